/*
 * Draws BankUiScene in a real 540 by 960 window and judges the saved pictures by counting pixels
 * near an expected colour. Each test skips itself if no window can be opened, then Open builds the
 * host and scene, Seconds moves time on, Capture saves a picture and reads it back, and Count
 * measures a box of it. Boxes are in window pixels, while the thresholds are in sampled pixels,
 * about a quarter of the real area. Scene state that belongs to a picture has to be read before
 * time moves on again.
 */
using Engine.Desktop;
using Engine.Mathematics;
using Engine.Rendering;
using GameCore.GameScene.UI.Dialogs;
using QueltCore.Content.BankDialogs;

namespace Game.Tests.Bank.Ui;

/// <summary>
/// The bank's attention shot, robbery dialog and a speak bubble mid-typing, drawn by the real desktop host over a
/// small hall and checked region by region; the pictures stay beside the test binaries for a person to look at.
/// Frames are stepped with a fixed 1/50 s on a frame clock, so every picture is the same moment each run.
/// </summary>
public sealed class BankUiScreenshotTests : IDisposable
{
    private const float Frame = 0.02f;

    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static string Shot(string name) => Path.Combine(AppContext.BaseDirectory, "screenshots", name + ".png");

    private static Texture2D Capture(DesktopHost host, string name)
    {
        var path = Shot(name);
        // A picture left by an earlier run goes first, so a save that writes nothing cannot pass
        // by having the old one read back.
        if (File.Exists(path)) File.Delete(path);
        Assert.True(host.SaveScreenshot(path), $"the screenshot {name} was not written");
        // The 1 by 1 size is just a start: loading the file gives the texture the picture's own
        // size, which Count uses as its bounds.
        var image = new Texture2D(1, 1);
        Assert.True(image.LoadImage(File.ReadAllBytes(path)));
        return image;
    }

    /// <summary>Sampled pixels (every second row and column) in a box of window pixels, y up from the bottom, that pass the test.</summary>
    private static int Count(Texture2D image, Func<Color32, bool> test, int left, int right, int bottom, int top)
    {
        var n = 0;
        // The box is clamped to the picture, so one that hangs over an edge is cut and one wholly
        // outside counts 0. Right and top are exclusive: the full 540 by 960 picture gives 270 x
        // 480 = 129,600 samples.
        for (var y = Math.Max(0, bottom); y < Math.Min(image.Height, top); y += 2)
            for (var x = Math.Max(0, left); x < Math.Min(image.Width, right); x += 2)
                if (test(image.GetPixel32(x, y))) n++;
        return n;
    }

    /// <summary>
    /// Red must be strictly more than twice each other channel: (130, 60, 60) passes, while (130,
    /// 65, 60) fails because 130 is not above 130.
    /// </summary>
    private static bool Reddish(Color32 c) => c.R > 120 && c.R > c.G * 2 && c.R > c.B * 2;

    private static void Seconds(DesktopHost host, float seconds)
    {
        // The wait is made of whole frames, rounded up: 0.04 s runs two frames, and 0.05 s runs
        // three.
        for (var t = 0f; t < seconds; t += Frame) host.Loop.Frame(Frame);
    }

    /// <summary>
    /// The fixed seed and the frame clock are in place before the scene is built and its first 0.2
    /// s run, so runs repeat. The caller owns the returned host and must dispose it.
    /// </summary>
    private static (DesktopHost host, BankUiScene scene) Open(string title)
    {
        var host = new DesktopHost(540, 960, title, seed: 11);
        host.UseFrameClock();
        var scene = new BankUiScene();
        scene.Build();
        Seconds(host, 0.2f);
        return (host, scene);
    }

    [SkippableFact]
    public void An_attention_shot_brings_the_camera_close_around_the_desk_while_it_pulses()
    {
        Skip.IfNot(WindowTests.CanOpen(out var reason), reason);
        var (host, scene) = Open("bank-attention");
        using (host)
        {
            var before = Capture(host, "bank-attention-before");
            scene.Attention.AnimatePulse(scene.Desk, 6f);
            Seconds(host, 0.9f);
            var during = Capture(host, "bank-attention");
            // The name is read here, at the moment of the picture, because the main camera is
            // active again by the end of the next wait.
            var activeDuring = scene.Cameras.activeVCam!.GameObject.Name;
            Seconds(host, 2f);

            int deskBefore = Count(before, Reddish, 0, 540, 0, 960);
            int deskDuring = Count(during, Reddish, 0, 540, 0, 960);
            Assert.Equal("VCam Attention", activeDuring);
            // This floor gives the comparison below its meaning: with no desk in the first
            // picture, a single red sample in the second would already be more than double.
            Assert.True(deskBefore > 200, $"The desk shows only {deskBefore} sampled pixels from the main camera.");
            Assert.True(deskDuring > deskBefore * 2, $"The shot shows the desk in {deskDuring} sampled pixels, against {deskBefore} from the main camera.");
            Assert.Equal("VCam Main", scene.Cameras.activeVCam!.GameObject.Name);
        }
    }

    [SkippableFact]
    public void The_robbery_dialog_dims_the_hall_and_shows_its_panel_amounts_and_button()
    {
        Skip.IfNot(WindowTests.CanOpen(out var reason), reason);
        var (host, scene) = Open("bank-dialog");
        using (host)
        {
            var dialog = scene.Dialog<RobberyUIDialog>(BankDialogsContent.Robbery());
            dialog.SetCaughtAmount(2, 5);
            dialog.SetCoinAmount(180);
            dialog.SetGemAmount(90);
            dialog.SetIngotAmount(30);
            dialog.SetFineAmount(1500);
            Seconds(host, 0.8f);
            var image = Capture(host, "bank-dialog");

            // The box holds 210 x 280 = 58,800 samples, so the panel must fill roughly a twelfth
            // of it in its own colour; text, icons and the button take up other parts.
            int panel = Count(image, c => Near(c, QueltCore.Content.Windows.UiBuild.Panel, 25), 60, 480, 200, 760);
            int button = Count(image, c => Near(c, QueltCore.Content.Windows.UiBuild.Green, 40), 160, 380, 200, 340);
            // This is the strip above the panel box, 10,800 samples. A dimmed sky falls outside
            // the tolerance around SkyColor, so hardly any sample may still match it.
            int sky = Count(image, c => Near(c, BankUiScene.SkyColor, 30), 0, 540, 880, 960);
            // Coins and gems are looked for in the same box and told apart by colour alone, so
            // moving the amounts row means moving both boxes.
            int coins = Count(image, c => Near(c, BankDialogsContent.Coin, 40), 60, 480, 460, 620);
            int gems = Count(image, c => Near(c, BankDialogsContent.Gem, 40), 60, 480, 460, 620);
            Assert.Equal("You caught 2 of 5 robbers!", dialog._txtCaughtAmount.Value);
            Assert.True(panel > 5000, $"The panel covers only {panel} sampled pixels.");
            Assert.True(button > 500, $"The pay button shows only {button} sampled pixels.");
            Assert.True(coins > 100 && gems > 100, $"The stolen coins and gems show {coins} and {gems} sampled pixels.");
            Assert.True(sky < 50, $"The sky shows undimmed in {sky} sampled pixels.");
        }
    }

    [SkippableFact]
    public void A_speak_bubble_over_the_teller_shows_part_of_its_line_while_typing_and_all_of_it_once_skipped()
    {
        Skip.IfNot(WindowTests.CanOpen(out var reason), reason);
        var (host, scene) = Open("bank-bubble");
        using (host)
        {
            var bubble = scene.Bubbles.CreateBubble(scene.Teller, SpeakBubbleContent.Lines.Welcome, SpeakBubbleContent.OverHead)!;
            Seconds(host, 0.5f);
            var typing = Capture(host, "bank-bubble-typing");
            // The count is taken before TryContinue, which ends the typing and shows the whole
            // line.
            var visibleMid = bubble._typewriterByCharacter!.VisibleCharacters;
            bubble.TryContinue();
            // Two frames let the skipped line be drawn before the second picture.
            Seconds(host, 0.04f);
            var whole = Capture(host, "bank-bubble-whole");

            var box = bubble.rectTransform.GetScreenRect();
            // The one box, cut to whole pixels, serves both pictures, so the ink counts cover the
            // same area.
            int l = (int)box.XMin, r = (int)box.XMax, b = (int)box.YMin, t = (int)box.YMax;
            int paper = Count(typing, c => Near(c, SpeakBubbleContent.Paper, 12), l, r, b, t);
            int inkTyping = Count(typing, c => Near(c, SpeakBubbleContent.Ink, 60), l, r, b, t);
            int inkWhole = Count(whole, c => Near(c, SpeakBubbleContent.Ink, 60), l, r, b, t);
            var length = SpeakBubbleContent.Lines.Welcome.Length;
            // Half a second is midway through the typing; the middle third leaves room for frame
            // timing. A line of 30 characters would have to show 10 to 20.
            Assert.InRange(visibleMid, length / 3, length * 2 / 3);
            Assert.True(paper > 1500, $"The bubble covers only {paper} sampled pixels.");
            Assert.True(inkTyping > 30, $"The typed half of the line shows only {inkTyping} sampled pixels.");
            // Even with two thirds typed, the whole line holds about 1.5 times the ink, so a
            // factor of 1.3 still tells the two pictures apart.
            Assert.True(inkWhole > inkTyping * 1.3f, $"The whole line ({inkWhole} sampled pixels) is not more than the typed part ({inkTyping}).");
        }
    }

    /// <summary>
    /// Expected channels run from 0 to 1 and are scaled to 255; each must differ by less than the
    /// tolerance, and alpha is ignored. An expected 0.5 (127.5) with tolerance 25 accepts 103 to
    /// 152.
    /// </summary>
    private static bool Near(Color32 c, Color expected, int tolerance) =>
        Math.Abs(c.R - expected.R * 255f) < tolerance && Math.Abs(c.G - expected.G * 255f) < tolerance && Math.Abs(c.B - expected.B * 255f) < tolerance;
}
