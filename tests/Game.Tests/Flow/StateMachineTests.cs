/*
 * Checks the scene's state machine and the parts that react to it: listeners that hear the switch
 * signal, and a handler that turns controllers on or off by state name. Machine, listeners and
 * containers share one signal hub, `_hub`, which is their only link, so a state set on the machine
 * reaches the listeners through it. The handler tests call it directly or through a tunnel from a
 * sub-container.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltCore.Game.Misc;
using QueltCore.Game.States;
using QueltSignals;

namespace Game.Tests.Flow;

public sealed class StateMachineTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogLines _log = new();
    private readonly SignalHub _hub = new("Scene");

    public void Dispose() => _host.Dispose();

    public sealed class A : State { public override string id => "Start"; }
    public sealed class B : State { public override string id => "Play"; }
    public sealed class C : State { public override string id => "End"; }

    /// <summary>
    /// A and B are the machine's states, and the first one is entered by Initialize. C is left out,
    /// so going to it tests an unknown state.
    /// </summary>
    public sealed class Machine : StateMachine<A, B>
    {
        public void Go<T>() where T : State => SetState<T>();
    }

    private Machine Make()
    {
        var c = new DiContainer();
        c.BindInstance(_hub);
        return c.Instantiate<Machine>();
    }

    /// <summary>
    /// The "!" would mark a signal sent before the machine's own state was updated, so listeners
    /// can rely on m.state already being the new one. Setting Play again or asking for C logs an
    /// error and sends no signal.
    /// </summary>
    [Fact]
    public void Initialize_enters_the_first_state_and_changes_dispatch_once()
    {
        var m = Make();
        var seen = new List<string>();
        _hub.Get<QCSgnl.StateMachineSignals.Switch>().On(s => seen.Add(s.id + (ReferenceEquals(s, m.state) ? "" : "!")));
        m.Initialize();
        m.Go<B>();
        m.Go<B>();
        m.Go<C>();
        Assert.Equal(["Start", "Play"], seen);
        Assert.Equal(["State Play is already set.", "Couldn't find a state"], _log.Of(LogType.Error));
        Assert.Contains("[State Machine] Set state: <b>Play</b>", _log.Of(LogType.Info));
    }

    /// <summary>
    /// The listener hears changes to other states too, as false: Start gives false and Play gives
    /// true. A second EnableListen(true) must not subscribe again, or each change would be reported
    /// twice.
    /// </summary>
    [Fact]
    public void A_listener_reports_each_change_and_subscribes_once()
    {
        var m = Make();
        var l = new StateListener(_hub, "Play");
        var got = new List<bool>();
        l.onStateSet.On(got.Add);
        l.EnableListen(true);
        l.EnableListen(true);
        m.Initialize();
        m.Go<B>();
        l.EnableListen(false);
        Assert.Equal([false, true], got);
    }

    [Fact]
    public void A_listener_component_fires_only_on_its_state_and_only_while_enabled()
    {
        var m = Make();
        var go = new GameObject("L");
        var mb = go.AddComponent<StateListenerMB>();
        mb.stateId = "Play";
        int fired = 0;
        mb.onStateSet = () => fired++;
        var c = new DiContainer();
        c.BindInstance(_hub);
        // The component was enabled before it had a hub, so listening has to begin with the
        // injection. The state id is set before that.
        c.Inject(mb);
        m.Initialize();
        m.Go<B>();
        Assert.Equal(1, fired);
        mb.Enabled = false;
        // Going through A is needed, because the machine refuses to set Play while it is already
        // set.
        m.Go<A>();
        m.Go<B>();
        Assert.Equal(1, fired);
        mb.Enabled = true;
        m.Go<A>();
        m.Go<B>();
        Assert.Equal(2, fired);
    }

    /// <summary>
    /// Order is static and shared by all instances, so it shows the sequence across controllers and
    /// must be cleared before use.
    /// </summary>
    public sealed class Sw : ControllerSwitchableByState
    {
        public Sw(int p) => priority = p;
        public static readonly List<string> Order = new();
        protected override void ActivateInternal() => Order.Add("on" + priority);
        protected override void DeactivateInternal() => Order.Add("off" + priority);
    }

    public sealed class Handler : SceneStateHandler
    {
        public void Enter(State s) => SwitchFor(s);
        public int Count => _switchables.Count;
    }

    /// <summary>
    /// The container supplies low and high, low is then added again, and both is passed twice, yet
    /// three remain. Priority 5 goes before the two with 0. For a controller that lists Play on
    /// both sides, activation wins and no "off" entry follows.
    /// </summary>
    [Fact]
    public void The_handler_keeps_switchables_once_and_switches_higher_priority_first()
    {
        Sw.Order.Clear();
        var low = new Sw(0);
        var high = new Sw(5);
        var both = new Sw(0);
        low.AddActivationStates(["Play"]);
        high.AddActivationStates(["Play"]);
        both.AddActivationStates(["Play"]);
        both.AddDeactivationStates(["Play"]);
        var c = new DiContainer();
        c.BindInstance(_hub);
        c.Bind<ISwitchableByState>().FromInstance(low);
        c.Bind<ISwitchableByState>().FromInstance(high);
        var h = c.Instantiate<Handler>();
        h.AddSwitchable(low);
        h.AddSwitchables([both, both]);
        Assert.Equal(3, h.Count);
        h.Enter(new B());
        Assert.Equal(["on5", "on0", "on0"], Sw.Order);
        Assert.True(both.isActive);
    }

    /// <summary>
    /// The scene handler has no switchables of its own here, so the count of 1 comes from the
    /// sub-container. Creating the tunnel is enough; it finds the handler through the parent
    /// container.
    /// </summary>
    [Fact]
    public void A_tunnel_hands_a_sub_context_switchables_to_the_scene_handler()
    {
        var scene = new DiContainer();
        scene.BindInstance(_hub);
        scene.Bind<SceneStateHandler>().To<Handler>().AsSingle();
        var sub = new DiContainer(scene);
        var own = new Sw(1);
        sub.Bind<ISwitchableByState>().FromInstance(own);
        sub.Instantiate<GameObjectContextSwitchableTunnel>();
        Assert.Equal(1, ((Handler)scene.Resolve<SceneStateHandler>()).Count);
    }
}
