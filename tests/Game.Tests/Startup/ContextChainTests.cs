/*
 * Runs the shipped context templates through scene loads and checks which container holds which
 * binding. Register stores a builder for a named scene, and Load runs it, steps the host and
 * returns the scene's context. Root bindings come from the pre-project context, the project
 * context sits below it and outlives scene changes, and every scene gets its own context below
 * that. Tests that depend on settings change them before the first Load or the first read of
 * ProjectContext.Instance, because the installers read them while the contexts are built.
 */
using Engine.Core;
using Engine.Injection;
using QueltCore.Game.Contexts;
using QueltCore.Game.Controllers;
using QueltCore.Game.Installers.SceneContext;
using QueltCore.Game.Misc;
using QueltCore.Game.Misc.Refs;
using QueltCore.Game.RemoteConfigs;
using QueltCore.Game.SaveProperties;
using QueltCore.Game.Settings.Modules;
using QueltCore.Game.Tools.EventCatcherService.Cast;
using QueltSignals;

namespace Game.Tests.Startup;

/// <summary>The shipped templates through scene loads: root once per run, one project context, a context per scene.</summary>
public sealed class ContextChainTests : IDisposable
{
    private readonly StartupFixture _run = new();

    /// <summary>
    /// Runs before each test body, so the shipped templates are in place before any test touches a
    /// context, which would otherwise be built without them.
    /// </summary>
    public ContextChainTests() => _run.UseShippedContexts();

    public void Dispose() => _run.Dispose();

    public sealed class TestSceneInstaller : QueltCoreSceneInstaller
    {
        /// <summary>
        /// Read through currSceneName, which supplies the scene's name to the installer, so
        /// Register sets it while the context object is still inactive.
        /// </summary>
        public string name = "";
        public override string currSceneName => name;

        public override void InstallBindings()
        {
            base.InstallBindings();
            // What a play scene's own installer adds for the catchers.
            Container.Bind<QueltCore.Game.Tools.EventCatcherService.EventCatcher>().FromComponentInHierarchy(true).AsSingle();
        }
    }

    /// <summary>
    /// The builder runs on loading, not on registration, so one test can register several scenes up
    /// front and load them in turn.
    /// </summary>
    private static void Register(string name) => SceneManager.Register(name, scene =>
    {
        // Stands where a startup runner would act: the root container is filled before the scene's
        // context needs it. Each scene load repeats the call, and the tests rely on the repeat not
        // filling the root again.
        PreProjectContext.instance.Initialize();
        scene.CreateObject("Canvases").AddComponent<CanvasesRef>();
        var camera = scene.CreateObject("Main Camera");
        camera.AddComponent<Engine.Rendering.Camera>();
        camera.AddComponent<MainCameraRef>();
        scene.CreateObject("Catcher").AddComponent<QueltCore.Game.Tools.EventCatcherService.EventCatcher>();
        var go = scene.CreateObject("SceneContext");
        // Kept inactive while it is put together, so the context does not start before its
        // installer is named and listed. Activating it comes last, when the canvases, camera and
        // catcher that bindings look up in the scene already exist.
        go.SetActive(false);
        var context = go.AddComponent<SceneContext>();
        var installer = go.AddComponent<TestSceneInstaller>();
        installer.name = name;
        context.Installers.Add(installer);
        go.SetActive(true);
    });

    private SceneContext Load(string name)
    {
        SceneManager.LoadScene(name);
        // Steps the host before searching. The previous scene's context is gone by then, so the
        // one found belongs to the scene just loaded.
        _run.Host.Step();
        return GameObject.FindFirstObjectByType<SceneContext>()!;
    }

    [Fact]
    public void Each_scene_gets_its_own_hub_under_the_one_project_hub_and_the_root_is_filled_once()
    {
        Register("First");
        Register("Second");
        var first = Load("First");
        var root = RootContainer.Container;
        var lastRun = root.Resolve<LastRunAppVersionController>();
        var project = ProjectContext.Instance;
        var projectHub = project.Container.Resolve<SignalHub>();
        var firstHub = first.Container.Resolve<SignalHub>();

        var second = Load("Second");
        // An engine object converts to false once it is destroyed, even though the C# reference is
        // not null. This shows that the first scene's context died with its scene, and the same
        // test on the project context below shows that it survived.
        Assert.False(first);
        Assert.Same(project, ProjectContext.Instance);
        Assert.True(project);
        Assert.Same(root, RootContainer.Container);
        // Asked of the second scene but answered with the root's instance: lookup climbs from
        // scene to project to root, and the second load did not build a new controller.
        Assert.Same(lastRun, second.Container.Resolve<LastRunAppVersionController>());
        Assert.Single(GameObject.FindObjectsByType<PreProjectContext>(true));

        var secondHub = second.Container.Resolve<SignalHub>();
        Assert.Equal("Project", projectHub.id);
        Assert.Same(projectHub, second.Container.ResolveId<SignalHub>("Project"));
        Assert.Equal("Scene", secondHub.id);
        Assert.Same(projectHub, secondHub.parent);
        Assert.NotSame(firstHub, secondHub);
        Assert.Equal("Second", second.Container.ResolveId<string>("CurrSceneName"));
        Assert.Same(project.Container.Resolve<EngineEventProvider>(), second.Container.Resolve<EngineEventProvider>());
        Assert.NotNull(second.Container.Resolve<CoroutineRunner>());
        Assert.NotNull(project.Container.Resolve<IRemoteConfigFetcher>());
        Assert.NotNull(project.Container.Resolve<MusicEnabledSaveProperty>());
    }

    [Fact]
    public void The_project_context_starts_the_pre_project_context_when_no_runner_did()
    {
        // Reading the instance creates the context without initializing it, so the next assertion
        // gives a known start. Only the read of ProjectContext.Instance can then have caused the
        // initialization.
        _ = PreProjectContext.instance;
        Assert.False(PreProjectContext.instance.initialized);
        _ = ProjectContext.Instance;
        Assert.True(PreProjectContext.instance.initialized);
        Assert.True(RootContainer.Container.HasBinding<LastRunAppVersionController>());
    }

    [Theory]
    // module present, enableCast, type, enableSwipe -> cast catcher bound (type name or ""), swipe bound
    [InlineData(false, true, TapCatcherGCSModule.CastType.Sphere, true, "", false)]
    [InlineData(true, true, TapCatcherGCSModule.CastType.Sphere, false, nameof(SphereCastEventCatcher), false)]
    [InlineData(true, true, TapCatcherGCSModule.CastType.Ray, true, nameof(RayCastEventCatcher), true)]
    [InlineData(true, false, TapCatcherGCSModule.CastType.Ray, false, "", false)]
    [InlineData(true, true, (TapCatcherGCSModule.CastType)7, false, "", false)]
    public void The_tap_catcher_module_decides_the_catchers(bool present, bool cast, TapCatcherGCSModule.CastType type, bool swipe, string castClass, bool swipeBound)
    {
        // Without the module the other inputs are not used, so the first row expects no catcher
        // although cast and swipe are both true. Cast and swipe are decided separately: Ray with
        // swipe binds both. A type outside the enum, such as 7, binds no cast catcher and raises
        // no error.
        if (present) _run.Modules._tapCatcher = new TapCatcherGCSModule { enableCast = cast, type = type, enableSwipe = swipe };
        Register("Tap");
        var c = Load("Tap").Container;
        Assert.Equal(castClass != "", c.HasBinding<CastEventCatcher>());
        if (castClass != "") Assert.Equal(castClass, c.Resolve<CastEventCatcher>().GetType().Name);
        // The test sets no radius, so 0.2 is what the sphere catcher gets by default.
        if (castClass == nameof(SphereCastEventCatcher)) Assert.Equal(0.2f, ((SphereCastEventCatcher)c.Resolve<CastEventCatcher>()).radius);
        // Looks at the scene's own container only, whereas HasBinding above also accepts a binding
        // found further up.
        Assert.Equal(swipeBound, c.HasLocalBinding(typeof(QueltCore.Game.Tools.EventCatcherService.SwipeEventCatcher)));
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void Level_progress_is_bound_only_with_the_levels_module_asking_for_it(bool present, bool progress, bool bound)
    {
        if (present)
        {
            // The rows cover the module absent, present with progress off, and present with it on.
            // Only the last may bind the model, so the module's presence alone is not enough.
            var levels = new LevelsGCSModule();
            levels.enableLevelProgress = new QueltCore.Game.Configs.BoolPlatformDecoupledConfig(progress);
            _run.Modules._levels = levels;
        }
        Register("Lvl");
        Assert.Equal(bound, Load("Lvl").Container.HasLocalBinding(typeof(QueltCore.Game.Models.LevelProgressModel)));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_obsolete_upgrades_controller_follows_the_upgrades_switch(bool enable, bool bound)
    {
        // Set before ProjectContext.Instance is read, since that read builds the context and runs
        // its installers; a later change would not be seen.
        _run.Core.upgrades.enable = new QueltCore.Game.Configs.BoolPlatformDecoupledConfig(enable);
        Assert.Equal(bound, ProjectContext.Instance.Container.HasLocalBinding(typeof(UpgradesControllerOvsolete)));
    }

    [Fact]
    public void The_default_target_frame_rate_is_sixty_and_the_pre_project_installer_binds_no_remote_adapter()
    {
        // Starts from a different rate, so the 60 below must have been set by the context's start
        // and cannot be left over from earlier.
        Application.TargetFrameRate = 30;
        _ = ProjectContext.Instance;
        Assert.Equal(60, Application.TargetFrameRate);
        Assert.False(RootContainer.Container.HasBinding<RemoteConfigsAdaptController>());
    }
}
