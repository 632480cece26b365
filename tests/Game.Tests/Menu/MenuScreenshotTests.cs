/*
 * Runs the shipped road from the first scene in a real desktop window, photographs each tab, the
 * locked carousel and the loading screen, and then checks the pictures on disk. Step advances
 * fixed frames so animations settle, Shot writes a picture and adds its path to the list, and
 * Colours measures it once the window is closed. The order matters: the locked shot needs the main
 * tab back in front, and the loading scene is added last because it comes up over the menu.
 */
using Engine.Core;
using Engine.Desktop;
using Engine.Diagnostics;
using Engine.Rendering;
using Game.Tests.GameSceneUi;
using GameCore.GameScene.Spine;
using GameCore.Menu;
using QueltCore.Content;
using QueltCore.Content.Bootstrap;
using QueltCore.Content.LevelScene;
using QueltCore.Content.LoadScene;
using QueltCore.Content.MenuScene;

namespace Game.Tests.Menu;

/// <summary>
/// The menu and the loading screen in the real window from a fresh save, each tab, the carousel on a locked floor and
/// the loading bar, kept as "screenshots/menu-*.png" beside the test binaries, upright and in landscape.
/// </summary>
public sealed class MenuScreenshotTests : IDisposable
{
    private readonly TempDataFolder _data = new();

    public void Dispose()
    {
        MenuWorld.ForgetLevelScreens();
        _data.Dispose();
    }

    public static string ShotPath(string name) => Path.Combine(AppContext.BaseDirectory, "screenshots", $"menu-{name}.png");

    [SkippableTheory]
    // window width, height, name of the layout
    [InlineData(540, 960, "upright")]
    [InlineData(960, 540, "landscape")]
    public void Every_tab_the_locked_carousel_and_the_loading_screen_are_drawn_in_colour(int width, int height, string layout)
    {
        // Where no window can be opened the case is reported as skipped, not failed.
        Skip.IfNot(WindowTests.CanOpen(out var reason), reason);
        // Emptied first, so the error check at the end sees only entries from this run.
        Log.Collector.Clear();
        var shots = new List<string>();
        using (var host = new DesktopHost(width, height, "menu", seed: 1))
        {
            // Fixed frames on a clock they move, as headless: the menu's ordered start waits on that clock.
            host.UseFrameClock();
            SettingsContent.Register();
            MenuWorld.RegisterRoad();
            SceneManager.LoadScene(BootstrapSceneBuilder.Name);
            // Gives the menu up to 600 frames, ten seconds at 60 a second; the assertion below
            // reports a start that never came.
            for (int i = 0; i < 600 && !(GameObject.FindFirstObjectByType<MenuWindowUIMain>() is { initialized: true }); i++) host.Loop.Frame(1f / 60f);
            var main = GameObject.FindFirstObjectByType<MenuWindowUIMain>();
            Assert.True(main is { initialized: true }, "the menu started");
            var tabs = GameObject.FindFirstObjectByType<MenuUI>()!;
            Step(host, 0.5f);
            Shot(host, $"{layout}-main", shots);
            foreach (var type in new[] { MenuWindowType.Upgrades, MenuWindowType.DailyMissions, MenuWindowType.Shop, MenuWindowType.Weapon })
            {
                tabs.SelectWindowClick(type);
                Step(host, 0.4f);
                Shot(host, $"{layout}-{type.ToString().ToLowerInvariant()}", shots);
            }
            tabs.SelectWindowClick(MenuWindowType.Main);
            GameObject.FindFirstObjectByType<PlanetsView>()!.MoveRight();
            Step(host, 0.6f);
            Assert.True(GameObject.FindFirstObjectByType<PlanetsView>()!._locked.ActiveSelf, "the second floor is locked on a fresh save");
            Shot(host, $"{layout}-carousel-locked", shots);

            // Additive, so the menu stays loaded while the loading screen is shown.
            SceneManager.LoadScene(LoadSceneBuilder.Name, LoadSceneMode.Additive);
            Step(host, 1f);
            Shot(host, $"{layout}-loading", shots);
        }

        foreach (var path in shots)
            Assert.True(Colours(path) > 40, $"{Path.GetFileName(path)} looks flat ({Colours(path)} colours).");
        Assert.Empty(Log.Collector.GetEntries().Where(e => e.IsError).Select(e => e.Message));
    }

    private static void Step(DesktopHost host, float seconds)
    {
        // Counts in sixtieths of a second, so half a second is about 30 frames.
        for (float t = 0f; t < seconds; t += 1f / 60f) host.Loop.Frame(1f / 60f);
        host.Step();
    }

    private static void Shot(DesktopHost host, string name, List<string> shots)
    {
        var path = ShotPath(name);
        // An old picture from an earlier run must not pass for a new one.
        if (File.Exists(path)) File.Delete(path);
        Assert.True(host.SaveScreenshot(path), $"the screenshot {name} was not written");
        shots.Add(path);
    }

    private static int Colours(string path) => Picture.Colours(Picture.Load(path));
}
