/*
 * Tests the overlays that cover the screen between scenes, and the manager that ties them to
 * levels. Manager puts an overlay template into the shared settings and builds a manager from it;
 * RunLevel announces a level with its own signal hub, and Ready sends the signal that makes the
 * manager hide the overlay. RecordOverlaySignals listens on a level's hub, so the tests can see
 * which overlay signals were passed on and in what order. The manager has to exist before a level
 * is announced, since it learns of levels through LevelManager.onLevelRun.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.UI;
using QueltCore.Game.Controllers;
using QueltCore.Game.Levels;
using QueltCore.Game.Misc;
using QueltCore.Game.Settings;
using QueltCore.Game.Views.UI.TransitionOverlays;
using QueltSignals;

namespace Game.Tests.UI;

public sealed class TransitionOverlaysTests : IDisposable
{
    private readonly UiWorld _world = new();
    private readonly GameCoreSettings _settings;

    public TransitionOverlaysTests()
    {
        // Settings assets are cached for the whole process: the one asset gets the overlay each test needs.
        if (!Resources.Exists(Settings<GameCoreSettings>.resourcePath))
            Resources.Register(Settings<GameCoreSettings>.resourcePath, () => new GameCoreSettings());
        _settings = GameCoreSettings.def!;
    }

    /// <summary>
    /// The settings asset outlives the test, so the prefab is cleared here to keep one test's
    /// overlay out of the next.
    /// </summary>
    public void Dispose()
    {
        _settings.transitionOverlay.overlayPrefab = null;
        _world.Dispose();
    }

    /// <summary>
    /// Root is a template for the manager to make its overlay from, with the canvas group assigned
    /// to the component beforehand so that copies carry the link.
    /// </summary>
    internal static GameObject BlackoutTemplate()
    {
        var root = GameObject.CreateTemplate("Blackout", true);
        root.AddComponent<SimpleBlackoutTO>()._overlay = root.AddComponent<CanvasGroup>();
        return root;
    }

    private static GameObject CutoutTemplate()
    {
        var root = GameObject.CreateTemplate("Cutout", true);
        var cutout = root.AddComponent<CutoutMaskTO>();
        cutout._canvasGroup = root.AddComponent<CanvasGroup>();
        cutout._mask = new GameObject("Hole", root.Transform).AddComponent<RectTransform>();
        return root;
    }

    /// <summary>
    /// The settings must hold the template before the manager comes alive. The object stays
    /// inactive while the component is added, its container assigned and its dependencies injected,
    /// so its activation code does not run with those fields still empty.
    /// </summary>
    private TransitionOverlayManager Manager(GameObject overlayTemplate)
    {
        _settings.transitionOverlay.overlayPrefab = overlayTemplate;
        var go = new GameObject("TransitionOverlayManager");
        go.SetActive(false);
        var manager = go.AddComponent<TransitionOverlayManager>();
        manager._container = new GameObject("Container", go.Transform).Transform;
        _world.Container.InjectGameObject(go);
        go.SetActive(true);
        return manager;
    }

    /// <summary>A level with a hub of its own, announced as running.</summary>
    private Level RunLevel(string name)
    {
        // Each level gets a sub-container, so its hub binding shadows the scene hub of the parent
        // and two levels in one test do not share signals.
        var c = _world.Container.CreateSubContainer();
        c.Bind<SignalHub>().FromInstance(new SignalHub(name));
        c.Bind<InitializeInOrderController>().AsSingle();
        var go = new GameObject(name);
        go.SetActive(false);
        var level = go.AddComponent<Level>();
        c.InjectGameObject(go);
        LevelManager.onLevelRun.Dispatch(level);
        return level;
    }

    /// <summary>
    /// The returned list keeps filling as signals arrive, so call this before the action under
    /// test; earlier signals are not replayed into it.
    /// </summary>
    private static List<string> RecordOverlaySignals(SignalHub hub)
    {
        var seen = new List<string>();
        hub.Get<QCSgnl.ITransitionOverlaySignals.ShowStart>().On(() => seen.Add("ShowStart"));
        hub.Get<QCSgnl.ITransitionOverlaySignals.ShowComplete>().On(() => seen.Add("ShowComplete"));
        hub.Get<QCSgnl.ITransitionOverlaySignals.HideStart>().On(() => seen.Add("HideStart"));
        hub.Get<QCSgnl.ITransitionOverlaySignals.HideComplete>().On(() => seen.Add("HideComplete"));
        return seen;
    }

    private static void Ready(Level level) => level.hub.Get<QCSgnl.LevelSignals.Ready>().Dispatch(level);

    [Fact]
    public void The_blackout_covers_from_the_start_and_after_a_level_is_ready_waits_then_fades_out()
    {
        var manager = Manager(BlackoutTemplate());
        var blackout = (SimpleBlackoutTO)manager.overlay;
        Assert.Same(manager._container, blackout.Transform.Parent);
        // At the start the overlay is opaque and its object is switched on, yet active is false:
        // active becomes true through Show, not through the overlay being visible.
        Assert.Equal((1f, true, false), (blackout._overlay.Alpha, blackout.GameObject.ActiveSelf, blackout.active));

        var level = RunLevel("Level1");
        var seen = RecordOverlaySignals(level.hub);
        blackout.Show();
        _world.Seconds(0.4f);
        Assert.True(blackout.active);
        // With the time scale at 0, a fade driven by scaled time would stand still, so this proves
        // that hiding works while the game is paused.
        Time.TimeScale = 0f;
        Ready(level);
        // Times count from Ready. At 0.34 s the overlay is still opaque, at 0.44 s the fade is
        // under way, and by 0.89 s it has ended and the object is switched off.
        _world.Seconds(0.34f);
        Assert.Equal(1f, blackout._overlay.Alpha);
        _world.Seconds(0.1f);
        Assert.InRange(blackout._overlay.Alpha, 0.01f, 0.99f);
        _world.Seconds(0.45f);
        Assert.Equal((false, false), (blackout.active, blackout.GameObject.ActiveSelf));
        Assert.Equal(["ShowStart", "ShowComplete", "HideStart", "HideComplete"], seen);
    }

    [Fact]
    public void The_cutout_opens_to_its_hide_size_and_a_show_during_opening_closes_from_the_size_reached()
    {
        var manager = Manager(CutoutTemplate());
        var cutout = (CutoutMaskTO)manager.overlay;
        // Size 0 means that the hole is closed and the screen covered; opening it to 1000 is what
        // hides the overlay.
        Assert.Equal(0f, cutout.size);
        cutout.Hide();
        _world.Seconds(0.9f);
        Assert.Equal((1000f, false), (cutout.size, cutout.active));
        Assert.Equal(1000f, cutout._mask.Rect.Width, 1);

        cutout.Show();
        _world.Seconds(0.4f);
        Assert.Equal((0f, true), (cutout.size, cutout.active));

        var completes = 0;
        // The handler is added after the first show has finished, so the count of 1 at the end
        // belongs to the second show alone.
        cutout.onShowComplete.On(() => completes++);
        cutout.Hide();
        _world.Seconds(0.6f);
        var reached = cutout.size;
        Assert.InRange(reached, 1f, 999f);
        cutout.Show();
        _world.Seconds(0.02f);
        // The upper bound is the size reached, not 1000, so a show that first jumped to the fully
        // open size would fail here.
        Assert.InRange(cutout.size, 1f, reached);
        _world.Seconds(0.4f);
        Assert.Equal((0f, 1), (cutout.size, completes));
        Assert.Equal(0f, cutout._mask.Rect.Width, 1);
    }

    /// <summary>
    /// The hide is cut off 0.6 s in, when alpha lies between 0 and 1. Alpha must then rise from
    /// that value, and a full second later no HideComplete may have arrived, since a hide still
    /// running would switch the covering object off.
    /// </summary>
    [Fact]
    public void A_blackout_show_during_a_hide_stops_the_hide_so_the_overlay_stays_covering()
    {
        var blackout = (SimpleBlackoutTO)Manager(BlackoutTemplate()).overlay;
        var seen = new List<string>();
        blackout.onShowComplete.On(() => seen.Add("ShowComplete"));
        blackout.onHideComplete.On(() => seen.Add("HideComplete"));
        blackout.Hide();
        _world.Seconds(0.6f);
        var reached = blackout._overlay.Alpha;
        Assert.InRange(reached, 0.01f, 0.99f);

        blackout.Show();
        _world.Seconds(0.02f);
        Assert.InRange(blackout._overlay.Alpha, reached, 1f);
        _world.Seconds(1f);

        Assert.Equal((1f, true, true), (blackout._overlay.Alpha, blackout.active, blackout.GameObject.ActiveSelf));
        Assert.Equal(["ShowComplete"], seen);
    }

    /// <summary>
    /// The count is taken from onHideStart straight after both dispatches, without stepping time,
    /// so a second hide would show even if it had been started during the first.
    /// </summary>
    [Fact]
    public void A_level_ready_twice_hides_the_overlay_once()
    {
        var manager = Manager(BlackoutTemplate());
        var hides = 0;
        manager.overlay.onHideStart.On(() => hides++);
        var level = RunLevel("Level1");
        Ready(level);
        Ready(level);
        Assert.Equal(1, hides);
    }

    [Fact]
    public void After_a_second_level_run_the_overlay_signals_reach_only_the_new_level_hub()
    {
        var manager = Manager(BlackoutTemplate());
        var first = RunLevel("Level1");
        var firstSeen = RecordOverlaySignals(first.hub);
        var second = RunLevel("Level2");
        var secondSeen = RecordOverlaySignals(second.hub);
        // The signals are dispatched directly on the overlay, with no animation, so the test
        // covers just the forwarding from overlay to hub. The first hub must stay silent although
        // its level still exists.
        manager.overlay.onShowStart.Dispatch();
        manager.overlay.onHideComplete.Dispatch();
        Assert.Empty(firstSeen);
        Assert.Equal(["ShowStart", "HideComplete"], secondSeen);
    }

    [Fact]
    public void A_destroyed_manager_no_longer_hears_level_runs()
    {
        var manager = Manager(BlackoutTemplate());
        // The count is read after the manager has subscribed, so losing exactly one listener means
        // that the manager removed its own.
        var listening = LevelManager.onLevelRun.count;
        EngineObject.Destroy(manager.GameObject);
        _world.Host.Step();
        Assert.Equal(listening - 1, LevelManager.onLevelRun.count);
    }

    [Fact]
    public void A_scene_load_waits_until_the_overlay_covers_the_screen()
    {
        var manager = Manager(BlackoutTemplate());
        var level = RunLevel("Level1");
        Ready(level);
        // The overlay starts out covering, so it is first hidden completely; otherwise the load
        // would have nothing to wait for.
        _world.Seconds(0.9f);
        Assert.False(manager.overlay.GameObject.ActiveSelf);
        SceneManager.Register("NextScene", _ => { });
        var c = _world.Container.CreateSubContainer();
        c.Bind<SignalHub>().WithId("Project").FromInstance(new SignalHub("Project"));
        c.Bind<string>().WithId("CurrSceneName").FromInstance("Untitled");
        c.Bind<TransitionOverlayManager>().FromInstance(manager);
        var loader = c.Instantiate<SceneLoader>();

        _world.Host.Step();
        loader.Load("NextScene");
        // The old scene is still active 0.3 s after the request, while the overlay is closing, and
        // the new one is active by 0.4 s.
        _world.Seconds(0.3f);
        Assert.Equal("Untitled", SceneManager.ActiveScene.Name);
        _world.Seconds(0.1f);
        Assert.Equal("NextScene", SceneManager.ActiveScene.Name);
    }
}
