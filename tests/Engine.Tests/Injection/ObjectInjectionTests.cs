/*
 * Exercises the container and the contexts built on it: closed generic types, injection through
 * object trees and prefab copies, bindings added late, and the order in which installers run. Each
 * test makes its own containers, while the headless host and the static
 * ProjectContext.PrefabBuilder are the state around them, set up in the constructor and released
 * in Dispose. Tests with a scene context assemble the object while it is inactive, turn AutoRun
 * off, activate it and then call Run themselves, so the bindings are complete before installation
 * starts.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Injection;

namespace Engine.Tests.Injection;

public sealed class ObjectInjectionTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// xUnit makes a new instance of this class for each test, but PrefabBuilder is static.
    /// Clearing it here and again in Dispose keeps a project prefab set by one test from shaping
    /// the next.
    /// </summary>
    public ObjectInjectionTests() => ProjectContext.PrefabBuilder = null;

    public void Dispose()
    {
        _host.Dispose();
        ProjectContext.PrefabBuilder = null;
    }

    public sealed class Module<TController> where TController : class
    {
        [Inject] public TController Controller = null!;
    }

    public sealed class Holder<T>(T value)
    {
        public T Value { get; } = value;
    }

    public static TheoryData<string> GenericForms => new() { "bound closed generic", "instantiated closed generic", "closed generic constructor" };

    [Theory]
    [MemberData(nameof(GenericForms))]
    public void Closed_generic_types_are_built_and_injected(string form)
    {
        var c = new DiContainer();
        c.Bind<Service>().AsSingle();
        // The three arms cover field injection into a bound type, field injection into a type that
        // was not bound, and a constructor argument. Each hands back the injected Service, so one
        // reference comparison with the container's single instance checks all of them.
        object made = form switch
        {
            "bound closed generic" => Bound(c),
            "instantiated closed generic" => c.Instantiate<Module<Service>>().Controller,
            _ => c.Instantiate<Holder<Service>>().Value,
        };
        Assert.Same(c.Resolve<Service>(), made);

        static object Bound(DiContainer c)
        {
            c.Bind<Module<Service>>().AsSingle();
            return c.Resolve<Module<Service>>().Controller;
        }
    }

    public sealed class Room : Behaviour;

    public sealed class RoomUser : Behaviour
    {
        public Room? Room;
        public IAlpha? Alpha;

        /// <summary>
        /// The two arguments have different origins in the test below: the room is bound in the
        /// context on the Room object, the alpha in the scene's container above it.
        /// </summary>
        [Inject]
        public void Construct(Room room, IAlpha alpha)
        {
            Room = room;
            Alpha = alpha;
        }
    }

    [Fact]
    public void A_method_injection_argument_comes_from_the_sub_context_that_binds_it()
    {
        var scene = new GameObject("Scene");
        // The tree is put together while inactive, so the installers and child objects are in
        // place before activation and the explicit Run.
        scene.SetActive(false);
        var ctx = scene.AddComponent<SceneContext>();
        ctx.AutoRun = false;
        ctx.Installers.Add(new ActionInstaller(c => c.Bind<IAlpha>().To<Service>().AsSingle()));
        var roomGo = new GameObject("Room", scene.Transform);
        var room = roomGo.AddComponent<Room>();
        roomGo.AddComponent<GameObjectContext>().Installers.Add(new ActionInstaller(c => c.Bind<Room>().FromInstance(room)));
        var user = new GameObject("User", roomGo.Transform).AddComponent<RoomUser>();
        scene.SetActive(true);
        ctx.Run();
        Assert.Same(room, user.Room);
        Assert.Same(ctx.Container.Resolve<IAlpha>(), user.Alpha);
        // Room is unknown to the scene container, so the user can only have received it from the
        // context on its parent object.
        Assert.False(ctx.Container.HasBinding<Room>());
    }

    [Fact]
    public void Injecting_an_object_tree_reaches_inactive_children()
    {
        var c = new DiContainer();
        c.Bind<IAlpha>().To<Service>().AsSingle();
        var root = new GameObject("Root");
        var hidden = new GameObject("Hidden", root.Transform);
        // The probe's own object is left as created; it is the parent that is switched off. The
        // walk must go through that inactive level, and Constructs being 1 shows that it injects
        // the probe once.
        hidden.SetActive(false);
        var probe = new GameObject("Probe", hidden.Transform).AddComponent<AwakeProbe>();
        c.InjectGameObject(root);
        Assert.NotNull(probe.Alpha);
        Assert.Equal(1, probe.Constructs);
    }

    [Fact]
    public void A_runtime_type_is_instantiated_with_injection()
    {
        var c = new DiContainer();
        c.Bind<IAlpha>().To<Service>().AsSingle();
        // The 3 is an extra argument that fills the constructor's count, while the alpha still
        // comes from the container.
        var made = (WithCtor)c.Instantiate(typeof(WithCtor), 3);
        Assert.Same(c.Resolve<IAlpha>(), made.Alpha);
        Assert.Equal(3, made.Count);
    }

    /// <summary>
    /// No string is bound in the test, so Title can be filled only from the extra argument.
    /// </summary>
    public sealed class Popup : Behaviour
    {
        [Inject] public IAlpha Alpha = null!;
        [Inject] public string Title = null!;
    }

    [Fact]
    public void A_prefab_copy_for_a_component_gets_the_extra_arguments_only_in_that_component()
    {
        var c = new DiContainer();
        c.Bind<IAlpha>().To<Service>().AsSingle();
        var template = GameObject.CreateTemplate("Popup");
        template.AddComponent<Popup>();
        new GameObject("Body", template.Transform).AddComponent<AwakeProbe>();
        var parent = new GameObject("Canvas").Transform;
        // "Hello" is meant for the Popup alone. The AwakeProbe on the child object is still
        // injected, but from the container's bindings.
        var popup = c.InstantiatePrefabForComponent<Popup>(template, parent, "Hello");
        Assert.Equal("Hello", popup.Title);
        Assert.Same(parent, popup.Transform.Parent);
        Assert.NotNull(popup.GetComponentInChildren<AwakeProbe>(true)!.Alpha);
    }

    [Fact]
    public void Try_resolve_gives_null_when_unbound_and_the_component_on_an_object_is_found()
    {
        var c = new DiContainer();
        Assert.Null(c.TryResolve<IAlpha>());
        var go = new GameObject("Holder");
        var probe = go.AddComponent<AwakeProbe>();
        // The binding points at a component that already exists on the object, so resolving
        // returns that instance and builds nothing.
        c.Bind<AwakeProbe>().FromComponentOn(go);
        Assert.Same(probe, c.Resolve<AwakeProbe>());
    }

    /// <summary>
    /// False adds the later bindings to the child container, true adds them to its parent.
    /// </summary>
    public static TheoryData<bool> WhereBound => new() { false, true };

    [Theory]
    [MemberData(nameof(WhereBound))]
    public void Bindings_added_after_a_first_build_are_seen_by_the_next_one(bool inParent)
    {
        var parent = new DiContainer();
        var child = new DiContainer(parent);
        parent.Bind<IAlpha>().To<Service>().AsSingle();
        // This build comes before IBeta is bound, so Beta stays null instead of failing. It
        // matters for the next assertion: whatever the containers keep from this build must not
        // hide the binding added afterwards.
        Assert.Null(child.Instantiate<Consumer>().Beta);
        (inParent ? parent : child).Bind<IBeta>().To<Service>().AsSingle();
        Assert.NotNull(child.Instantiate<Consumer>().Beta);
        // In the parent the new conditional binding conflicts with the plain one; in the child it wins.
        (inParent ? parent : child).Bind<IAlpha>().To<OtherAlpha>().AsSingle().WhenInjectedInto<Consumer>();
        if (inParent) Assert.Throws<InjectionException>(() => child.Instantiate<Consumer>());
        else Assert.IsType<OtherAlpha>(child.Instantiate<Consumer>().Alpha);
    }

    [Fact]
    public void The_project_context_raises_its_pre_install_event_before_its_installers_run()
    {
        var order = new List<string>();
        // The handler binds IAlpha itself, so the installer's log entry proves that the binding
        // was already visible to it, not just that the event came earlier.
        ProjectContext.PreInstall += p => { order.Add("pre-install"); p.Container.Bind<IAlpha>().To<Service>().AsSingle(); };
        ProjectContext.PrefabBuilder = () =>
        {
            var t = GameObject.CreateTemplate("Project");
            t.AddComponent<ProjectContext>().Installers.Add(new ActionInstaller(c => order.Add($"installer sees alpha={c.HasBinding<IAlpha>()}")));
            return t;
        };
        // Reading Instance is what builds the project context, so the handler and the builder have
        // to be set before it.
        _ = ProjectContext.Instance;
        Assert.Equal(["pre-install", "installer sees alpha=True"], order);
    }

    /// <summary>
    /// The parameterless constructor chains to the primary one with an empty array, so Add is never
    /// null before a test assigns it. Fill appends to the context's own installer list.
    /// </summary>
    private sealed class Filler(IInstaller[] add) : Behaviour, IContextFiller
    {
        public IInstaller[] Add = add;
        public Filler() : this([]) { }
        public void Fill(Context context) => context.Installers.AddRange(Add);
    }

    [Fact]
    public void Filled_installers_already_listed_run_once_and_installers_added_while_installing_run_too()
    {
        var runs = new List<string>();
        var listed = new ActionInstaller(_ => runs.Add("listed"));
        var late = new ActionInstaller(_ => runs.Add("late"));
        var go = new GameObject("Ctx");
        go.SetActive(false);
        var ctx = go.AddComponent<SceneContext>();
        ctx.AutoRun = false;
        ctx.Installers.Add(listed);
        // This installer changes the list while the context is working through it. The new entry
        // must still run, and the repeated one must be skipped.
        ctx.Installers.Add(new ActionInstaller(_ => { runs.Add("adder"); ctx.Installers.Add(late); ctx.Installers.Add(listed); }));
        go.AddComponent<Filler>().Add = [listed, new ActionInstaller(_ => runs.Add("filled"))];
        go.SetActive(true);
        ctx.Run();
        // The filler's entries join the list before the run starts, so "filled" comes ahead of
        // "late", which "adder" appends midway. "listed" is offered three times, by the test, the
        // filler and the adder, yet appears once.
        Assert.Equal(["listed", "adder", "filled", "late"], runs);
        Assert.True(ctx.IsInstalled);
        Assert.False(ctx.IsInstalling);
    }

    [Fact]
    public void The_installing_flag_is_set_while_installers_run()
    {
        var go = new GameObject("Ctx");
        go.SetActive(false);
        var ctx = go.AddComponent<SceneContext>();
        ctx.AutoRun = false;
        bool during = false;
        ctx.Installers.Add(new ActionInstaller(_ => during = ctx.IsInstalling));
        // NonLazy makes Run build NeedsMissing, whose dependency is not bound, so Run throws after
        // the first installer has recorded the flag. The flag must be cleared on that failing path
        // too.
        ctx.Installers.Add(new ActionInstaller(c => c.Bind<NeedsMissing>().AsSingle().NonLazy()));
        go.SetActive(true);
        Assert.Throws<InjectionException>(ctx.Run);
        Assert.True(during);
        Assert.False(ctx.IsInstalling);
    }
}
