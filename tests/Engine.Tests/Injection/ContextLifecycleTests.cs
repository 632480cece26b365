/*
 * Covers the life of injection contexts on a running host: installing, injecting scene objects and
 * prefab copies, initializing, ticking and disposing, along with the way a failed install ends.
 * Most tests go through RunScene, which prepares an inactive context object, activates it and runs
 * it by hand; others register scenes and let loading drive the context. Order is read from the
 * static Journaled.Journal, and injection timing from AwakeProbe. The journal and
 * ProjectContext.PrefabBuilder are static, so they are reset around the tests.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Injection;

namespace Engine.Tests.Injection;

public sealed class ContextLifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public ContextLifecycleTests()
    {
        Journaled.Journal.Clear();
        // Static, so a builder set by another test would otherwise give this test's scenes a
        // project context they don't expect.
        ProjectContext.PrefabBuilder = null;
    }

    public void Dispose()
    {
        _host.Dispose();
        ProjectContext.PrefabBuilder = null;
    }

    /// <summary>
    /// Builds a context object, runs it and returns the context. The install callback fills the
    /// container; build may add children or components to the object before anything is active. An
    /// exception from an installer or from a NonLazy creation passes out to the caller.
    /// </summary>
    private static SceneContext RunScene(Action<DiContainer> install, Action<GameObject>? build = null)
    {
        var go = new GameObject("SceneContext");
        // Inactive while being set up, so AutoRun and the installers are in place, and the
        // children added, before any Awake can run.
        go.SetActive(false);
        var ctx = go.AddComponent<SceneContext>();
        // Off so that the explicit Run below is what starts the context, which lets tests catch
        // its exceptions directly.
        ctx.AutoRun = false;
        ctx.Installers.Add(new ActionInstaller(install));
        build?.Invoke(go);
        go.SetActive(true);
        ctx.Run();
        return ctx;
    }

    [Fact]
    public void Members_then_construct_then_initialize_in_execution_order_with_ties_in_binding_order()
    {
        RunScene(c =>
        {
            c.Bind<IAlpha>().To<Service>().AsSingle();
            // JHigh gets the highest order but is bound first, and JLow the lowest but is bound
            // third, so binding order alone can't produce the expected result. JMid1 and JMid2
            // have no order of their own and sit between the two, in binding order.
            c.BindExecutionOrder<JHigh>(1000000);
            c.BindExecutionOrder<JLow>(-1000);
            c.BindInterfacesTo<JHigh>().AsSingle().NonLazy();
            c.BindInterfacesTo<JMid1>().AsSingle();
            c.BindInterfacesTo<JLow>().AsSingle();
            c.BindInterfacesTo<JMid2>().AsSingle();
        });
        var init = Journaled.Journal.Where(l => l.EndsWith(".Initialize")).ToArray();
        Assert.Equal(["JLow.Initialize", "JMid1.Initialize", "JMid2.Initialize", "JHigh.Initialize"], init);
        // JHigh is the one marked NonLazy, so it is constructed first although its Initialize
        // comes last.
        Assert.Equal("JHigh.Construct alpha=set", Journaled.Journal[0]);
        foreach (var name in new[] { "JLow", "JMid1", "JMid2", "JHigh" })
            Assert.True(Journaled.Journal.IndexOf($"{name}.Construct alpha=set") < Journaled.Journal.IndexOf($"{name}.Initialize"));
    }

    [Fact]
    public void The_context_ticks_its_roles_and_disposes_only_what_is_bound_as_disposable()
    {
        var ctx = RunScene(c =>
        {
            c.BindInterfacesTo<JMid1>().AsSingle();
            // Bound to its class alone, so it is built but the container doesn't know it as
            // ITickable or IDisposable. That is why the journal must show no tick and no dispose
            // for JMid2.
            c.Bind<JMid2>().AsSingle().NonLazy();
        });
        // Drops the Construct and Initialize entries, so the exact comparison below sees the ticks
        // of one step and nothing else.
        Journaled.Journal.Clear();
        _host.Step(1, 0.02f);
        Assert.Equal(["JMid1.FixedTick", "JMid1.Tick", "JMid1.LateTick"], Journaled.Journal);
        Journaled.Journal.Clear();
        EngineObject.Destroy(ctx.GameObject);
        // The step after Destroy lets the destruction take effect before the journal is read.
        _host.Step(1, 0.02f);
        Assert.Contains("JMid1.Dispose", Journaled.Journal);
        Assert.DoesNotContain("JMid2.Dispose", Journaled.Journal);
        Journaled.Journal.Clear();
        // Once disposed, the context must not tick its objects any more.
        _host.Step(2);
        Assert.Empty(Journaled.Journal);
    }

    /// <summary>
    /// Counts constructions and disposals in static fields, since the test never holds an instance.
    /// Its required IAlpha is left unbound, so any attempt to build it fails.
    /// </summary>
    public sealed class OnlyDisposable : IDisposable
    {
        public static int Made, Disposed;
        [Inject] public IAlpha Alpha = null!;
        public OnlyDisposable() => Made++;
        public void Dispose() => Disposed++;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ending_a_context_disposes_what_it_made_and_builds_nothing_to_dispose(bool transient)
    {
        // Both theory cases share these static counters.
        OnlyDisposable.Made = OnlyDisposable.Disposed = 0;
        // Never asked for, and its dependency is missing: building it at disposal would throw.
        var ctx = RunScene(c =>
        {
            // Binds IDisposable as well as the class, which makes it something the ending context
            // could ask for.
            var b = c.BindInterfacesAndSelfTo<OnlyDisposable>();
            if (transient) b.AsTransient();
            else b.AsSingle();
        });
        EngineObject.Destroy(ctx.GameObject);
        // Cleared after Destroy is called, so the error count covers just the step that follows.
        Engine.Diagnostics.Log.Collector.Clear();
        _host.Step();
        Assert.Equal((0, 0), (OnlyDisposable.Made, OnlyDisposable.Disposed));
        Assert.Equal(0, Engine.Diagnostics.Log.Collector.ErrorCount);
    }

    // which context fails: the scene's own, or the project context it is parented to
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_context_that_fails_to_install_ends_the_run_as_a_failed_start(bool project)
    {
        void Broken(DiContainer _) => throw new InvalidOperationException("saved data broke a controller");
        // In the project case the scene's own installer does nothing, so the failure can come from
        // the project context alone.
        if (project)
            ProjectContext.PrefabBuilder = () =>
            {
                var template = new GameObject("Project");
                template.AddComponent<ProjectContext>().Installers.Add(new ActionInstaller(Broken));
                return template;
            };
        // Opened before the run, because the message is logged while the install fails.
        using var log = new LogCapture();

        var e = Assert.Throws<InvalidOperationException>(() => RunScene(project ? _ => { } : Broken));

        // The installer's own exception must come out as thrown, with its type and message kept,
        // besides the logged message and the exit code.
        Assert.Equal("saved data broke a controller", e.Message);
        Assert.True(Application.QuitRequested);
        Assert.Equal(1, Application.ExitCode);
        Assert.Contains("failed to install, so its scene can't start", log.Text);
    }

    [Fact]
    public void A_scene_context_disposes_when_its_scene_unloads()
    {
        SceneManager.Register("Level", scene =>
        {
            var go = scene.CreateObject("Context");
            var ctx = go.AddComponent<SceneContext>();
            // AutoRun keeps its default here, so loading the scene is enough to install and
            // initialize; the next assertions read the journal without a call to Run.
            ctx.Installers.Add(new ActionInstaller(c => c.BindInterfacesTo<JMid1>().AsSingle()));
        });
        SceneManager.Register("Other", _ => { });
        SceneManager.LoadScene("Level");
        Assert.Contains("JMid1.Initialize", Journaled.Journal);
        SceneManager.LoadScene("Other");
        Assert.Contains("JMid1.Dispose", Journaled.Journal);
    }

    [Fact]
    public void Scene_components_are_injected_before_awake_and_start_and_hierarchy_bindings_find_them()
    {
        AwakeProbe? probe = null;
        SceneManager.Register("Level", scene =>
        {
            var go = scene.CreateObject("Context");
            go.AddComponent<SceneContext>().Installers.Add(new ActionInstaller(c =>
            {
                c.Bind<IAlpha>().To<Service>().AsSingle();
                c.Bind<AwakeProbe>().FromComponentInHierarchy(includeInactive: true).AsSingle();
            }));
            // An inactive parent holds back the probe's Awake after loading, which lets the test
            // see that injection has already happened by then.
            var hidden = scene.CreateObject("Hidden");
            hidden.SetActive(false);
            probe = new GameObject("Probe", hidden.Transform).AddComponent<AwakeProbe>();
        });
        SceneManager.LoadScene("Level");
        Assert.NotNull(probe!.Alpha);
        // The probe belongs to the scene and is also the target of a hierarchy binding, yet its
        // inject method must run once.
        Assert.Equal(1, probe.Constructs);
        // Activating the parent triggers Awake, and Awake is what sets InjectedBeforeAwake; before
        // this the flag is false whatever happened.
        probe.GameObject.Transform.Parent!.GameObject.SetActive(true);
        Assert.True(probe.InjectedBeforeAwake);
    }

    [Fact]
    public void Hierarchy_binding_active_only_skips_inactive_objects()
    {
        var e = Assert.Throws<InjectionException>(() => RunScene(
            c => c.Bind<AwakeProbe>().FromComponentInHierarchy().AsSingle().NonLazy(),
            go =>
            {
                var hidden = new GameObject("Hidden", go.Transform);
                hidden.SetActive(false);
                hidden.AddComponent<AwakeProbe>();
            }));
        Assert.Contains("No active component 'AwakeProbe'", e.Message);
    }

    [Fact]
    public void Prefab_copies_are_injected_before_awake_and_the_template_is_left_as_it_was()
    {
        var ctx = RunScene(c => c.Bind<IAlpha>().To<Service>().AsSingle());
        var template = GameObject.CreateTemplate("Enemy");
        // The component sits on a child, so both injection and the component lookup have to reach
        // below the root of the copy.
        new GameObject("Body", template.Transform).AddComponent<AwakeProbe>();
        var parent = new GameObject("Parent").Transform;
        var probe = ctx.Container.InstantiatePrefabForComponent<AwakeProbe>(template, parent);
        Assert.True(probe.InjectedBeforeAwake);
        Assert.True(probe.GameObject.ActiveInHierarchy);
        // The first Parent is the copied Enemy root, the second is the parent that was passed in.
        Assert.Same(parent, probe.Transform.Parent!.Parent);
        Assert.True(template.ActiveSelf);
        // The template's own component must stay without a value, which shows that the copy was
        // injected and not the template.
        Assert.Null(template.GetComponentInChildren<AwakeProbe>(true)!.Alpha);
    }

    [Fact]
    public void A_new_component_on_a_new_object_is_named_after_its_class_and_injected_before_awake()
    {
        var ctx = RunScene(c =>
        {
            c.Bind<IAlpha>().To<Service>().AsSingle();
            c.Bind<AwakeProbe>().FromNewComponentOnNewGameObject().AsSingle();
        });
        // The binding is lazy, so the object is created by this request.
        var probe = ctx.Container.Resolve<AwakeProbe>();
        Assert.Equal("AwakeProbe", probe.GameObject.Name);
        Assert.True(probe.InjectedBeforeAwake);
    }

    [Fact]
    public void Object_sub_contexts_resolve_from_their_scene_and_keep_their_bindings_to_themselves()
    {
        SubUser? user = null;
        var ctx = RunScene(c => c.Bind<IAlpha>().To<Service>().AsSingle(), go =>
        {
            // Room carries its own context below the scene's; User below Room must be served by
            // Room's container.
            var room = new GameObject("Room", go.Transform);
            var sub = room.AddComponent<GameObjectContext>();
            sub.Installers.Add(new ActionInstaller(c => c.Bind<IBeta>().To<Service>().AsSingle()));
            user = new GameObject("User", room.Transform).AddComponent<SubUser>();
        });
        // Room's container doesn't bind IAlpha, so it must hand out the scene's single instance.
        Assert.Same(ctx.Container.Resolve<IAlpha>(), user!.Alpha);
        Assert.NotNull(user.Beta);
        // User lies under both contexts, and a count of 1 shows that just one of them injected it.
        Assert.Equal(1, user.Constructs);
        Assert.False(ctx.Container.HasBinding<IBeta>());
    }

    public sealed class SubUser : Behaviour
    {
        [Inject] public IAlpha Alpha = null!;
        [Inject] public IBeta Beta = null!;
        public int Constructs;
        [Inject] public void Construct() => Constructs++;
    }

    [Fact]
    public void The_project_context_is_made_once_from_its_builder_kept_alive_and_parented_to_the_root()
    {
        // Bound at the root, so the later request for IBeta has to climb from the scene through
        // the project context to reach it.
        RootContainer.Container.Bind<IBeta>().To<Service>().AsSingle();
        int built = 0;
        ProjectContext.PrefabBuilder = () =>
        {
            built++;
            var t = GameObject.CreateTemplate("Project");
            t.AddComponent<ProjectContext>().Installers.Add(new ActionInstaller(c => c.Bind<IAlpha>().To<Service>().AsSingle()));
            return t;
        };
        // Two scene contexts run one after the other; the second must reuse the project context
        // the first one brought up, so built stays 1 and both see the same IAlpha.
        var a = RunScene(_ => { });
        var b = RunScene(_ => { });
        Assert.Equal(1, built);
        Assert.Same(a.Container.Resolve<IAlpha>(), b.Container.Resolve<IAlpha>());
        Assert.Same(RootContainer.Container.Resolve<IBeta>(), a.Container.Resolve<IBeta>());
        Assert.Equal(SceneManager.KeepAliveSceneName, ProjectContext.Instance.GameObject.Scene!.Name);
    }

    [Fact]
    public void An_installer_listed_twice_runs_once_and_a_failed_install_clears_the_installing_flag()
    {
        int runs = 0;
        // Set up by hand and not through RunScene, because the test needs the context after Run
        // has thrown.
        var go = new GameObject("Ctx");
        go.SetActive(false);
        var ctx = go.AddComponent<SceneContext>();
        ctx.AutoRun = false;
        var installer = new ActionInstaller(_ => runs++);
        ctx.Installers.Add(installer);
        // The same instance again: runs must end at 1, not 2.
        ctx.Installers.Add(installer);
        ctx.Installers.Add(new ActionInstaller(_ => throw new InvalidOperationException("boom")));
        // The last installer throws, so neither flag may be left set: the context is no longer
        // installing and doesn't count as installed.
        Assert.Throws<InvalidOperationException>(ctx.Run);
        Assert.Equal(1, runs);
        Assert.False(ctx.IsInstalling);
        Assert.False(ctx.IsInstalled);
    }
}
