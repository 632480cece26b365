using System.Numerics;
using Engine.Core;
using Engine.Desktop;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Mathematics;
using Engine.UI;
using GameCore.GameScene.Combat;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.UI;
using QueltCore.Content.GameSceneUi;
using QueltCore.Content.LevelScene;
using QueltCore.Game.Levels;
using QueltCore.Game.Views.UI.Windows.Menus;

using static Game.Tests.GameSceneUi.Picture;

namespace Game.Tests.GameScene;

/// <summary>
/// The level scene in the real window from a fresh save: started as a touch starts it, then left to play until the
/// first wave is on the planet, and kept as "screenshots/game-scene-fight.png" beside the test binaries. The player
/// and the enemies are found where the camera sees them (the picture changes there when they are left out) and the
/// HUD's health bar and pause button where their rects say.
/// </summary>
public sealed class GameSceneScreenshotTests : IDisposable
{
    private readonly TempDataFolder _data = new();

    public void Dispose() => _data.Dispose();

    public static string ShotPath => Path.Combine(AppContext.BaseDirectory, "screenshots", "game-scene-fight.png");

    [SkippableFact]
    public void The_level_mid_fight_shows_the_planet_the_player_and_enemies_under_the_hud()
    {
        Skip.IfNot(WindowTests.CanOpen(out var reason), reason);
        Log.Collector.Clear();
        int enemies;
        Vector2 playerAt;
        List<Vector2> enemiesAt;
        Rect health, pause;
        using (var host = new DesktopHost(540, 960, "level"))
        using (new LevelContentScope())
        {
            SceneManager.LoadScene(GameSceneBuilder.Name);
            for (int i = 0; i < 600 && !(LevelManager.instance.level is { started: true }); i++) host.Step();
            Assert.True(LevelManager.instance.level is { started: true }, "the level's ordered start ran");
            LevelManager.instance.sceneContext!.Container.Resolve<ILevelStartWindow>().Hide();
            // Landing, the 3 s before the waves and the first spawns, at the display's rate.
            var until = DateTime.UtcNow + TimeSpan.FromSeconds(9);
            while (DateTime.UtcNow < until) host.Step();
            var living = GameObject.FindObjectsByType<EnemyUnit>().Where(e => e.GameObject.ActiveInHierarchy).ToList();
            enemies = living.Count;
            var player = GameObject.FindFirstObjectByType<Player>()!;
            playerAt = OnScreen(player.Transform.Position);
            enemiesAt = living.Select(e => OnScreen(e.Transform.Position)).Where(p => p.X > 0f && p.Y > 0f && p.X < 540f && p.Y < 960f).ToList();
            health = GameObject.FindFirstObjectByType<HealthBarUI>()!._slider.GetComponent<RectTransform>()!.GetScreenRect();
            pause = GameObject.FindFirstObjectByType<PauseUI>()!._pauseBtn.GetComponent<RectTransform>()!.GetScreenRect();
            if (File.Exists(ShotPath)) File.Delete(ShotPath);
            Assert.True(host.SaveScreenshot(ShotPath), "the screenshot was not written");
            // The same moment drawn again without the characters: where they stood, the picture must change.
            foreach (var renderer in player.GetComponentsInChildren<Renderer>().Concat(living.SelectMany(e => e.GetComponentsInChildren<Renderer>())))
                renderer.Enabled = false;
            if (File.Exists(BarePath)) File.Delete(BarePath);
            Assert.True(host.SaveScreenshot(BarePath), "the picture without the characters was not written");
        }

        Assert.True(enemies > 0, "the first wave is on the planet");
        var image = Load(ShotPath);
        var bare = Load(BarePath);
        AssertLively(image, 150);
        Assert.True(Drawn(image, bare, playerAt), $"The player is not drawn where the camera sees it, at {playerAt}.");
        Assert.NotEmpty(enemiesAt);
        int drawn = enemiesAt.Count(at => Drawn(image, bare, at));
        Assert.True(drawn * 2 >= enemiesAt.Count, $"Only {drawn} of the {enemiesAt.Count} enemies in view are drawn where the camera sees them.");
        float red = Share(image, health, GameSceneUiLook.Red), panel = Share(image, pause, GameSceneUiLook.PanelLight);
        Assert.True(red > 0.3f, $"The full health bar at {health} is only {red:P0} red.");
        Assert.True(panel > 0.3f, $"The pause button at {pause} shows its colour on only {panel:P0}.");
        Assert.Empty(Log.Collector.GetEntries().Where(e => e.IsError).Select(e => e.Message));
    }

    private static string BarePath => Path.Combine(AppContext.BaseDirectory, "screenshots", "game-scene-fight-without-characters.png");

    /// <summary>Half a body above <paramref name="ground"/> on the planet, in screen pixels from the bottom left.</summary>
    private static Vector2 OnScreen(Vector3 ground)
    {
        var p = Camera.Main!.WorldToScreenPoint(ground + Vector3.Normalize(ground) * 0.5f);
        return p.Z > 0f ? new Vector2(p.X, p.Y) : new Vector2(-1f);
    }

    /// <summary>Whether a fair part of the 9 × 9 pixels round <paramref name="at"/> changes when the characters are left out.</summary>
    private static bool Drawn(Texture2D with, Texture2D without, Vector2 at)
    {
        int changed = 0;
        for (int y = (int)at.Y - 4; y <= (int)at.Y + 4; y++)
            for (int x = (int)at.X - 4; x <= (int)at.X + 4; x++)
            {
                if (x < 0 || y < 0 || x >= with.Width || y >= with.Height) continue;
                Color32 a = with.GetPixel32(x, y), b = without.GetPixel32(x, y);
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 45) changed++;
            }
        return changed >= 20;
    }

    /// <summary>The part of the pixels of <paramref name="rect"/> near <paramref name="color"/>.</summary>
    private static float Share(Texture2D image, Rect rect, Color color)
    {
        int near = 0, all = 0;
        for (int y = (int)MathF.Ceiling(rect.YMin); y < (int)rect.YMax && y < image.Height; y++)
            for (int x = (int)MathF.Ceiling(rect.XMin); x < (int)rect.XMax && x < image.Width; x++)
            {
                all++;
                if (Near(image.GetPixel32(x, y), color, 40)) near++;
            }
        return all == 0 ? 0f : near / (float)all;
    }
}
