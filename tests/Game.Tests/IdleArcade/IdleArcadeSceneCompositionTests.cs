/*
 * Loads a complete arcade scene through the installers and resolves what they bind. Load registers
 * a callback that builds the objects, loads the scene, steps the host once and returns the scene
 * container together with the inner contexts. The constructor swaps settings modules and clears
 * the log before each test, and Dispose puts the soft currency module back. The last two tests
 * need no scene and run a single installer on an empty container.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.UI;
using Game.Tests.Startup;
using QueltCore.Content.Currencies;
using QueltCore.Content.PopUps;
using QueltCore.Game.Configs;
using QueltCore.Game.Controllers;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Views.UI.Containers;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Misc;
using QueltSDK.Modules.IdleArcade.Components.MoneyStorages;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Components.Rooms;
using QueltSDK.Modules.IdleArcade.Components.Spots;
using QueltSDK.Modules.IdleArcade.Controllers.MiniGames;
using QueltSDK.Modules.IdleArcade.Controllers.MoneySuitcase;
using QueltSDK.Modules.IdleArcade.Controllers.Paying;
using QueltSDK.Modules.IdleArcade.Controllers.Products;
using QueltSDK.Modules.IdleArcade.Controllers.Upgrades;
using QueltSDK.Modules.IdleArcade.Controllers.Visitors;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSDK.Modules.IdleArcade.Installers;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.PopUps;
using QueltSDK.Modules.IdleArcade.TaskPanel;

namespace Game.Tests.IdleArcade;

/// <summary>
/// A whole idle-arcade scene composed only by the module's installers over the framework's scene installer: the
/// scene context, a room with a visitors context inside, an upgrade spot and a money suitcase each in a context of
/// their own. Every controller the installers bind must resolve, and the scene must start without an error.
/// </summary>
public sealed class IdleArcadeSceneCompositionTests : IDisposable
{
    /// <summary>
    /// Used to register the scene, to load it and to name the core installer, so the three have to
    /// match.
    /// </summary>
    private const string SceneName = "IdleArcadeComposition";

    private readonly StartupFixture _run = new();
    private readonly QueltCore.Game.Settings.Modules.SoftCurrencyGCSModule? _softBefore;

    public IdleArcadeSceneCompositionTests()
    {
        _run.UseShippedContexts();
        var modules = _run.Modules;
        // Kept so that Dispose can restore it; the modules object is reached through the fixture
        // and outlives the swap made here.
        _softBefore = modules._softCurrency;
        modules._softCurrency = CurrencySettingsContent.Soft();
        modules._popUps = PopUpsSettingsContent.Module();
        _run.Core.upgrades.enable = new BoolPlatformDecoupledConfig(true);
        // Comes last in the set-up, so Errors() reports only what happens during the test itself.
        Log.Collector.Clear();
    }

    public void Dispose()
    {
        // Done before the fixture is disposed, since the modules are reached through it.
        _run.Modules._softCurrency = _softBefore;
        _run.Dispose();
    }

    /// <summary>
    /// What a game's own scene installers and level loading add for the module: routine host, state handler, the
    /// level, and the room's enter path and wait spots.
    /// </summary>
    private sealed class GameSceneInstaller : ComponentInstaller
    {
        public override void InstallBindings()
        {
            // Looked up in the hierarchy and not created, so Load has to place the Routines object
            // or this binding finds nothing. The same goes for the level, the enter path and the
            // wait spots below.
            Container.Bind<QueltCore.Game.Misc.RoutineHost>().FromComponentInHierarchy(true).AsSingle();
            // Has no object in the scene; the container creates it.
            Container.Bind<QueltCore.Game.States.SceneStateHandler>().AsSingle();
            Container.Bind<QueltCore.Game.Levels.Level>().FromComponentInHierarchy(true).AsSingle();
            // The room's way in and wait spots are the scene's to give.
            Container.Bind<IVisitorEnterPath>().FromComponentInHierarchy(true).AsSingle();
            Container.Bind<VisitorWaitSpotLines>().FromComponentInHierarchy(true).AsSingle();
        }
    }

    /// <summary>
    /// Collects the containers and contexts a test wants to inspect. The fields stay null until the
    /// scene callback in Load has run, and scene is filled last, after the first step.
    /// </summary>
    private sealed class Contexts
    {
        public DiContainer scene = null!;
        public GameObjectContext room = null!, visitors = null!, upgradeSpot = null!, suitcase = null!;
    }

    /// <summary>
    /// Adds the installers only after the context component exists, so the object, or a parent of
    /// it, must be inactive when this is called.
    /// </summary>
    private static GameObjectContext Context(GameObject go, params IInstaller[] installers)
    {
        var context = go.AddComponent<GameObjectContext>();
        context.Installers.AddRange(installers);
        return context;
    }

    /// <summary>
    /// configureScene receives the scene context's object after its installers are added and before
    /// it is activated, which is the moment to change an installer's switches. With withGraph
    /// false, both the floor and the main grid graph are left out.
    /// </summary>
    private Contexts Load(Action<GameObject>? configureScene = null, bool withGraph = true)
    {
        var found = new Contexts();
        // The callback runs when LoadScene is called below, not here; it fills found through the
        // closure.
        SceneManager.Register(SceneName, scene =>
        {
            if (withGraph)
            {
                var floor = scene.CreateObject("Floor").AddComponent<Engine.Physics.BoxCollider>();
                // Centred at y = -0.5 with height 1, the floor has its top at y = 0, level with
                // the graph. It spans -1 to 11 on X and Z, one unit beyond the 10 by 10 grid on
                // each side.
                floor.Transform.Position = new Vector3(5f, -0.5f, 5f);
                floor.Size = new Vector3(12f, 1f, 12f);
                var main = Engine.Navigation.PathGraphs.AddGridGraph(Engine.Navigation.PathGraphs.MainName);
                main.SetDimensions(10, 10, 1f);
                main.Center = new Vector3(5f, 0f, 5f);
            }
            // Initialized ahead of the refs, the canvas and the contexts that are added below.
            QueltCore.Game.Contexts.PreProjectContext.instance.Initialize();
            scene.CreateObject("Canvases").AddComponent<QueltCore.Game.Misc.Refs.CanvasesRef>();
            scene.CreateObject("Main Camera").AddComponent<Engine.Rendering.Camera>().GameObject.AddComponent<QueltCore.Game.Misc.Refs.MainCameraRef>();
            scene.CreateObject("Routines").AddComponent<QueltCore.Game.Misc.RoutineHost>();
            var vcam = scene.CreateObject("VCam Main");
            vcam.AddComponent<Engine.Cameras.VirtualCamera>();
            // The link carries the id of the camera, which is otherwise a plain object with a
            // VirtualCamera.
            vcam.AddComponent<QueltCore.Game.Misc.VirtualCamera.VirtualCameraLink>()._idConfig = new VirtualCameraIdDataConfig { id = "Main" };
            var canvas = scene.CreateObject("Canvas").AddComponent<Canvas>();
            new GameObject("Under", canvas.Transform).AddComponent<PopUpContainerUnderMenu>();
            new GameObject("Over", canvas.Transform).AddComponent<PopUpContainerOverMenu>();
            new GameObject("Top", canvas.Transform).AddComponent<PopUpContainerOverWindow>();
            new GameObject("Windows", canvas.Transform).AddComponent<WindowContainer>();
            new GameObject("WindowBlocker", canvas.Transform).AddComponent<QueltCore.Game.Views.UI.Blockers.WindowBlockOverlay>();
            var tasks = new GameObject("Tasks", canvas.Transform);
            tasks.AddComponent<RectTransform>();
            var card = new GameObject("Card", tasks.Transform);
            card.AddComponent<RectTransform>();
            var sample = card.AddComponent<TaskPanelView>();
            // The sample card needs its slider assigned before it is handed to the container as
            // the view to copy.
            sample._sliderProgress = card.AddComponent<Slider>();
            tasks.AddComponent<TaskPanelContainer>()._viewSample = sample;

            var level = scene.CreateObject("Level");
            level.AddComponent<QueltCore.Game.Levels.Level>();
            // The list sits on the level, above the room, in the same arrangement as in a game
            // level.
            level.AddComponent<QueltSDK.Modules.IdleArcade.Components.CachedLists.RoomsList>();
            var roomGo = new GameObject("Hall", level.Transform);
            // Holds back the room and all it contains until the visitors context inside is
            // complete.
            roomGo.SetActive(false);
            var room = roomGo.AddComponent<Room>();
            room._dataConfig = new RoomDataConfig { id = "Hall" };
            found.room = Context(roomGo, roomGo.AddComponent<RoomInstaller>());
            var visitorsGo = new GameObject("Visitors", roomGo.Transform);
            visitorsGo.AddComponent<DefaultVisitorEnterPath>();
            visitorsGo.AddComponent<VisitorWaitSpotLines>();
            var visitors = visitorsGo.AddComponent<VisitorsInstaller>();
            // The config gets one template, Guest; the spawn controller is later checked for
            // having received this config.
            visitors.visitorPrefabsConfig = new VisitorPrefabsDataConfig { visitorPrefabs = [VisitorsWorld.VisitorTemplate("Guest")] };
            found.visitors = Context(visitorsGo, visitors);
            // Wakes the room and the nested visitors context together, when both have their
            // installers.
            roomGo.SetActive(true);

            var spotGo = new GameObject("Speed Spot", level.Transform);
            spotGo.SetActive(false);
            spotGo.AddComponent<UpgradePaySection>();
            spotGo.AddComponent<QueltSDK.Modules.IdleArcade.Components.Interaction.Items.PaySectionInteractItem>();
            // Gives the pay section the spot where payment takes place, before the object is
            // activated.
            PaySpots.Add(spotGo.Transform);
            var spotInstaller = spotGo.AddComponent<UpgradeSpotInstaller>();
            // Both the view and the config must be set before installation; the last test shows
            // the error for a missing view.
            spotInstaller._view = spotGo.AddComponent<UpgradeSpotView>();
            spotInstaller._upgradeConfig = new UpgradePropertyDataConfig { id = "Speed", maxLevel = 3 };
            found.upgradeSpot = Context(spotGo, spotInstaller);
            spotGo.SetActive(true);

            var suitcaseGo = new GameObject("Suitcase Spot", level.Transform);
            suitcaseGo.SetActive(false);
            var lid = new GameObject("Suitcase", suitcaseGo.Transform);
            // The view sits on a child and not on the context's own object, so the installer has
            // to find it further down.
            lid.AddComponent<MoneySuitcaseView>()._top = new GameObject("Lid", lid.Transform).Transform;
            found.suitcase = Context(suitcaseGo, suitcaseGo.AddComponent<MoneySuitcaseInstaller>());
            suitcaseGo.SetActive(true);

            var go = scene.CreateObject("SceneContext");
            // The scene context is built last and stays inactive until its installer list is
            // complete, since it binds components that must already exist in the scene.
            go.SetActive(false);
            var context = go.AddComponent<SceneContext>();
            var core = go.AddComponent<ContextChainTests.TestSceneInstaller>();
            core.name = SceneName;
            // The framework's installer goes first, then the game's own bindings, then the
            // module's installers that build on both.
            context.Installers.Add(core);
            context.Installers.Add(go.AddComponent<GameSceneInstaller>());
            context.Installers.Add(go.AddComponent<IdleArcadeSceneInstaller>());
            context.Installers.Add(go.AddComponent<ProductsInstaller>());
            context.Installers.Add(go.AddComponent<MiniGamesInstaller>());
            context.Installers.Add(go.AddComponent<TaskPanelInstaller>());
            configureScene?.Invoke(go);
            // Activation comes after configureScene, so the changes a test makes are in place when
            // the bindings are installed.
            go.SetActive(true);
        });
        SceneManager.LoadScene(SceneName);
        // One step lets the loaded scene start before its container is read.
        _run.Host.Step();
        found.scene = GameObject.FindFirstObjectByType<SceneContext>()!.Container;
        return found;
    }

    /// <summary>The context's container; a context whose installation failed names what the log says.</summary>
    private static DiContainer Installed(GameObjectContext context)
    {
        // A failed installation leaves the container null and its cause only in the log, so the
        // log entries go into the assertion message.
        Assert.True(context.Container is not null,
            $"{context.GameObject.Name} installed: {string.Join("; ", Log.Collector.GetEntries().Select(e => e.Message + e.Exception))}");
        return context.Container;
    }

    private static string[] Errors() => Log.Collector.GetEntries().Where(e => e.IsError).Select(e => e.Message).ToArray();

    [Fact]
    public void Every_controller_the_installers_bind_resolves_in_its_context_and_the_scene_starts_cleanly()
    {
        var c = Load();
        // Twenty steps of 0.02 s, 0.4 s in all, let start-up and the first updates run, so errors
        // from them are caught below too.
        _run.Host.Step(20, 0.02f);

        Assert.NotNull(c.scene.Resolve<InteractorCharactersCollection>());
        Assert.NotNull(c.scene.Resolve<GraduallyPayingController>());
        Assert.NotNull(c.scene.Resolve<PopUpSpawnerController>());
        Assert.NotNull(c.scene.Resolve<IAPopUpRunController>());
        Assert.IsType<DefaultPayProvider>(c.scene.Resolve<IPayProvider>());
        Assert.NotNull(c.scene.Resolve<ProductStoragesController>());
        Assert.NotNull(c.scene.Resolve<ProductOrderController>());
        Assert.NotNull(c.scene.Resolve<ProductsAcceptController>());
        Assert.NotNull(c.scene.Resolve<ProductSpawnController>());
        Assert.NotNull(c.scene.Resolve<MiniGameRunController>());
        Assert.NotNull(c.scene.Resolve<QueltSDK.Modules.IdleArcade.TaskPanel.TaskPanelController>());
        // Needs the grid graph made in Load; without it the controller is not bound at all.
        Assert.NotNull(c.scene.Resolve<QueltSDK.Modules.IdleArcade.Controllers.Astar.AstarGridGraphsController>().mainGridGraph);

        Assert.Equal("Hall", Installed(c.room).Resolve<Room>().id);
        Assert.NotNull(c.room.Container.Resolve<ProductStoragesCollection>());

        var v = Installed(c.visitors);
        Assert.NotNull(v.Resolve<VisitorsCollection>());
        Assert.NotNull(v.Resolve<VisitorsSpawnController>().visitorPrefabsConfig);
        Assert.NotNull(v.Resolve<VisitorsEnterController>());
        Assert.NotNull(v.Resolve<VisitorsLeaveController>());
        Assert.NotNull(v.Resolve<VisitorsWaitingAtStartController>());
        // Each wait line needs a controller of its own, so two resolves must give two different
        // objects.
        Assert.NotSame(v.Resolve<VisitorsWaitLineController>(), v.Resolve<VisitorsWaitLineController>());
        // A binding may exist and still yield nothing here: the config is meant for the spawn
        // controller alone, so either no binding or a null result passes.
        Assert.False(v.HasBinding<VisitorPrefabsDataConfig>() && v.TryResolve<VisitorPrefabsDataConfig>() is not null,
            "only the spawn controller sees the visitor templates");
        var guest = v.Resolve<VisitorCharacterView.Factory>().Create(VisitorsWorld.VisitorTemplate("Walker"));
        // The factory places new visitors under the object of the visitors context, so they belong
        // to that part of the scene.
        Assert.Equal("Visitors", guest.Transform.Parent!.GameObject.Name);

        var spot = Installed(c.upgradeSpot).Resolve<UpgradeSpotController>();
        Assert.Equal("Speed", spot.upgradeConfig.id);
        Assert.Same(c.upgradeSpot.GetComponent<UpgradeSpotView>(), spot.view);
        Assert.NotNull(Installed(c.suitcase).Resolve<MoneySuitcaseController>());
        Assert.Same(c.suitcase.GetComponentInChildren<MoneySuitcaseView>(true), c.suitcase.Container.Resolve<MoneySuitcaseView>());

        // Checked at the end, so it also covers errors logged while controllers were resolved and
        // the guest was created.
        Assert.Empty(Errors());
    }

    [Fact]
    public void Without_the_default_payment_nothing_else_gives_a_pay_provider_and_asking_for_one_fails()
    {
        // Switches the provider off on the installer itself, just before the scene context is
        // activated.
        var c = Load(go => go.GetComponent<IdleArcadeSceneInstaller>()!._enableDefaultPaymentProvider = false);
        Assert.False(c.scene.HasBinding<IPayProvider>());
        // A missing provider must fail loudly at the request and not come back as null.
        Assert.Throws<InjectionException>(() => c.scene.Resolve<IPayProvider>());
    }

    [Fact]
    public void A_scene_without_a_main_grid_graph_gets_no_grid_graphs_controller()
    {
        var c = Load(withGraph: false);
        Assert.False(c.scene.HasBinding<QueltSDK.Modules.IdleArcade.Controllers.Astar.AstarGridGraphsController>());
        // A scene without a graph is a valid setup, so leaving the controller out must not log an
        // error.
        Assert.Empty(Errors());
    }

    [Theory]
    // enter, leave, waiting at start
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    public void A_visitors_context_binds_only_the_visitor_controllers_switched_on(bool enter, bool leave, bool waiting)
    {
        var installer = new GameObject("Visitors").AddComponent<VisitorsInstaller>();
        (installer._enableEnter, installer._enableLeave, installer._enableWaiting) = (enter, leave, waiting);
        // An empty container is enough because the test only asks which bindings exist and
        // resolves none, so their dependencies may be missing.
        var container = new DiContainer();
        ((IInstaller)installer).InstallBindings(container);
        Assert.Equal((enter, leave, waiting),
            (container.HasBinding<VisitorsEnterController>(), container.HasBinding<VisitorsLeaveController>(), container.HasBinding<VisitorsWaitingAtStartController>()));
        // The collection and the spawn controller depend on none of the three switches and are
        // bound in both rows.
        Assert.True(container.HasBinding<VisitorsCollection>() && container.HasBinding<VisitorsSpawnController>());
    }

    [Fact]
    public void An_upgrade_spot_installer_without_its_view_names_the_fix()
    {
        var installer = new GameObject("Spot").AddComponent<UpgradeSpotInstaller>();
        // The config is given, so the view is the one thing missing and the error can only be
        // about it.
        installer._upgradeConfig = new UpgradePropertyDataConfig();
        var error = Assert.Throws<InvalidOperationException>(() => ((IInstaller)installer).InstallBindings(new DiContainer()));
        // The message ends with the object's name, Spot, so that the faulty installer can be found
        // in a scene.
        Assert.Equal("Set the upgrade spot view of the upgrade spot installer on Spot.", error.Message);
    }
}
