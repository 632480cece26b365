/*
 * Plays the real bank until the welcome is fully typed, opens the robbery dialog over it, and
 * checks the result in three ways: by draw order and touches, by the frame's rectangle at several
 * window sizes, and by the pixels of two screenshots. DialogOverBubble is the shared path to that
 * state, and each test ends by checking that the play logged no errors. Only the screenshot test
 * needs a real window, and it is skipped where none can open.
 */
using Engine.Core;
using Engine.UI;
using Game.Tests.Bank.Play;
using GameCore.GameScene.Controllers.SceneContext;
using GameCore.GameScene.UI.Dialogs;
using GameCore.GameScene.UI.SpeakBubble;
using QueltCore.Content.Bank;
using QueltCore.Content.BankDialogs;
using QueltCore.Game.Factories;
using Game.Tests.UI;
using static Game.Tests.GameSceneUi.Picture;

namespace Game.Tests.Bank.Ui;

/// <summary>
/// The real bank with the banker's welcome bubble and the HUD showing when a dialog opens: the dialog and its dim
/// must be drawn over both and take the touches meant for them, though the HUD is built after the window layer.
/// </summary>
public sealed class BankLayersTests
{
    /// <summary>
    /// Fixed so that the tests here play from the same seed.
    /// </summary>
    private const int Seed = 23;

    /// <summary>The HUD pieces of the bank's screen, by the names the screen gives them.</summary>
    private static readonly string[] Hud = ["Menu Button", "Vault Bar", "Coins", "Products Panel"];

    [Fact]
    public void An_open_dialog_and_its_dim_draw_over_the_speak_bubble_and_the_hud_and_take_their_touches()
    {
        using var p = new BankPlayer(Seed);
        var (bubble, dialog) = DialogOverBubble(p);
        var covered = new List<(string what, Transform root)> { ("the bubble", bubble.Transform) };
        // These names must match the scene's objects directly under the canvas; a renamed piece
        // would be found as null.
        foreach (var name in Hud) covered.Add((name, ScreenCanvas().Transform.Find(name)!));
        DrawOrder.AssertCovers(dialog._overlay, dialog.Transform, covered);
        Assert.Empty(BankPlayer.Errors());
    }

    // window width, height
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_dialog_and_its_frame_fit_inside_the_window_whatever_its_shape(int width, int height)
    {
        using var p = new BankPlayer(Seed);
        // Resized before the dialog is created, so its layout is worked out for this shape and has
        // the helper's 60 frames to settle.
        Engine.Core.Screen.SetSize(width, height);
        var (_, dialog) = DialogOverBubble(p);
        // The search includes inactive objects, and First throws if no "Frame" exists. The
        // rectangle is in screen pixels, so it compares directly with the window size.
        var frame = dialog.GetComponentsInChildren<RectTransform>(true).First(r => r.GameObject.Name == "Frame").GetScreenRect();
        Assert.True(frame.XMin >= 0f && frame.YMin >= 0f && frame.XMax <= width && frame.YMax <= height,
            $"the dialog's frame {frame} lies inside the {width} x {height} window");
        Assert.Empty(BankPlayer.Errors());
    }

    [SkippableFact]
    public void The_picture_of_a_dialog_opened_over_the_welcome_shows_neither_the_bubble_nor_the_hud_undimmed()
    {
        Skip.IfNot(TestSupport.WindowTests.CanOpen(out var reason), reason);
        using var p = new BankPlayer(Seed, window: true);
        var speech = p.Scene.Resolve<ScenarioSpeech>();
        // The pattern is also false while there is no bubble. Waiting here means the helper's own
        // wait is already met later, so what separates the two pictures is the opening of the
        // dialog.
        Assert.True(p.StepUntil(() => speech.bubble is { textShowed: true }, 600), $"the welcome is fully typed: {p.Why}");
        var before = Load(Save(p, "bank-layers-before"));
        DialogOverBubble(p);
        var after = Load(Save(p, "bank-layers-dialog"));
        AssertLively(after, 60);

        int paperBefore = Count(before, c => Near(c, SpeakBubbleContent.Paper, 20));
        int paperAfter = Count(after, c => Near(c, SpeakBubbleContent.Paper, 20));
        // A floor for the first count, without which the ratio below would prove nothing. With
        // 3000 samples before, fewer than 300 may remain after.
        Assert.True(paperBefore > 2000, $"the bubble's paper shows before the dialog ({paperBefore} samples)");
        Assert.True(paperAfter < paperBefore / 10, $"the bubble's paper is hidden under the dialog ({paperAfter} samples, {paperBefore} before)");
        var menu = ScreenCanvas().Transform.Find("Menu Button")!.GameObject.GetComponent<RectTransform>()!.GetScreenRect();
        var at = (x: (int)menu.Center.X, y: (int)menu.Center.Y);
        // The same pixel, at the menu button's centre, is read from both pictures.
        var lit = before.GetPixel32(at.x, at.y);
        var dimmed = after.GetPixel32(at.x, at.y);
        // Compares summed channels: a lit sum of 600 must fall below 420 under the dim.
        Assert.True(dimmed.R + dimmed.G + dimmed.B < (lit.R + lit.G + lit.B) * 0.7f, $"the menu button is dimmed ({lit} before, {dimmed} with the dialog)");
        Assert.Empty(BankPlayer.Errors());
    }

    /// <summary>Waits for the banker's welcome, then opens the robbery dialog through the scene's window factory and lets it pop in.</summary>
    private static (SpeakBubblePopUpView bubble, RobberyUIDialog dialog) DialogOverBubble(BankPlayer p)
    {
        var speech = p.Scene.Resolve<ScenarioSpeech>();
        Assert.True(p.StepUntil(() => speech.bubble is { textShowed: true }, 600), $"the welcome is fully typed: {p.Why}");
        var bubble = speech.bubble!;
        var dialog = p.Scene.Resolve<UIWindowFactory>().Create<RobberyUIDialog>(BankDialogsContent.Robbery())!;
        dialog.SetCaughtAmount(2, 3);
        dialog.SetFineAmount(1500);
        dialog.Show();
        p.Step(60);
        // The bubble must be the same instance as before; if it had closed or been replaced, the
        // dialog would have nothing to cover and the tests would pass for no reason.
        Assert.True(dialog.GameObject.ActiveInHierarchy && speech.bubble == bubble, "the dialog is open while the bubble still shows");
        return (bubble, dialog);
    }

    private static Canvas ScreenCanvas() => GameObject.Find("UI")!.GetComponent<Canvas>()!;

    private static string Save(BankPlayer p, string name)
    {
        var path = BankScreenshotTests.Shot(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // An old picture is removed first, so a save that writes nothing can't leave an earlier
        // run's image to be judged.
        if (File.Exists(path)) File.Delete(path);
        Assert.True(p.Window!.SaveScreenshot(path), "the screenshot was not written");
        return path;
    }
}
