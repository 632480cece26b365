using Engine.Desktop;
using Engine.Mathematics;
using Engine.Rendering;
using static Game.Tests.GameSceneUi.Picture;

namespace Game.Tests.Desktop;

/// <summary>The level HUD drawn by the real desktop host over a 3D scene, captured and checked region by region.</summary>
public sealed class LevelHudScreenshotTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>Where the picture is kept after the run, beside the test binaries, for a person to look at.</summary>
    public static string ShotPath => Path.Combine(AppContext.BaseDirectory, "screenshots", "level-hud.png");

    /// <summary>Sampled pixels (every second row and column) in a box of window pixels, y up from the bottom, that pass the test.</summary>
    [SkippableFact]
    public void The_level_hud_draws_its_text_steps_timer_bar_and_boosters_over_the_scene()
    {
        Skip.IfNot(WindowTests.CanOpen(out var reason), reason);
        string levelText, timerText;
        string[] amounts;
        bool[] pressable;
        using (var scene = new LevelHudScene())
        using (var host = new DesktopHost(540, 960, "level-hud"))
        {
            scene.Build();
            scene.Play();
            // Long enough for the fever fill to land; the timer keeps its second.
            for (var i = 0; i < 20; i++) host.Step();
            if (File.Exists(ShotPath)) File.Delete(ShotPath);
            Assert.True(host.SaveScreenshot(ShotPath), "the screenshot was not written");
            levelText = scene.LevelText._txtLevel!.Value;
            timerText = scene.Timer._txtTimer!.Value;
            amounts = scene.Boosters.Select(b => b._txtAmount!.Value).ToArray();
            pressable = scene.Boosters.Select(b => b.btn.Interactable).ToArray();
            Assert.Equal(5, scene.Steps.stepViews.Count);
        }

        Assert.StartsWith("Level ", levelText);
        Assert.Equal("01:05", timerText);
        Assert.Equal(["x3", "x1"], amounts);
        Assert.Equal([true, true], pressable);

        var image = new Texture2D(1, 1);
        Assert.True(image.LoadImage(File.ReadAllBytes(ShotPath)));
        Assert.Equal((540, 960), (image.Width, image.Height));
        // Window pixels are half the reference resolution; y counts from the bottom.
        int topBar = Count(image, c => Near(c, LevelHudScene.TopBarColor, 50), 0, 540, 820, 960);
        int passed = Count(image, c => Near(c, LevelHudScene.PassedColor), 120, 420, 840, 880);
        int selected = Count(image, c => Near(c, LevelHudScene.SelectedColor), 120, 420, 840, 880);
        int bar = Count(image, c => Near(c, LevelHudScene.PassedColor), 80, 460, 778, 800);
        int boosters = Count(image, c => Near(c, LevelHudScene.BoosterColor), 420, 540, 70, 320);
        int text = Count(image, c => c.R > 235 && c.G > 235 && c.B > 235, 120, 420, 890, 950);
        int ground = Count(image, c => Near(c, LevelHudScene.FloorColor, 70), 0, 540, 0, 700);
        int knob = Count(image, c => c.R > 225 && c.G > 225 && c.B > 230, 160, 230, 170, 240);
        int distinct = Game.Tests.GameSceneUi.Picture.Colours(image);

        Assert.True(distinct > 40, $"Only {distinct} colours: the picture looks blank or flat.");
        Assert.True(topBar > 2000, $"The top bar covers only {topBar} sampled pixels.");
        Assert.True(passed > 60, $"The two passed stages show only {passed} sampled pixels.");
        Assert.True(selected > 30, $"The current stage shows only {selected} sampled pixels.");
        Assert.True(bar > 300, $"The progress bar's fill shows only {bar} sampled pixels.");
        Assert.True(boosters > 600, $"The booster buttons show only {boosters} sampled pixels.");
        Assert.True(text > 40, $"The level text shows only {text} white sampled pixels.");
        Assert.True(knob > 100, $"The joystick's knob shows only {knob} sampled pixels.");
        Assert.True(ground > 3000, $"The dig site's ground shows only {ground} sampled pixels.");
    }
}
