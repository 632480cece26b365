using Engine.Core;
using Engine.Desktop;
using Engine.Diagnostics;
using Engine.Rendering;
using GameCore.GameScene.Enemies;
using QueltCore.Content.LevelScene;
using QueltCore.Game.Levels;
using QueltCore.Game.Views.UI.Windows.Menus;

namespace Game.Tests.GameScene;

/// <summary>
/// The level scene in the real window from a fresh save: started as a touch starts it, then left to play until the
/// first wave is on the planet, and kept as "screenshots/game-scene-fight.png" beside the test binaries.
/// </summary>
public sealed class GameSceneScreenshotTests : IDisposable
{
    private readonly TempDataFolder _data = new();

    public void Dispose() => _data.Dispose();

    private const float Frame = 1f / 60f;

    public static string ShotPath => Path.Combine(AppContext.BaseDirectory, "screenshots", "game-scene-fight.png");

    [SkippableFact]
    public void The_level_mid_fight_shows_the_planet_the_player_and_enemies_under_the_hud()
    {
        Skip.IfNot(WindowTests.CanOpen(out var reason), reason);
        Log.Collector.Clear();
        int enemies;
        using (var host = new DesktopHost(540, 960, "level", seed: 1))
        using (new LevelContentScope())
        {
            // Fixed frames on a clock they move: the same picture every run.
            host.UseFrameClock();
            SceneManager.LoadScene(GameSceneBuilder.Name);
            for (int i = 0; i < 600 && !(LevelManager.instance.level is { started: true }); i++) host.Loop.Frame(Frame);
            Assert.True(LevelManager.instance.level is { started: true }, "the level's ordered start ran");
            LevelManager.instance.sceneContext!.Container.Resolve<ILevelStartWindow>().Hide();
            // Landing, the 3 s before the waves and the first spawns.
            for (int i = 0; i < 9 * 60; i++) host.Loop.Frame(Frame);
            enemies = GameObject.FindObjectsByType<EnemyUnit>().Count(e => e.GameObject.ActiveInHierarchy);
            if (File.Exists(ShotPath)) File.Delete(ShotPath);
            Assert.True(host.SaveScreenshot(ShotPath), "the screenshot was not written");
        }

        Assert.True(enemies > 0, "the first wave is on the planet");
        var image = new Texture2D(1, 1);
        Assert.True(image.LoadImage(File.ReadAllBytes(ShotPath)));
        var distinct = new HashSet<int>();
        for (var y = 0; y < image.Height; y += 3)
        for (var x = 0; x < image.Width; x += 3)
        {
            var c = image.GetPixel32(x, y);
            distinct.Add((c.R >> 4) << 8 | (c.G >> 4) << 4 | c.B >> 4);
        }
        Assert.True(distinct.Count > 150, $"Only {distinct.Count} colours: the level looks flat.");
        Assert.Empty(Log.Collector.GetEntries().Where(e => e.IsError).Select(e => e.Message));
    }
}
