/*
 * Covers the life of the pre-project context: where its prefab is found, how the instance is made,
 * when it installs into the root container and how it fails. Tests build templates with Prefab,
 * register them under a resource path through the fixture, and then read
 * PreProjectContext.instance, which creates the object on first read. Installation is a separate
 * step that depends on the routine set on the template. Counter and CountingInstaller make an
 * installation visible, since each one creates a Counter.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using QueltCore.Game.Contexts;

namespace Game.Tests.Startup;

public sealed class PreProjectContextTests : IDisposable
{
    private readonly StartupFixture _run = new();

    public void Dispose() => _run.Dispose();

    private sealed class Counter
    {
        /// <summary>
        /// Static, so the count carries over between tests; a test that reads it sets it to zero
        /// first.
        /// </summary>
        public static int Made;
        public Counter() => Made++;
    }

    private sealed class CountingInstaller : IInstaller
    {
        /// <summary>
        /// NonLazy creates the Counter during installation without a Resolve, so Made equals the
        /// number of times the installer took effect.
        /// </summary>
        public void InstallBindings(DiContainer container) => container.Bind<Counter>().AsSingle().NonLazy();
    }

    /// <summary>
    /// Builds a template, not a live object. The default routine is Manual, so reading the instance
    /// does not install anything until the test calls Initialize.
    /// </summary>
    private GameObject Prefab(string name, bool active, PreProjectContext.InitializeRoutine routine = PreProjectContext.InitializeRoutine.Manual, bool withContext = true)
    {
        var t = GameObject.CreateTemplate(name, active);
        if (!withContext) return t;
        var c = t.AddComponent<PreProjectContext>();
        c.initializeRoutine = routine;
        c.Installers.Add(new CountingInstaller());
        return t;
    }

    [Theory]
    // which paths hold how many templates -> which path the instance comes from ("" = none, an empty object)
    [InlineData(1, 0, "PreProjectContext")]
    [InlineData(0, 1, "PreProjectCompositionRoot")]
    [InlineData(1, 1, "PreProjectContext")]
    [InlineData(0, 0, "")]
    public void The_prefab_comes_from_the_first_path_that_holds_one(int current, int old, string expected)
    {
        // Each template gets its own numbered path below the folder, so the lookup has to search
        // the folder and not one exact name. In the (1, 1) case both folders hold a template and
        // "Current" wins.
        for (int i = 0; i < current; i++) { var p = Prefab("Current", true); _run.Register("PreProjectContext/" + i, () => p); }
        for (int i = 0; i < old; i++) { var p = Prefab("Old", true); _run.Register("PreProjectCompositionRoot/" + i, () => p); }

        var prefab = PreProjectContext.TryGetPrefab();
        var instance = PreProjectContext.instance;

        Assert.Equal(expected switch { "PreProjectContext" => "Current", "PreProjectCompositionRoot" => "Old", _ => null }, prefab ? prefab!.Name : null);
        // With no prefab found, the instance still exists, on an empty object named
        // "PreProjectContext".
        Assert.Equal(expected == "" ? "PreProjectContext" : prefab!.Name, instance.GameObject.Name);
        Assert.False(instance.GameObject.IsTemplate);
        Assert.Equal(SceneManager.KeepAliveSceneName, instance.GameObject.Scene!.Name);
    }

    [Fact]
    public void Two_prefabs_at_the_current_path_fail_even_when_the_old_path_holds_one()
    {
        var a = Prefab("A", true);
        var b = Prefab("B", true);
        var old = Prefab("Old", true);
        _run.Register("PreProjectContext/A", () => a);
        _run.Register("PreProjectContext/B", () => b);
        _run.Register("PreProjectCompositionRoot", () => old);
        // Two candidates at the current path are an error and not a reason to fall back to the old
        // path. The failed read must leave no instance behind.
        var e = Assert.Throws<InvalidOperationException>(() => PreProjectContext.instance);
        Assert.Equal("Found multiple project context prefabs at resource path 'PreProjectContext'", e.Message);
        Assert.False(PreProjectContext.HasInstance);
    }

    [Fact]
    public void A_prefab_without_the_context_component_fails_and_leaves_no_copy()
    {
        var bare = Prefab("Bare", true, withContext: false);
        _run.Register("PreProjectContext", () => bare);
        var e = Assert.Throws<InvalidOperationException>(() => PreProjectContext.instance);
        Assert.Equal("Could not find PreProjectContext component on prefab 'Resources/PreProjectContext.prefab'", e.Message);
        // The component is missed after the prefab is found, so a copy made along the way must be
        // gone again.
        Assert.Null(GameObject.Find("Bare"));
    }

    [Fact]
    public void A_second_instance_beside_a_live_one_is_refused()
    {
        // Added directly and not through the instance property, so the later read finds a live
        // context that it did not make.
        var stray = new GameObject("Stray").AddComponent<PreProjectContext>();
        var e = Assert.Throws<InvalidOperationException>(() => PreProjectContext.instance);
        Assert.Equal("Tried to create multiple instances of PreProjectContext!", e.Message);
        // The refusal must leave the existing object alive.
        Assert.True(stray);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_copy_keeps_the_prefab_activity_and_the_prefab_is_left_as_it_was(bool active)
    {
        var prefab = Prefab("Pre", active);
        _run.Register("PreProjectContext", () => prefab);
        var instance = PreProjectContext.instance;
        // The template is checked too: switching it off to make the copy and not switching it back
        // would change later copies.
        Assert.Equal(active, prefab.ActiveSelf);
        Assert.Equal(active, instance.GameObject.ActiveSelf);
        Assert.Equal(SceneManager.KeepAliveSceneName, instance.GameObject.Scene!.Name);
    }

    [Theory]
    // routine, initialised right after the instance is made, initialised once the project context installs
    [InlineData(PreProjectContext.InitializeRoutine.Manual, false, false)]
    [InlineData(PreProjectContext.InitializeRoutine.OnInstantiate, true, true)]
    [InlineData(PreProjectContext.InitializeRoutine.OnProjectPreInstall, false, true)]
    public void The_routine_decides_when_the_root_is_filled(PreProjectContext.InitializeRoutine routine, bool atCreation, bool atProject)
    {
        Counter.Made = 0;
        var prefab = Prefab("Pre", true, routine);
        _run.Register("PreProjectContext", () => prefab);
        var instance = PreProjectContext.instance;
        // Reading the instance has created the object by now, but only OnInstantiate has also
        // filled it.
        Assert.Equal(atCreation, instance.initialized);
        // The read is wanted for its effect: it builds the project context, whose pre-install step
        // triggers the OnProjectPreInstall routine. Manual stays uninitialised even after this.
        _ = ProjectContext.Instance;
        Assert.Equal(atProject, instance.initialized);
        Assert.Equal(atProject ? 1 : 0, Counter.Made);
    }

    [Fact]
    public void Initialize_from_the_project_pre_install_and_from_the_runner_installs_once_with_the_events_in_order()
    {
        Counter.Made = 0;
        var prefab = Prefab("Pre", true, PreProjectContext.InitializeRoutine.OnProjectPreInstall);
        _run.Register("PreProjectContext", () => prefab);
        var events = new List<string>();
        // Kept in variables because unsubscribing needs the same delegates that were subscribed.
        Action pre = () => events.Add("PreInstall"), post = () => events.Add("PostInstall");
        Action preR = () => events.Add("PreResolve"), postR = () => events.Add("PostResolve");
        PreProjectContext.PreInstall += pre;
        PreProjectContext.PostInstall += post;
        PreProjectContext.PreResolve += preR;
        PreProjectContext.PostResolve += postR;
        try
        {
            PreProjectContext.ValidateOnNextRun = true;
            var instance = PreProjectContext.instance;
            // This first read of the project context runs the installation; the explicit
            // Initialize after it must do nothing, which leaves Made at 1 and each event in the
            // list once.
            var project = ProjectContext.Instance;
            instance.Initialize();
            Assert.Equal(1, Counter.Made);
            Assert.Equal(["PreInstall", "PostInstall", "PreResolve", "PostResolve"], events);
            // The flag applies to one run, so the installation has to clear it.
            Assert.False(PreProjectContext.ValidateOnNextRun);
            // The project container reaches the root's bindings and must hand out the same
            // Counter, not create a second one.
            Assert.Same(RootContainer.Container.Resolve<Counter>(), project.Container.Resolve<Counter>());
            Assert.Same(instance, RootContainer.Container.Resolve<PreProjectContext>());
        }
        finally
        {
            // The events are static, so handlers left behind by a failed assertion would run in
            // later tests; hence the finally block.
            PreProjectContext.PreInstall -= pre;
            PreProjectContext.PostInstall -= post;
            PreProjectContext.PreResolve -= preR;
            PreProjectContext.PostResolve -= postR;
        }
    }

    private sealed class FailingInstaller : IInstaller
    {
        public void InstallBindings(DiContainer container) => throw new InvalidOperationException("broken");
    }

    [Fact]
    public void A_failing_installer_ends_initialize_clears_the_installing_mark_and_ends_the_run_as_a_failed_start()
    {
        var prefab = Prefab("Pre", true);
        // Added to the template after the CountingInstaller and before the instance is read, so
        // the copy carries it.
        prefab.GetComponent<PreProjectContext>()!.Installers.Add(new FailingInstaller());
        _run.Register("PreProjectContext", () => prefab);
        var instance = PreProjectContext.instance;
        // The routine is Manual, so the failure surfaces from this call and not from reading the
        // instance. The installer's own exception reaches the caller unchanged in type and
        // message.
        Assert.Equal("broken", Assert.Throws<InvalidOperationException>(instance.Initialize).Message);
        Assert.False(instance.isInstalling);
        // Stays true after the failure, unlike the installing mark, which is cleared.
        Assert.True(instance.initialized);
        Assert.True(Application.QuitRequested);
        Assert.Equal(Application.StartFailedExitCode, Application.ExitCode);
        // Just the start of the message is compared, so the text that follows may vary. The
        // fixture empties the collector at the start, so the entry belongs to this run.
        Assert.Contains(Log.Collector.GetEntries(LogType.Error), e => e.Message.StartsWith("[PreProjectContext] The pre-project context failed to install", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Initialize_on_load_creates_the_instance_only_when_the_setting_is_on(bool setting, bool created)
    {
        _run.Startup.initializeOnLoadPreProjectContext = setting;
        // Created before the call, so that the line it logs can be collected.
        var log = new Flow.LogLines();
        PreProjectContext.InitializeOnLoad();
        Assert.Equal(created, PreProjectContext.HasInstance);
        Assert.Equal(created, log.All.Contains("[PreProjectContext] InitializeOnLoad"));
    }

    [Fact]
    public void A_destroyed_instance_is_made_again_on_the_next_read()
    {
        var first = PreProjectContext.instance;
        // Destroys at once and not at the end of the frame, so HasInstance can be checked on the
        // next line.
        EngineObject.DestroyImmediate(first.GameObject);
        Assert.False(PreProjectContext.HasInstance);
        Assert.NotSame(first, PreProjectContext.instance);
    }

    [Fact]
    public void Its_roots_are_its_own_object_and_its_injectables_leave_out_installers()
    {
        var prefab = Prefab("Pre", true);
        // An installer on the root and a plain behaviour on a child: the search must go down into
        // children, yet return the provider alone, leaving out the installer and the context
        // itself.
        prefab.AddComponent<QueltCore.Game.Installers.ProjectContext.QueltCorePreProjectInstaller>();
        var child = new GameObject("Child", prefab.Transform);
        child.AddComponent<QueltCore.Game.Misc.EngineEventProvider>();
        _run.Register("PreProjectContext", () => prefab);
        var instance = PreProjectContext.instance;
        Assert.Equal([instance.GameObject], instance.GetRootGameObjects());
        var found = new List<Component>();
        instance.GetInjectableBehaviours(found);
        Assert.Equal([typeof(QueltCore.Game.Misc.EngineEventProvider)], found.Select(c => c.GetType()));
    }
}
