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

    private const float Frame = 1f / 60f;

    public static string ShotPath => Path.Combine(AppContext.BaseDirectory, "screenshots", "game-scene-fight.png");

    [SkippableFact]
    public void The_level_mid_fight_shows_the_planet_the_player_and_enemies_under_the_hud()
    {
        Skip.IfNot(WindowTests.CanOpen(out var reason), reason);
        Log.Collector.Clear();
        int enemies, enemiesDrawn = 0;
        bool playerDrawn = false;
        List<Vector2> enemiesAt = [];
        Vector2 playerAt = default;
        Rect health, pause;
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
            enemies = Living().Count;
            health = GameObject.FindFirstObjectByType<HealthBarUI>()!._slider.GetComponent<RectTransform>()!.GetScreenRect();
            pause = GameObject.FindFirstObjectByType<PauseUI>()!._pauseBtn.GetComponent<RectTransform>()!.GetScreenRect();
            // Enemies behind the planet, inside the stone they dig or under the HUD are not in the picture: the fight
            // goes on, a bounded while, until one is drawn where the camera sees it.
            for (int attempt = 0; attempt < 12 && !(playerDrawn && enemiesDrawn > 0); attempt++)
            {
                if (attempt > 0) for (int i = 0; i < 20; i++) host.Loop.Frame(Frame);
                var living = Living();
                var player = GameObject.FindFirstObjectByType<Player>()!;
                playerAt = OnScreen(BodyCentre(player));
                enemiesAt = living.Select(e => OnScreen(BodyCentre(e))).Where(ClearOfHud).ToList();
                if (File.Exists(ShotPath)) File.Delete(ShotPath);
                Assert.True(host.SaveScreenshot(ShotPath), "the screenshot was not written");
                // The same moment drawn again without the characters: where they are drawn, the picture changes.
                var hidden = player.GetComponentsInChildren<Renderer>().Concat(living.SelectMany(e => e.GetComponentsInChildren<Renderer>())).Where(r => r.Enabled).ToList();
                foreach (var renderer in hidden) renderer.Enabled = false;
                if (File.Exists(BarePath)) File.Delete(BarePath);
                Assert.True(host.SaveScreenshot(BarePath), "the picture without the characters was not written");
                foreach (var renderer in hidden) renderer.Enabled = true;
                var (image, bare) = (Load(ShotPath), Load(BarePath));
                playerDrawn = Drawn(image, bare, playerAt);
                enemiesDrawn = enemiesAt.Count(at => Drawn(image, bare, at));
            }
        }

        Assert.True(enemies > 0, "the first wave is on the planet");
        Assert.True(playerDrawn, $"The player is not drawn where the camera sees it, at {playerAt}.");
        Assert.True(enemiesDrawn > 0, $"None of the {enemiesAt.Count} enemies on screen is drawn where the camera sees it, at {string.Join(", ", enemiesAt)}.");
        var shot = Load(ShotPath);
        AssertLively(shot, 150);
        float red = Share(shot, health, GameSceneUiLook.Red), panel = Share(shot, pause, GameSceneUiLook.PanelLight);
        Assert.True(red > 0.3f, $"The full health bar at {health} is only {red:P0} red.");
        Assert.True(panel > 0.3f, $"The pause button at {pause} shows its colour on only {panel:P0}.");
        Assert.Empty(Log.Collector.GetEntries().Where(e => e.IsError).Select(e => e.Message));
    }

    private static string BarePath => Path.Combine(AppContext.BaseDirectory, "screenshots", "game-scene-fight-without-characters.png");

    private static List<EnemyUnit> Living() => GameObject.FindObjectsByType<EnemyUnit>().Where(e => e.GameObject.ActiveInHierarchy).ToList();

    /// <summary>On screen and clear of the HUD's top bars and weapon strip.</summary>
    private static bool ClearOfHud(Vector2 at) => at.X > 10f && at.X < 530f && at.Y > 150f && at.Y < 780f;

    /// <summary>The centre of what is drawn of <paramref name="body"/>: its renderers' bounds together.</summary>
    private static Vector3 BodyCentre(Component body)
    {
        var renderers = body.GetComponentsInChildren<Renderer>();
        if (renderers.Length == 0) return body.Transform.Position;
        var bounds = renderers[0].Bounds;
        foreach (var r in renderers) bounds.Encapsulate(r.Bounds);
        return bounds.Center;
    }

    /// <summary><paramref name="world"/> in screen pixels from the bottom left; off screen when behind the camera.</summary>
    private static Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return p.Z > 0f ? new Vector2(p.X, p.Y) : new Vector2(-1f);
    }

    /// <summary>
    /// Whether several of the 21 × 21 pixels round <paramref name="at"/> change when the characters are left out: a
    /// far spider covers a few, and one half behind a stone is still drawn beside its centre.
    /// </summary>
    private static bool Drawn(Texture2D with, Texture2D without, Vector2 at)
    {
        int changed = 0;
        for (int y = (int)at.Y - 10; y <= (int)at.Y + 10; y++)
            for (int x = (int)at.X - 10; x <= (int)at.X + 10; x++)
            {
                if (x < 0 || y < 0 || x >= with.Width || y >= with.Height) continue;
                Color32 a = with.GetPixel32(x, y), b = without.GetPixel32(x, y);
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 45) changed++;
            }
        return changed >= 8;
    }
}
