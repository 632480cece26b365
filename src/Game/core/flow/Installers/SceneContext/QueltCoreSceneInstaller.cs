using Engine.Core;
using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.Controllers.AppMetrics.Playtime;
using QueltCore.Game.Controllers.VCamControllers;
using QueltCore.Game.Factories;
using QueltCore.Game.Levels;
using QueltCore.Game.Misc;
using QueltCore.Game.Misc.VirtualCamera;
using QueltCore.Game.Misc.Refs;
using QueltCore.Game.Models;
using QueltCore.Game.Presenters;
using QueltCore.Game.RuntimeProperties;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;
using QueltCore.Game.Tools.EventCatcherService;
using QueltCore.Game.Tools.EventCatcherService.Cast;
using QueltCore.Game.Views.UI.Blockers;
using QueltCore.Game.Views.UI.Containers;
using QueltCore.Game.Views.UI.Windows;
using QueltCore.Tools.Extensions;
using QueltSignals;

namespace QueltCore.Game.Installers.SceneContext;

/// <summary>
/// The framework's scene services: the scene's name under "CurrSceneName", the project hub under "Project" and the
/// scene's own hub (a sub-hub "Scene" of the project hub) without id, the camera and canvas references, the
/// coroutine runner, the ordered start, input catchers and level features switched on by settings (seasons, level
/// progress, themes, the difficulty tuner), pop-ups when their module is added, the currencies, upgrades and boosters when their settings enable them, and the bunch pop-up
/// presenter. A scene's installer derives from it, names the scene and calls this <see cref="InstallBindings"/> first.
/// Decide: the seasons display builder is an empty virtual rather than abstract, so scenes without seasons need
/// not override it.
/// </summary>
public abstract class QueltCoreSceneInstaller : ComponentInstaller
{
    public const string GameCurrencyPool = "GameCurrencyPool";

    /// <summary>Runs first among the scene's initialisables, so the ordered start is armed before anyone registers late.</summary>
    public const int InitializeInOrderExecutionOrder = 1000000;

    /// <summary>The project hub, injected before the scene binds its own hub.</summary>
    [Inject] public SignalHub projectHub = null!;

    private SignalHub? _sceneHub;

    public abstract string currSceneName { get; }

    public GameCoreSettings? settings => GameCoreSettings.def;

    public GameCoreNewSettings? newSettings => GameCoreNewSettings.def;

    public override void InstallBindings()
    {
        Container.BindInstance(currSceneName).WithId(QCStr.CurrSceneName);
        BindSignalHub();
        Container.BindInterfacesAndSelfTo<SceneLoader>().AsSingle().NonLazy();
        BindMainCamera();
        Container.BindDefault<CoroutineRunner>();
        Container.BindDefault<InitializeInOrderController>();
        Container.BindExecutionOrder<InitializeInOrderController>(InitializeInOrderExecutionOrder);
        Container.BindDefault<CanvasesRef>().FromComponentInHierarchy(true);
        Container.BindDefault<ScenePlaytimeController>();
        BindVirtualCameras();
        BindTapCatcher();
        BindUIWindows();
        var modules = newSettings;
        if (modules && modules!.IsLevelsModuleAdded())
        {
            if (IsSeasonsProgressEnable())
            {
                BindSeasons();
                BindSeasonStepProgressDisplayBuilder();
            }
            if (modules.levels!.enableLevelProgress.value) BindLevelProgress();
        }
        var old = settings;
        if (old && old!.controls.enableSlideControl) BindSlideControl();
        if (old && old!.themes.useThemes) BindThemeController();
        BindVirtualCameraShake();
        Container.BindInterfacesAndSelfTo<IsTutorialActiveRuntimeProperty>().AsSingle().Lazy();
        if (modules && modules!.IsPopUpsModuleAdded()) BindPopUps();
        BindBunchPopUpsMoveAnimation();
        BindGameCurrencies();
        if (modules && modules!.IsUserSettingsModuleAdded() && AnyUserSetting(modules.userSettings!))
            Container.BindDefault<UserSettingsController>();
        if (old && old!.bonusLevels.enable.value) BindBonusLevels();
        if (old && old!.upgrades.enable.value) BindUpgrades();
        if (old && old!.revive.enable.value) BindRevive();
        if (modules && modules!.IsBoostersModuleAdded() && modules.boosters!.enable.value) BindBoosters();
        if (old && old!.internetConnectionCheck.enable.value && old.internetConnectionCheck.blockGameWhenNoConnection.value)
            Container.BindDefault<NoInternetDialogController>();
        if (IsGCTEnable())
        {
            Container.BindInterfacesAndSelfTo<GameComplexityTunerCalculateController>().AsSingle().NonLazy();
            Container.BindInterfacesAndSelfTo<GameComplexityTunerActivateController>().AsSingle().NonLazy();
        }
    }

    /// <summary>Whether the seasons progress is bound; by default the levels module's <c>enableSeasons</c>.</summary>
    protected virtual bool IsSeasonsProgressEnable()
    {
        var modules = newSettings;
        return modules && modules!.IsLevelsModuleAdded() && modules.levels!.enableSeasons.value;
    }

    protected virtual void BindSeasons()
    {
        Container.BindInterfacesAndSelfTo<SeasonsController>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<SeasonsPresenter>().AsSingle().NonLazy();
    }

    /// <summary>What a scene binds to show its seasons progress; the base binds nothing.</summary>
    protected virtual void BindSeasonStepProgressDisplayBuilder() { }

    protected virtual void BindThemeController() => Container.BindInterfacesAndSelfTo<LevelThemeController>().AsSingle().NonLazy();

    /// <summary>The difficulty tuner runs when its module is on and the current level does not opt out.</summary>
    protected bool IsGCTEnable()
    {
        var modules = newSettings;
        if (!modules || !modules!.IsGameComplexityTunerModuleAdded() || !modules.gameComplexityTuner!.enable.value) return false;
        var level = LevelManager.instance.level;
        return !level || !level!.GetComponent<LevelGCTDisable>();
    }

    /// <summary>The upgrades window for this scene and the watch that tells whether anything can be bought.</summary>
    protected virtual void BindUpgrades()
    {
        Container.BindInterfacesAndSelfTo<UpgradesWindowController>().AsSingle();
        Container.BindDefault<UpgradesAvailabilityWatchController>();
    }

    protected virtual void BindBoosters() => Container.BindInterfacesAndSelfTo<BoostersController>().AsSingle().NonLazy();

    /// <summary>Offered to a scene's installer; the framework's own bindings leave the fever out.</summary>
    protected virtual void BindFeverController() => Container.BindInterfacesAndSelfTo<FeverController>().AsSingle().NonLazy();

    /// <summary>Offered to scene installers that show level-end windows; the base does not call it.</summary>
    protected virtual void BindLevelWindowController() => Container.BindInterfacesAndSelfTo<LevelEndWindowController>().AsSingle().NonLazy();

    protected virtual void BindBonusLevels() => Container.BindInterfacesAndSelfTo<BonusLevelsController>().AsSingle().NonLazy();

    protected virtual void BindRevive() => Container.BindInterfacesAndSelfTo<ReviveController>().AsSingle().NonLazy();

    /// <summary>The pop-ups controller and its three layers; only the controller sees the layers.</summary>
    protected virtual void BindPopUps()
    {
        Container.BindInterfacesAndSelfTo<PopUpsController>().AsSingle();
        Container.BindInterfacesAndSelfTo<PopUpContainerUnderMenu>().FromComponentInHierarchy().AsSingle().WhenInjectedInto<PopUpsController>();
        Container.BindInterfacesAndSelfTo<PopUpContainerOverMenu>().FromComponentInHierarchy().AsSingle().WhenInjectedInto<PopUpsController>();
        Container.BindInterfacesAndSelfTo<PopUpContainerOverWindow>().FromComponentInHierarchy().AsSingle().WhenInjectedInto<PopUpsController>();
    }

    private static bool AnyUserSetting(UserSettingsGCSModule m) =>
        m.availableMusic.value || m.availableSounds.value || m.availableHaptic.value || m.availableGameInfo.value;

    protected virtual void BindGameCurrencies() => GameCurrencyBindings.Install(Container, newSettings);

    protected virtual void BindBunchPopUpsMoveAnimation() => Container.BindInterfacesAndSelfTo<BunchPopUpsMoveAnimationPresenter>().AsSingle();

    /// <summary>
    /// The block overlays, the window container (for the window factory only), the factory and the overlay screen
    /// controller. Decide: the controller is made at start only in a scene that has a window container; a scene
    /// without windows (no container) still starts, and its controller, if ever asked for, fails there.
    /// </summary>
    protected virtual void BindUIWindows()
    {
        Container.Bind<MenuBlockOverlay>().FromComponentInHierarchy(true).AsSingle();
        Container.Bind<WindowBlockOverlay>().FromComponentInHierarchy(true).AsSingle();
        Container.Bind<WindowContainer>().FromComponentInHierarchy().AsSingle().WhenInjectedInto(typeof(UIWindowFactory));
        Container.BindFactory<EngineObject?, Transform?, UIWindow, UIWindowFactory>().FromFactory<PrefabFactoryEx<UIWindow>>();
        var overlayScreens = Container.BindInterfacesAndSelfTo<OverlayScreenController>().AsSingle();
        if (SceneHas<WindowContainer>()) overlayScreens.NonLazy();
    }

    /// <summary>Whether an active object of the scene carries <typeparamref name="T"/>.</summary>
    private bool SceneHas<T>() where T : Component
    {
        var scene = GameObject.Scene;
        if (scene is null) return false;
        foreach (var root in scene.GetRootGameObjects())
            if (root.GetComponentInChildren<T>(false)) return true;
        return false;
    }

    /// <summary>
    /// Every camera link of the scene (inactive ones included), then the controller that switches between them.
    /// Decide: the controller is made at start only in a scene with a main camera reference; a scene without one
    /// still starts, and its controller, if ever asked for, fails there.
    /// </summary>
    protected virtual void BindVirtualCameras()
    {
        var scene = GameObject.Scene;
        if (scene is not null)
            foreach (var root in scene.GetRootGameObjects())
                foreach (var link in root.GetComponentsInChildren<VirtualCameraLink>(true))
                    Container.Bind<VirtualCameraLink>().FromInstance(link);
        var controller = Container.BindInterfacesAndSelfTo<VirtualCameraController>().AsSingle();
        if (SceneHas<MainCameraRef>()) controller.NonLazy();
    }

    /// <summary>A new slide control for every class that asks for one: each user sets its own settings entry.</summary>
    protected virtual void BindSlideControl() => Container.BindInterfacesAndSelfTo<SlideControlController>().AsTransient();

    protected virtual void BindVirtualCameraShake() => Container.BindInterfacesAndSelfTo<VCamMainShakeController>().AsSingle();

    protected virtual void BindSignalHub()
    {
        Container.BindInstance(projectHub).WithId(QCStr.Project);
        _sceneHub ??= projectHub.CreateSub(QCStr.Scene);
        Container.BindInstance(_sceneHub);
    }

    protected virtual void BindMainCamera() => Container.BindInterfacesAndSelfTo<MainCameraRef>().FromComponentInHierarchy().AsSingle();

    protected virtual void BindLevelProgress()
    {
        Container.BindInterfacesAndSelfTo<LevelProgressPresenter>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<LevelProgressModel>().AsSingle().NonLazy();
    }

    protected void BindEventCatcherCast(TapCatcherGCSModule module)
    {
        switch (module.type)
        {
            case TapCatcherGCSModule.CastType.Sphere:
                Container.BindInterfacesAndBaseTo<CastEventCatcher, SphereCastEventCatcher>().AsSingle().WithArguments(module.radius);
                break;
            case TapCatcherGCSModule.CastType.Ray:
                Container.BindInterfacesAndBaseTo<CastEventCatcher, RayCastEventCatcher>().AsSingle();
                break;
        }
    }

    protected void BindEventCatcherSwipe() => Container.BindInterfacesAndSelfTo<SwipeEventCatcher>().AsSingle().NonLazy();

    private void BindTapCatcher()
    {
        var modules = newSettings;
        if (!modules || !modules!.IsTapCatcherModuleAdded()) return;
        var module = modules.tapCatcher!;
        if (module.enableCast) BindEventCatcherCast(module);
        if (module.enableSwipe) BindEventCatcherSwipe();
    }
}
