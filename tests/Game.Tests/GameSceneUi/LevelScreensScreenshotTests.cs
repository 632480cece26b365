/*
 * Renders the level's windows in a real desktop window and checks the saved pictures by colour.
 * Each test opens a DesktopHost, then a LevelUiWorld(false) that runs on it, places the backdrop,
 * brings the screen into its state through controllers or signals, steps the loop until the
 * animations settle, and calls Save. After both are disposed the PNG is loaded again and pixels
 * near the look's colours are counted against lower limits. The host must exist before the world,
 * because the world draws its icon textures and steps its frames on the running host. Machines
 * that cannot open a window skip these tests.
 */
using System.Numerics;
using Engine.Core;
using Engine.Desktop;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Tests.GameScene;
using GameCore.GameScene.Extraction;
using GameCore.GameScene.Rewards;
using QueltCore.Content.GameSceneUi;
using static Game.Tests.GameSceneUi.Picture;

namespace Game.Tests.GameSceneUi;

/// <summary>
/// The level's end window, reward choice and HUD drawn by the real window host over a small planet with stones and
/// the character. The pictures are kept in "screenshots" beside the test binaries for a person to look at; the
/// checks make sure the panels, their frames, buttons and texts are drawn over a scene that still shows through.
/// </summary>
public sealed class LevelScreensScreenshotTests : IDisposable
{
    /// <summary>
    /// No test reads it; it is held for its lifetime. Worlds are disposed inside the tests, so the
    /// folder outlasts their saves controllers.
    /// </summary>
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The name becomes the file name, so two tests that share a name would overwrite each other's
    /// picture.
    /// </summary>
    public static string Shot(string name) => Path.Combine(AppContext.BaseDirectory, "screenshots", name + ".png");

    [SkippableFact]
    public void The_end_window_shows_the_banner_results_money_and_continue_over_the_planet()
    {
        Skip.IfNot(WindowTests.CanOpen(out var reason), reason);
        var path = Shot("level-end");
        // Using declarations dispose in reverse order, so the world and its controllers go before
        // the host they run on.
        using (var host = new DesktopHost(540, 960, "level end"))
        using (var world = new LevelUiWorld(false))
        {
            Backdrop();
            world.WavesState.CurWave = 3;
            world.Stats.AddDamage(1234.7f);
            for (int i = 0; i < 27; i++) world.Kill();
            // A level-up on the way: its offer is picked before the level ends.
            world.Xp.AddExp(RewardFixture.Pickup(12));
            // 80 frames of 0.02 s are 1.6 s, time for the reward window to open before its first
            // card is clicked. The second run lets it close, which the assertion on its holder
            // confirms before the level is ended.
            for (int i = 0; i < 80; i++) host.Loop.Frame(0.02f);
            world.Ui.Reward._cells[0]._btn.OnClick.Invoke();
            for (int i = 0; i < 80; i++) host.Loop.Frame(0.02f);
            Assert.False(world.Ui.Reward._holder.ActiveSelf);
            // Ore is added in two lots, 5 and 3, so the results have to deal with a product that
            // was collected more than once.
            world.Inventory.AddElement(LevelUiWorld.Ore.id, 5);
            world.Inventory.AddElement(LevelUiWorld.Ore.id, 3);
            world.Inventory.AddElement(LevelUiWorld.Crystal.id, 2);
            world.ExtractionSignals.OnExtractionSucces.Dispatch();
            // Six seconds are stepped before the texts are read, so any counting or unfolding in
            // the end window has finished by then.
            for (int i = 0; i < 300; i++) host.Loop.Frame(0.02f);
            Assert.Equal("+150", world.Ui.End._moneyText.Value);
            // 1234.7 damage is shown as 1234: the fraction is cut off, since rounding would give
            // 1235.
            Assert.Equal("1234", world.Ui.End._dmgText.Value);
            Save(host, path);
        }

        var image = Load(path);
        Assert.Equal((540, 960), (image.Width, image.Height));
        // The last argument is how far a pixel may stray from the look's colour. The dark panel
        // gets a tighter 25 than the bright gold and green at 45.
        int gold = Count(image, c => Near(c, GameSceneUiLook.Gold, 45));
        int green = Count(image, c => Near(c, GameSceneUiLook.Green, 45));
        int panel = Count(image, c => Near(c, GameSceneUiLook.Panel, 25));
        int white = Count(image, c => c.R > 235 && c.G > 235 && c.B > 235);
        AssertLively(image, 40);
        Assert.True(gold > 1500, $"The gold frames, coin and money cover only {gold} sampled pixels.");
        Assert.True(green > 3000, $"The success banner and continue button cover only {green} sampled pixels.");
        Assert.True(panel > 15000, $"The results panel covers only {panel} sampled pixels.");
        Assert.True(white > 400, $"White texts cover only {white} sampled pixels.");
    }

    [SkippableFact]
    public void The_reward_choice_shows_three_cards_with_stars_and_the_reroll_button()
    {
        Skip.IfNot(WindowTests.CanOpen(out var reason), reason);
        var path = Shot("level-reward");
        using (var host = new DesktopHost(540, 960, "level reward"))
        using (var world = new LevelUiWorld(false))
        {
            Backdrop();
            // Three gems cover the reroll price of 2 gems, so the button is drawn in its
            // affordable state.
            world.Inventory.AddElement(LevelUiWorld.Gem.id, 3);
            world.Rewards.ToggleTime(false);
            // The offer is dispatched by hand, not earned with experience, so the three cards are
            // fixed: one of each kind. The weapon upgrade aims at level 3 to light stars, and the
            // new weapon is there for its badge.
            world.Rewards.OnProvideReward.Dispatch(
            [
                LevelUiWorld.Reward(RewardType.WeaponUpgrade, "Damage +25%", 3, "Burst"),
                LevelUiWorld.Reward(RewardType.OpenNewWeapon, "Open new weapon: Drone", 0, "Drone"),
                LevelUiWorld.Reward(RewardType.PlayerUpgrade, "Max health +20"),
            ]);
            for (int i = 0; i < 100; i++) host.Loop.Frame(0.02f);
            Assert.True(world.Ui.Reward.IsOpen);
            Save(host, path);
        }

        var image = Load(path);
        Assert.Equal((540, 960), (image.Width, image.Height));
        int gold = Count(image, c => Near(c, GameSceneUiLook.Gold, 45));
        int panel = Count(image, c => Near(c, GameSceneUiLook.Panel, 25));
        int blue = Count(image, c => Near(c, GameSceneUiLook.Blue, 45));
        int badge = Count(image, c => Near(c, GameSceneUiLook.Red, 45));
        int white = Count(image, c => c.R > 235 && c.G > 235 && c.B > 235);
        AssertLively(image, 40);
        Assert.True(gold > 3000, $"The card frames, stars and title cover only {gold} sampled pixels.");
        Assert.True(panel > 20000, $"The three cards cover only {panel} sampled pixels.");
        Assert.True(blue > 1500, $"The reroll button covers only {blue} sampled pixels.");
        Assert.True(badge > 150, $"The new-weapon badge covers only {badge} sampled pixels.");
        Assert.True(white > 400, $"White texts cover only {white} sampled pixels.");
    }

    [SkippableFact]
    public void The_hud_shows_its_bars_slots_strip_and_countdown_over_the_planet()
    {
        Skip.IfNot(WindowTests.CanOpen(out var reason), reason);
        var path = Shot("level-hud-ui");
        using (var host = new DesktopHost(540, 960, "level hud"))
        using (var world = new LevelUiWorld(false))
        {
            Backdrop();
            world.Player.Add("Burst", 2);
            world.Player.Add("Beam");
            // Every bar is left partly filled so that both its fill and its empty track are drawn:
            // health 110 of 160, experience 6 of 10, and the boss below 270 of 400.
            world.Player.Receiver.DealDamage(50f, default, null, null);
            world.Xp.AddExp(RewardFixture.Pickup(6));
            world.Inventory.AddElement(LevelUiWorld.Ore.id, 12);
            world.Inventory.AddElement(LevelUiWorld.Crystal.id, 4);
            world.WavesState.OnWaveStart.Dispatch(1);
            var boss = CreatureFixture.Enemy(400f, withEffects: false);
            world.WavesState.OnBossProvided.Dispatch(boss.Unit);
            boss.Receiver.DealDamage(130f, default, null, null);
            world.ExtractionSignals.OnStartExtraction.Dispatch(new GameObject("Ship").AddComponent<ExtractorUnitView>());
            // 1.2 s of frames let the boss bar and the countdown appear before the picture is
            // taken.
            for (int i = 0; i < 60; i++) host.Loop.Frame(0.02f);
            Save(host, path);
        }

        var image = Load(path);
        Assert.Equal((540, 960), (image.Width, image.Height));
        int red = Count(image, c => Near(c, GameSceneUiLook.Red, 45));
        int cyan = Count(image, c => Near(c, GameSceneUiLook.Cyan, 45));
        int purple = Count(image, c => Near(c, GameSceneUiLook.Purple, 45));
        // Counts the backdrop, not the interface, to prove that the HUD leaves the scene visible.
        // The tolerance is a wide 70 because light and shade move the planet's pixels away from
        // its plain colour.
        int ground = Count(image, c => Near(c, PlanetColor, 70));
        AssertLively(image, 40);
        Assert.True(red > 300, $"The health bar covers only {red} sampled pixels.");
        Assert.True(cyan > 100, $"The experience fill covers only {cyan} sampled pixels.");
        Assert.True(purple > 300, $"The boss bar covers only {purple} sampled pixels.");
        Assert.True(ground > 10000, $"The planet shows only {ground} sampled pixels: the HUD hides the scene.");
    }

    [SkippableFact]
    public void The_pause_window_unfolds_over_the_stopped_game()
    {
        Skip.IfNot(WindowTests.CanOpen(out var reason), reason);
        var path = Shot("level-pause");
        using (var host = new DesktopHost(540, 960, "level pause"))
        using (var world = new LevelUiWorld(false))
        {
            Backdrop();
            var pause = world.Hud<GameCore.GameScene.UI.PauseUI>();
            pause._pauseBtn.OnClick.Invoke();
            // The click sets the time scale to 0, yet the window must still unfold during these
            // 0.8 s, so its animation cannot depend on scaled time. The world's Dispose puts the
            // scale back to 1.
            for (int i = 0; i < 40; i++) host.Loop.Frame(0.02f);
            Assert.Equal(0f, Time.TimeScale);
            Save(host, path);
        }

        var image = Load(path);
        Assert.Equal((540, 960), (image.Width, image.Height));
        int green = Count(image, c => Near(c, GameSceneUiLook.Green, 45));
        int red = Count(image, c => Near(c, GameSceneUiLook.Red, 45));
        int gold = Count(image, c => Near(c, GameSceneUiLook.Gold, 45));
        AssertLively(image, 40);
        Assert.True(green > 2000, $"The resume button covers only {green} sampled pixels.");
        Assert.True(red > 1500, $"The exit button covers only {red} sampled pixels.");
        Assert.True(gold > 800, $"The panel's frame and title cover only {gold} sampled pixels.");
    }

    [SkippableTheory]
    [MemberData(nameof(LevelWindows.Cases), MemberType = typeof(LevelWindows))]
    public void Each_window_is_drawn_whole_inside_a_portrait_landscape_or_square_window(string window, int width, int height)
    {
        Skip.IfNot(WindowTests.CanOpen(out var reason), reason);
        // Window and size are both part of the name, so each combination keeps its own picture.
        var path = Shot($"level-{window}-{width}x{height}");
        List<LevelWindows.Part> parts;
        List<Rect> rects;
        using (var host = new DesktopHost(width, height, $"level {window}"))
        using (var world = new LevelUiWorld(false))
        {
            // Confirms that the window really got the requested size; otherwise the layout checks
            // below would measure against the wrong bounds.
            Assert.Equal((width, height), (Screen.Width, Screen.Height));
            Backdrop();
            LevelWindows.Open(world, window);
            parts = LevelWindows.Parts(world, window);
            LevelWindows.AssertFits(parts, width, height);
            // Screen rects are taken while the world is alive, because the part's components
            // belong to the host's run and the pixels are only examined after it has ended.
            rects = parts.ConvertAll(p => p.Rect.GetScreenRect());
            Save(host, path);
        }

        var image = Load(path);
        Assert.Equal((width, height), (image.Width, image.Height));
        AssertLively(image, 40);
        // Each part shows its own colour where its rect says it is: drawn there, not only laid out there.
        for (int i = 0; i < parts.Count; i++)
        {
            // Part i and rect i belong together, as ConvertAll keeps the order. The limit is only
            // 5 percent because texts, icons and child parts may cover much of a part's own
            // colour.
            float share = Share(image, rects[i], parts[i].Color, step: 2);
            Assert.True(share > 0.05f, $"Only {share:P0} of the {parts[i].Name} at {rects[i]} shows its colour in {path}.");
        }
    }

    /// <summary>
    /// Shared by the backdrop that paints the planet and the HUD test that searches the picture for
    /// it, so both follow a change here.
    /// </summary>
    private static readonly Color PlanetColor = new(0.55f, 0.42f, 0.3f, 1f);

    /// <summary>A small planet under a camera and a light, with stones, ore and the character on top.</summary>
    private static void Backdrop()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.BackgroundColor = new Color(0.1f, 0.12f, 0.25f, 1f);
        // The camera stands above and in front of the planet's top and looks down at a point just
        // inside it, which puts the character near the line of sight.
        cameraObject.Transform.Position = new Vector3(0f, 16f, -9f);
        cameraObject.Transform.LookAt(new Vector3(0f, 9f, 0f));
        var light = new GameObject("Sun").AddComponent<Light>();
        light.Transform.Rotation = Quat.Euler(50f, 30f, 0f);
        Shape(PrimitiveType.Sphere, Vector3.Zero, new Vector3(20f), PlanetColor);
        var stone = new Color(0.5f, 0.52f, 0.58f, 1f);
        for (int i = 0; i < 9; i++)
        {
            // Spreads nine stones along an arc from -0.64 to 0.64 radians on a circle of radius
            // 10, raised by 0.3. For i = 0 that gives x about -5.97 and y about 8.32. The depth
            // alternates between 2.5 and 3.7, behind the character as seen from the camera.
            float a = (i - 4) * 0.16f;
            var at = new Vector3(MathF.Sin(a) * 10f, MathF.Cos(a) * 10f + 0.3f, 2.5f + (i % 2) * 1.2f);
            // Indexes 0, 3 and 6 become light blue ore; the other six stay grey stone.
            Shape(PrimitiveType.Cube, at, new Vector3(1.1f), i % 3 == 0 ? new Color(0.35f, 0.75f, 0.95f, 1f) : stone);
        }
        // Stands at x = 0 just above the arc's top, in an orange that none of the other shapes
        // use.
        Shape(PrimitiveType.Capsule, new Vector3(0f, 10.9f, 0f), new Vector3(0.7f), new Color(1f, 0.55f, 0.15f, 1f));
    }

    private static void Shape(PrimitiveType type, Vector3 at, Vector3 scale, Color color)
    {
        var go = Primitives.Create(type);
        go.Transform.Position = at;
        go.Transform.LocalScale = scale;
        // Each shape gets a material of its own, so colouring one does not recolour another.
        go.GetComponent<MeshRenderer>()!.SharedMaterial = new Material { Color = color };
    }

    private static void Save(DesktopHost host, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Removes the picture of an earlier run first, so the checks cannot pass on a stale file
        // when nothing new is written. Must be called while the host is still open.
        if (File.Exists(path)) File.Delete(path);
        Assert.True(host.SaveScreenshot(path), "the screenshot was not written");
    }
}
