using Engine.Desktop;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Rendering;
using QueltCore.CheatAndDebug;
using QueltCore.Content;
using QueltCore.Content.Cheats;
using static Game.Tests.GameSceneUi.Picture;

namespace Game.Tests.Desktop;

/// <summary>
/// The cheat tools drawn by the real desktop host: the cheat panel with its sections, the diagnostic panel with the
/// log console under it, and the stats line. Each picture is kept beside the test binaries for a person to look at.
/// </summary>
public sealed class CheatScreenshotTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static string ShotPath(string name) => Path.Combine(AppContext.BaseDirectory, "screenshots", name + ".png");

    private static Texture2D Shoot(string name, Action<CheatAndDebugService, DesktopHost> arrange)
    {
        string path = ShotPath(name);
        using (var host = new DesktopHost(540, 960, name))
        {
            Log.Collector.Clear();
            SettingsContent.Register();
            var service = CheatAndDebugStarter.Startup(CheatAndDebugContent.Build(true))!;
            var container = RootContainer.Container.CreateSubContainer();
            container.Bind<QCCheatCommandsController>().AsSingle();
            container.Bind<SaveCheatsController>().AsSingle();
            container.Resolve<QCCheatCommandsController>();
            container.Resolve<SaveCheatsController>().Dispose();
            arrange(service, host);
            for (int i = 0; i < 40; i++) host.Step();
            if (File.Exists(path)) File.Delete(path);
            Assert.True(host.SaveScreenshot(path), "the screenshot was not written");
        }
        var image = new Texture2D(1, 1);
        Assert.True(image.LoadImage(File.ReadAllBytes(path)));
        Assert.Equal((540, 960), (image.Width, image.Height));
        return image;
    }

    /// <summary>Sampled pixels (every second row and column) in a box of window pixels, y up from the bottom, that pass the test.</summary>
    private static bool Bright(Color32 c) => c.R > 200 && c.G > 200 && c.B > 200;

    [SkippableFact]
    public void The_cheat_panel_shows_its_title_close_button_and_sections()
    {
        Skip.IfNot(WindowTests.CanOpen(out var reason), reason);
        var image = Shoot("cheat-panel", (service, _) => service.SwitchCheatPanel());

        // The panel spans the width less the margins (15 px at this scale) and starts 75 px down.
        int title = Count(image, Bright, 180, 360, 860, 885);
        int close = Count(image, Bright, 490, 515, 860, 885);
        int body = Count(image, Bright, 30, 500, 100, 840);
        int outside = Count(image, Bright, 0, 12, 100, 840);
        Assert.True(title > 20, $"the title shows {title} bright pixels");
        Assert.True(close > 2, $"the close button shows {close} bright pixels");
        Assert.True(body > 150, $"the sections show {body} bright pixels");
        Assert.Equal(0, outside);
    }

    [SkippableFact]
    public void The_diagnostic_panel_shows_with_the_log_console_below_it_in_the_lines_colours()
    {
        Skip.IfNot(WindowTests.CanOpen(out var reason), reason);
        var image = Shoot("diagnostic-console", (service, _) =>
        {
            service.SwitchDiagnosticPanel();
            service.SwitchConsole();
            for (int i = 0; i < 6; i++) Log.Info($"Level {i} loaded <color=#3CE05A>green</color> <b>bold</b>");
            Log.Warning("A warning line");
            Log.Error("An error line");
        });

        // The console covers the lower 42 % of the window: about 400 px from the bottom.
        int yellow = Count(image, c => c.R > 200 && c.G > 170 && c.B < 120, 0, 540, 40, 400);
        int red = Count(image, c => c.R > 200 && c.G < 140 && c.B < 140, 0, 540, 40, 400);
        int green = Count(image, c => c.G > 170 && c.R < 120 && c.B < 140, 0, 540, 40, 400);
        int panelTitle = Count(image, Bright, 160, 380, 860, 885);
        Assert.True(yellow > 10, $"the warning shows {yellow} yellow pixels");
        Assert.True(red > 10, $"the error shows {red} red pixels");
        Assert.True(green > 10, $"the rich-text colour shows {green} green pixels");
        Assert.True(panelTitle > 20, $"the diagnostic panel's title shows {panelTitle} bright pixels");
    }

    [SkippableFact]
    public void The_stats_display_writes_its_line_along_the_top()
    {
        Skip.IfNot(WindowTests.CanOpen(out var reason), reason);
        var image = Shoot("stats-display", (service, _) => service.EnableStatsDisplay(true));

        // A sixtieth of 960 px: a 16 px strip at the very top, in the shipped light green.
        int line = Count(image, c => c.G > 200 && c.R > 100 && c.R < 190 && c.B < 190, 0, 540, 944, 960);
        int below = Count(image, c => c.G > 200 && c.R > 100 && c.R < 190 && c.B < 190, 0, 540, 600, 900);
        Assert.True(line > 15, $"the stats line shows {line} green pixels");
        Assert.Equal(0, below);
    }
}
