/*
 * Drives the level scene's state machine, its handler and the time gate in a headless host, with a
 * real Level and a fake start window joined by one signal hub. A pointer press or a direct Hide
 * makes the window announce its hiding, which moves the machine from Start to Play and plays the
 * level. The tests then read the outcome from the window's hide count, the play count, the
 * recorded state switches and the log. A test calls Start first in most cases; those about early
 * presses or the time gate act on the container before it or without it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Game.Tests.Flow;
using Game.Tests.Scene;
using GameCore.GameScene.Spine;
using QueltCore.Content;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltCore.Game.Levels;
using QueltCore.Game.Misc;
using QueltCore.Game.Settings;
using QueltCore.Game.States;
using QueltCore.Game.Views.UI.Windows;
using QueltCore.Game.Views.UI.Windows.Level;
using QueltCore.Game.Views.UI.Windows.Menus;
using QueltSDK.Modules.IdleArcade.Components.MiniGames;
using QueltSDK.Modules.IdleArcade.Signals;
using QueltSignals;

namespace Game.Tests.GameScene;

public sealed class GameSceneStatesTests : IDisposable
{
    private static readonly Vector2 Centre = new(200, 200);

    private readonly TempDataFolder _data = new();
    private readonly HeadlessHost _host;
    private readonly LogLines _log = new();
    private readonly SignalHub _hub = new("Scene");
    private readonly DiContainer _c;
    private readonly StartWindow _startWindow;
    private readonly List<string> _switches = new();
    /// <summary>
    /// GameCoreSettings.def is static and outlives a test, so its controls are kept here and put
    /// back in Dispose; without that, the interactToPlay of one case would leak into later tests.
    /// </summary>
    private readonly GameCoreSettings.Controls _controlsBefore;
    private int _plays;

    /// <summary>
    /// The host and the settings come first, then the container and what is bound in it. The two
    /// hub listeners are added here, before a test can start the machine, so the very first switch,
    /// to "Start", is recorded in _switches as well.
    /// </summary>
    public GameSceneStatesTests()
    {
        _host = new HeadlessHost(400, 400, _data.Path);
        SettingsContent.Register();
        _controlsBefore = GameCoreSettings.def!.controls;
        GameCoreSettings.def.controls = new GameCoreSettings.Controls();
        _c = CatcherFixture.Container(CatcherFixture.FullScreenCatcher());
        _c.BindInstance(_hub);
        _startWindow = new StartWindow(_hub);
        _c.Bind<ILevelStartWindow>().FromInstance(_startWindow);
        _c.Bind<InitializeInOrderController>().AsSingle();
        var level = new GameObject("Level").AddComponent<Level>();
        // The level is added to a plain GameObject, not made by the container, so it has to be
        // injected by hand before it is handed out as the bound instance.
        _c.Inject(level);
        _c.BindInstance(level);
        _hub.Get<QCSgnl.LevelSignals.Play>().On(_ => _plays++);
        _hub.Get<QCSgnl.StateMachineSignals.Switch>().On(s => _switches.Add(s.id));
        _host.Step();
    }

    public void Dispose()
    {
        GameCoreSettings.def!.controls = _controlsBefore;
        _host.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// The scene's state machine and handler, bound as the level scene binds them, with these switchables; the
    /// ordered start runs after them unless <paramref name="ready"/> is false (the level is still getting ready).
    /// </summary>
    private GameSceneStateMachine Start(InteractToPlay interact = InteractToPlay.Down, params ISwitchableByState[] switchables) =>
        Start(interact, true, switchables);

    /// <summary>
    /// The order matters: the pointer setting and the switchables are in place before the handler
    /// is made, and the handler exists before the machine initialises and enters "Start". With
    /// ready false the machine still reaches "Start", but a press can't start play until Ready is
    /// called.
    /// </summary>
    private GameSceneStateMachine Start(InteractToPlay interact, bool ready, params ISwitchableByState[] switchables)
    {
        GameCoreSettings.def!.controls.interactToPlay = interact;
        foreach (var s in switchables) _c.Bind<ISwitchableByState>().FromInstance(s);
        _c.Bind(typeof(SceneStateHandler), typeof(GameSceneStateHandler)).To<GameSceneStateHandler>().AsSingle().NonLazy();
        _c.Bind<GameSceneStateMachine>().AsSingle();
        // The result is dropped on purpose: the call is there to have the handler made now, ahead
        // of the machine.
        _c.Resolve<SceneStateHandler>();
        var machine = _c.Resolve<GameSceneStateMachine>();
        machine.Initialize();
        if (ready) Ready();
        return machine;
    }

    /// <summary>
    /// Runs the ordered start within the call. The delay is set to 0 before Initialize, so tests
    /// can assert right after it without stepping the host.
    /// </summary>
    private void Ready()
    {
        var order = _c.Resolve<InitializeInOrderController>();
        order.delay = 0;
        order.Initialize();
    }

    // when the press comes: before the handler is made, or after it while the ordered start has not run yet
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_before_the_level_is_ready_is_kept_and_starts_play_once_it_is(bool beforeTheHandler)
    {
        GameSceneStateMachine? machine = null;
        if (!beforeTheHandler) machine = Start(InteractToPlay.Down, ready: false);
        _host.Click(Centre);
        // For the true case the click has already happened and the handler is made only here; for
        // the false case the machine exists and this does nothing.
        machine ??= Start(InteractToPlay.Down, ready: false);
        _host.Step(3);
        // Three steps pass with the press pending, and neither the window nor the state may have
        // moved.
        Assert.Equal((0, "Start"), (_startWindow.Hides, machine.state!.id));

        Ready();

        // No step lies between Ready and this check, so the kept press must take effect during the
        // ordered start itself.
        Assert.Equal((1, 1, "Play"), (_startWindow.Hides, _plays, machine.state!.id));
        Assert.Empty(_log.Of(LogType.Error));
    }

    // whether the level played before its scene was left, time scale the level set meanwhile, time scale after leaving
    [Theory]
    [InlineData(false, null, 1f)]
    [InlineData(true, 0.05f, 0.05f)]
    public void The_level_time_stands_until_play_and_a_scene_left_before_it_gets_normal_time_back(bool played, float? setMeanwhile, float after)
    {
        var gate = new LevelStartTimeGate();
        _c.Inject(gate);
        _host.Step(3);
        Assert.Equal(0f, Time.TimeScale);
        if (played)
        {
            _c.Resolve<Level>().Play();
            Assert.Equal(1f, Time.TimeScale);
        }
        // A null in the row skips this, leaving the scale as the gate or the play left it.
        if (setMeanwhile is { } scale) GameCore.GameScene.UI.LevelTime.Set(scale);

        gate.Dispose();

        // Row one never plays, so the scale goes from 0 to 1 when the gate is disposed. Row two
        // goes 0, 1 on play, 0.05 by the set, and disposing must leave that 0.05 alone.
        Assert.Equal(after, Time.TimeScale);
    }

    /// <summary>
    /// While the gate holds the level, neither Normal nor Ramp may lift the scale from 0; the steps
    /// give the ramp frames in which it could. Only Play releases it.
    /// </summary>
    [Fact]
    public void A_pause_and_its_resume_before_the_start_touch_leave_the_level_stopped()
    {
        var gate = new LevelStartTimeGate();
        _c.Inject(gate);
        GameCore.GameScene.UI.LevelTime.Stop();
        GameCore.GameScene.UI.LevelTime.Normal();
        GameCore.GameScene.UI.LevelTime.Ramp(1f, 0.1f);
        _host.Step(10);
        Assert.Equal(0f, Time.TimeScale);

        _c.Resolve<Level>().Play();
        Assert.Equal(1f, Time.TimeScale);
        gate.Dispose();
    }

    /// <summary>
    /// The early press is remembered by kind: a tap is no drag, so with Drag configured it must not
    /// count once the handler appears, even though the ordered start has run.
    /// </summary>
    [Fact]
    public void A_tap_caught_before_the_handler_does_not_start_a_level_that_starts_on_a_drag()
    {
        _host.Click(Centre);
        var machine = Start(InteractToPlay.Drag);
        _host.Step();
        Assert.Equal((0, "Start"), (_startWindow.Hides, machine.state!.id));
    }

    [Fact]
    public void Two_presses_before_play_hide_the_start_window_once_and_play_starts_once()
    {
        var machine = Start();
        _host.Click(Centre);
        _host.Step();
        // By now the machine is in Play, so this second press must not reach the window: Hides
        // stays at 1.
        _host.Click(Centre);
        _host.Step();
        Assert.Equal(1, _startWindow.Hides);
        Assert.Equal(1, _plays);
        Assert.Equal(["Start", "Play"], _switches);
        Assert.IsType<GameSceneStateMachine.Play>(machine.state);
        Assert.Contains("GameSceneStateMachine Initialize", _log.Of(LogType.Info));
        Assert.Empty(_log.Of(LogType.Error));
    }

    [Theory]
    // interactToPlay, what the pointer does, whether play starts
    [InlineData(InteractToPlay.Drag, "tap", false)]
    [InlineData(InteractToPlay.Drag, "drag", true)]
    [InlineData(InteractToPlay.Up, "press", false)]
    [InlineData(InteractToPlay.Up, "tap", true)]
    [InlineData(InteractToPlay.Down, "press", true)]
    public void Play_starts_on_the_configured_pointer_event_only(InteractToPlay interact, string gesture, bool plays)
    {
        // Each gesture begins with a press. "press" stops there with the pointer held, "tap" adds
        // the release, and "drag" moves 40 pixels to the right before releasing. So Up with
        // "press" never sees its event and stays in "Start".
        var machine = Start(interact);
        _host.PointerDown(Centre);
        _host.Step();
        if (gesture == "drag")
        {
            _host.PointerMove(Centre + new Vector2(40, 0));
            _host.Step();
        }
        if (gesture != "press")
        {
            _host.PointerUp();
            _host.Step();
        }
        Assert.Equal(plays ? 1 : 0, _startWindow.Hides);
        Assert.Equal(plays ? "Play" : "Start", machine.state!.id);
    }

    [Fact]
    public void A_revive_while_playing_is_refused_as_already_set_and_dispatches_nothing()
    {
        var machine = Start();
        _startWindow.Hide();
        // Drops the "Start" and "Play" entries, so that the empty list below speaks for the revive
        // alone.
        _switches.Clear();
        _hub.Get<QCSgnl.ReviveSignals.Apply>().Dispatch();
        Assert.Equal(["State Play is already set."], _log.Of(LogType.Error));
        Assert.Empty(_switches);
        Assert.IsType<GameSceneStateMachine.Play>(machine.state);
    }

    [Fact]
    public void Mini_games_and_end_windows_move_the_machine_and_a_stop_after_the_end_returns_to_play()
    {
        var machine = Start();
        var game = new GameObject("Game").AddComponent<MiniGameView>();
        _startWindow.Hide();
        _hub.Get<IASgnl.MiniGameSignals.Play>().Dispatch(game);
        _hub.Get<IASgnl.MiniGameSignals.Stop>().Dispatch(game);
        // Both an ILevelEndWindow and a ReviveWindow lead to "End" when they start to show. The
        // first end is left by a mini-game stop, the second by a revive, which gives the last four
        // entries of the expected list.
        _hub.Get<QCSgnl.IUIWindowSignals.ShowStart>().Dispatch(new EndWindow());
        _hub.Get<IASgnl.MiniGameSignals.Stop>().Dispatch(game);
        _hub.Get<QCSgnl.IUIWindowSignals.ShowStart>().Dispatch(new GameObject("Revive").AddComponent<ReviveWindow>());
        _hub.Get<QCSgnl.ReviveSignals.Apply>().Dispatch();
        Assert.Equal(["Start", "Play", "MiniGame", "Play", "End", "Play", "End", "Play"], _switches);
        Assert.IsType<GameSceneStateMachine.Play>(machine.state);
        Assert.Empty(_log.Of(LogType.Error));
    }

    [Fact]
    public void A_start_window_hiding_after_play_began_no_longer_plays_the_level()
    {
        Start();
        _startWindow.Hide();
        // The fake window announces this hide too, so it is the receiving side that has to ignore
        // it once play has begun.
        _startWindow.Hide();
        Assert.Equal(1, _plays);
        Assert.Empty(_log.Of(LogType.Error));
    }

    [Fact]
    public void Switchables_are_switched_highest_priority_first_and_equal_ones_in_registration_order()
    {
        var order = new List<string>();
        var first = new Switchable("first five", 5, order, activateOn: "Play");
        var nine = new Switchable("nine", 9, order, activateOn: "Play");
        var second = new Switchable("second five", 5, order, deactivateOn: "Play");
        // Names "Play" for both directions; the expected list has only "both on", so activation
        // wins over deactivation.
        var both = new Switchable("both", 1, order, activateOn: "Play", deactivateOn: "Play");
        Start(InteractToPlay.Down, first, nine, second, both);
        // Removes anything recorded while entering "Start", leaving only the switch to "Play":
        // priority 9, then the two fives as they were bound, then 1.
        order.Clear();
        _startWindow.Hide();
        Assert.Equal(["nine on", "first five on", "second five off", "both on"], order);
    }

    /// <summary>A start window that announces each hide on the hub, as a window does; it never refuses one itself.</summary>
    private sealed class StartWindow(SignalHub hub) : ILevelStartWindow
    {
        public int Hides;

        public TheSignal<IUIWindow> onCreate { get; } = new();
        public TheSignal<IUIWindow> onShowStart { get; } = new();
        public TheSignal<IUIWindow> onShowComplete { get; } = new();
        public TheSignal<IUIWindow> onHideStart { get; } = new();
        public TheSignal<IUIWindow> onHideComplete { get; } = new();

        /// <summary>
        /// Only the hub's HideStart is dispatched; the window's own signals stay silent. This
        /// dispatch is what takes the machine from "Start" to "Play" in these tests.
        /// </summary>
        public void Hide()
        {
            Hides++;
            hub.Get<QCSgnl.IUIWindowSignals.HideStart>().Dispatch(this);
        }
    }

    /// <summary>
    /// Has no behaviour: its type is all a ShowStart listener can go by.
    /// </summary>
    private sealed class EndWindow : ILevelEndWindow
    {
        public TheSignal<IUIWindow> onCreate { get; } = new();
        public TheSignal<IUIWindow> onShowStart { get; } = new();
        public TheSignal<IUIWindow> onShowComplete { get; } = new();
        public TheSignal<IUIWindow> onHideStart { get; } = new();
        public TheSignal<IUIWindow> onHideComplete { get; } = new();
    }

    /// <summary>
    /// Writes its name and direction into a list shared by the switchables of a test, so the list
    /// shows their relative order. A state left null matches no state name, and the two Add methods
    /// ignore their input, so the constructor alone decides when it switches.
    /// </summary>
    private sealed class Switchable(string name, int priority, List<string> order, string? activateOn = null, string? deactivateOn = null) : ISwitchableByState
    {
        public int priority { get; } = priority;
        public bool isActive { get; private set; }
        public bool HasActivationState(string state) => state == activateOn;
        public bool HasDeactivationState(string state) => state == deactivateOn;
        public void AddActivationStates(string[] states) { }
        public void AddDeactivationStates(string[] states) { }

        public void Activate()
        {
            isActive = true;
            order.Add(name + " on");
        }

        public void Deactivate()
        {
            isActive = false;
            order.Add(name + " off");
        }
    }
}
