using App.Demo;
using Engine.Core;
using Engine.Desktop;
using Raylib_cs;

namespace App.Tests;

/// <summary>
/// Draws the engine demo in a real window once (the demo is no scene of the App's any more) and keeps its
/// screenshot for the checks of what the engine draws.
/// </summary>
public sealed class DemoScreenshot : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("quelt-smoke-").FullName;

    public DemoScreenshot()
    {
        if (!WindowTests.CanOpen(out var why))
        {
            SkipReason = why;
            return;
        }
        Png = Path.Combine(_dir, "shot.png");
        var previous = Application.PersistentDataPath;
        Application.PersistentDataPath = Directory.CreateDirectory(Path.Combine(_dir, "data")).FullName;
        try
        {
            using var host = new DesktopHost();
            QueltCore.Content.SettingsContent.Register();
            DemoScene.Register();
            SceneManager.LoadScene(DemoScene.Name);
            host.Run(60);
            ExitCode = host.SaveScreenshot(Png) ? 0 : 1;
            Output = ExitCode == 0 ? "" : "The screenshot was not written.";
        }
        finally { Application.PersistentDataPath = previous; }
    }

    public string? SkipReason { get; }
    public string Png { get; } = "";
    public int ExitCode { get; }
    public string Output { get; } = "";

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }
}

/// <summary>Lets the engine demo run in a window and checks its screenshot.</summary>
public sealed class WindowSmokeTest(DemoScreenshot shot) : IClassFixture<DemoScreenshot>
{
    private Image LoadShot()
    {
        Skip.If(shot.SkipReason is not null, shot.SkipReason);
        Assert.True(shot.ExitCode == 0, $"The demo's window failed: {shot.Output}");
        Assert.True(File.Exists(shot.Png), "No screenshot was written.\n" + shot.Output);
        return Raylib.LoadImage(shot.Png);
    }

    /// <summary>Counts sampled pixels (every second row and column) inside a screen box that pass the test.</summary>
    private static int Count(Image image, Func<Color, bool> test, int top = 0, int bottom = int.MaxValue, int left = 0, int right = int.MaxValue)
    {
        int n = 0;
        for (int y = Math.Max(0, top); y < Math.Min(image.Height, bottom); y += 2)
            for (int x = Math.Max(0, left); x < Math.Min(image.Width, right); x += 2)
                if (test(Raylib.GetImageColor(image, x, y))) n++;
        return n;
    }

    [SkippableFact]
    public void DemoShowsParticlesTheArrangedStackAndTheShootBoxPicture()
    {
        var image = LoadShot();
        try
        {
            // Fountain particles: light cyan dots over the middle of the scene (the sky is darker, the ring whiter).
            int particles = Count(image, c => c.B > 220 && c.G > 180 && c.R > 60 && c.R < 235, 380, 620);
            // The box grid in the lower middle: its violet and magenta boxes.
            int stack = Count(image, c => c.B > 170 && c.R > 120 && c.G < 110, 590, 780, 0, 385);
            // The shoot-box picture in the lower right frame: the orange figure on the studio's dark background.
            int figure = Count(image, c => c.R > 180 && c.G > 80 && c.G < 170 && c.B < 90, 600, 760, 390);
            Assert.True(particles > 20, $"The particles cover only {particles} sampled pixels.");
            Assert.True(stack > 800, $"The arranged stack covers only {stack} sampled pixels.");
            Assert.True(figure > 150, $"The shoot-box picture shows only {figure} sampled pixels of its figure.");
        }
        finally { Raylib.UnloadImage(image); }
    }

    [SkippableFact]
    public void DemoUiDrawsOverTheSceneWithItsPanelButtonAndWindow()
    {
        var image = LoadShot();
        try
        {
            // The panel sits in the upper third, the button inside it, the white window in the lower third.
            int panel = Count(image, c => c.R < 60 && c.G < 60 && c.B < 80, 0, 320);
            int button = Count(image, c => c.B > 200 && c.R < 90 && c.G > 110 && c.G < 170, 0, 320);
            int window = Count(image, c => c.R > 225 && c.G > 225 && c.B > 225, 600, 900);
            Assert.True(panel > 3000, $"The dark panel covers only {panel} sampled pixels.");
            Assert.True(button > 600, $"The blue button covers only {button} sampled pixels.");
            Assert.True(window > 3000, $"The white window covers only {window} sampled pixels.");
        }
        finally { Raylib.UnloadImage(image); }
    }

    [SkippableFact]
    public void DemoWindowDrawsShadedPrimitivesTheRightWayRound()
    {
        var image = LoadShot();
        try
        {
            Assert.Equal(540, image.Width);
            Assert.Equal(960, image.Height);
            var distinct = new HashSet<int>();
            long redCount = 0, redX = 0, yellowCount = 0, yellowX = 0, blueCount = 0;
            for (int y = 0; y < image.Height; y += 2)
                for (int x = 0; x < image.Width; x += 2)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    distinct.Add((c.R >> 4) << 8 | (c.G >> 4) << 4 | c.B >> 4);
                    if (c.R > 150 && c.G < 90 && c.B < 90) { redCount++; redX += x; }
                    if (c.R > 150 && c.G > 130 && c.B < 80) { yellowCount++; yellowX += x; }
                    if (c.B > 150 && c.R < 80 && c.G < 150) blueCount++;
                }
            Assert.True(distinct.Count > 40, $"Only {distinct.Count} colours: the picture looks blank or flat.");
            Assert.True(redCount > 1000, $"The red cube covers only {redCount} sampled pixels.");
            Assert.True(yellowCount > 1000, $"The yellow cylinder covers only {yellowCount} sampled pixels.");
            Assert.True(blueCount > 500, $"The blue sphere covers only {blueCount} sampled pixels.");
            // The cube stands at -X and the cylinder at +X: a mirrored picture swaps them.
            Assert.True(redX / redCount < yellowX / yellowCount, "The scene is drawn mirrored.");
        }
        finally { Raylib.UnloadImage(image); }
    }
}
