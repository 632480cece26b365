/*
 * Checks the signal bus both on its own and installed in a container: who hears a signal, in what
 * order, and what happens when handlers change, fail or were never allowed. A signal type has to
 * be declared on the bus before it is fired, subscribed to or unsubscribed from. RunScene and
 * AnnouncingInstaller stand for a scene that fires during its own installation, using a bus owned
 * by the project context. The constructor and Dispose clear the static project prefab builder
 * around each test.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;

namespace Engine.Tests.Injection;

public sealed class SignalBusTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public SignalBusTests() => ProjectContext.PrefabBuilder = null;

    public void Dispose()
    {
        _host.Dispose();
        ProjectContext.PrefabBuilder = null;
    }

    public sealed class SceneReady;

    public sealed record Scored(int Points);

    /// <summary>A scene installer that announces its bindings, as a level does once it is loaded.</summary>
    private sealed class AnnouncingInstaller : Installer
    {
        /// <summary>
        /// The scene binds no bus of its own, so this one comes from the project container. It has
        /// to be injected before InstallBindings is called, since that method fires on it.
        /// </summary>
        [Inject] private SignalBus _bus = null!;

        public override void InstallBindings()
        {
            Container.Bind<IAlpha>().To<Service>().AsSingle();
            // Fired from inside the installation, so subscribers hear it before the scene's Run
            // has returned.
            _bus.Fire<SceneReady>();
        }
    }

    /// <summary>
    /// Activates the object only after its installer is listed, then runs the context by hand, so
    /// installation has finished when the context is returned.
    /// </summary>
    private static SceneContext RunScene(IInstaller installer)
    {
        var go = new GameObject("Scene");
        go.SetActive(false);
        var ctx = go.AddComponent<SceneContext>();
        ctx.AutoRun = false;
        ctx.Installers.Add(installer);
        go.SetActive(true);
        ctx.Run();
        return ctx;
    }

    [Fact]
    public void A_signal_fired_while_a_scene_installs_reaches_earlier_subscribers_until_they_unsubscribe()
    {
        ProjectContext.PrefabBuilder = () =>
        {
            var t = GameObject.CreateTemplate("Project");
            t.AddComponent<ProjectContext>().Installers.Add(new ActionInstaller(c =>
            {
                c.InstallSignalBus();
                c.DeclareSignal<SceneReady>();
            }));
            return t;
        };
        var bus = ProjectContext.Instance.Container.Resolve<SignalBus>();
        int heard = 0;
        // Each use of OnReady as an argument yields a delegate that is equal by target and method,
        // which is how Unsubscribe can match the one subscribed earlier.
        void OnReady() => heard++;
        bus.Subscribe<SceneReady>(OnReady);
        var scene = RunScene(new AnnouncingInstaller());
        Assert.Equal(1, heard);
        Assert.Same(bus, scene.Container.Resolve<SignalBus>());
        Assert.True(bus.Unsubscribe<SceneReady>(OnReady));
        // Nothing is left to remove the second time, which is reported as false and not as an
        // error.
        Assert.False(bus.Unsubscribe<SceneReady>(OnReady));
        RunScene(new AnnouncingInstaller());
        Assert.Equal(1, heard);
    }

    [Fact]
    public void Handlers_get_the_signal_in_subscription_order_and_later_subscribers_get_nothing_kept()
    {
        var bus = new SignalBus();
        bus.DeclareSignal<Scored>();
        var log = new List<string>();
        // Nobody is subscribed yet, so this signal is lost: the log below has no "a1".
        bus.Fire(new Scored(1));
        bus.Subscribe<Scored>(s => log.Add($"a{s.Points}"));
        // A handler without parameters may listen to a signal that carries a value.
        bus.Subscribe<Scored>(() => log.Add("b"));
        bus.Fire(new Scored(5));
        Assert.Equal(["a5", "b"], log);
        Assert.Equal(2, bus.SubscriberCount<Scored>());
    }

    [Fact]
    public void Changes_during_a_fire_apply_to_removed_handlers_at_once_and_to_added_ones_next_time()
    {
        var bus = new SignalBus();
        bus.DeclareSignal<SceneReady>();
        var log = new List<string>();
        Action second = () => log.Add("second");
        Action late = () => log.Add("late");
        // In the first fire this handler removes "second" and adds "late", and neither of them
        // runs, leaving just "first". In the second fire "late" runs once, although this handler
        // subscribes it again during that fire, and removing the absent "second" does no harm.
        bus.Subscribe<SceneReady>(() =>
        {
            log.Add("first");
            bus.Unsubscribe<SceneReady>(second);
            bus.Subscribe<SceneReady>(late);
        });
        bus.Subscribe<SceneReady>(second);
        bus.Fire<SceneReady>();
        Assert.Equal(["first"], log);
        log.Clear();
        bus.Fire<SceneReady>();
        Assert.Equal(["first", "late"], log);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_run()
    {
        var bus = new SignalBus();
        bus.DeclareSignal<SceneReady>();
        int after = 0;
        // The exception must end in the log and not reach the caller of Fire, so that the handler
        // subscribed after it still gets its turn.
        bus.Subscribe<SceneReady>(() => throw new InvalidOperationException("listener broke"));
        bus.Subscribe<SceneReady>(() => after++);
        bus.Fire<SceneReady>();
        Assert.Equal(1, after);
        Assert.Contains("listener broke", Log.Collector.GetAllText());
    }

    /// <summary>
    /// The text labels the case; the action is what runs, against a new bus with no declarations.
    /// Unsubscribing is included, so a missing declaration is an error there and does not merely
    /// return false.
    /// </summary>
    public static TheoryData<string, Action<SignalBus>> Undeclared => new()
    {
        { "fire", b => b.Fire<SceneReady>() },
        { "fire with value", b => b.Fire(new Scored(1)) },
        { "subscribe", b => b.Subscribe<SceneReady>(() => { }) },
        { "unsubscribe", b => b.Unsubscribe<SceneReady>(() => { }) },
    };

    [Theory]
    [MemberData(nameof(Undeclared))]
    public void Using_an_undeclared_signal_is_an_error(string use, Action<SignalBus> act)
    {
        var e = Assert.Throws<InjectionException>(() => act(new SignalBus()));
        Assert.Contains("was not declared", e.Message);
        Assert.NotEmpty(use);
    }

    [Fact]
    public void Installing_the_bus_twice_in_one_container_keeps_one_bus()
    {
        var c = new DiContainer();
        c.InstallSignalBus();
        var bus = c.Resolve<SignalBus>();
        c.DeclareSignal<SceneReady>();
        int heard = 0;
        bus.Subscribe<SceneReady>(() => heard++);

        // A second install must not replace the bus, because the handler above is attached to the
        // first one and would then hear nothing.
        c.InstallSignalBus();

        // The same bus, with what was declared and subscribed on it before the second install.
        Assert.Same(bus, c.Resolve<SignalBus>());
        c.Resolve<SignalBus>().Fire<SceneReady>();
        Assert.Equal(1, heard);
    }
}
