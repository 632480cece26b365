using Engine.Core;
using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.Controllers.AppMetrics.Playtime;
using QueltCore.Game.Factories;
using QueltCore.Game.Misc;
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
/// coroutine runner, the ordered start, input catchers and level features switched on by settings, pop-ups when their module is added, and the bunch pop-up presenter. A scene's
/// installer derives from it, names the scene and calls this <see cref="InstallBindings"/> first.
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
        BindTapCatcher();
        BindUIWindows();
        var modules = newSettings;
        if (modules && modules!.IsLevelsModuleAdded() && modules.levels!.enableLevelProgress.value) BindLevelProgress();
        BindVirtualCameraShake();
        Container.BindInterfacesAndSelfTo<IsTutorialActiveRuntimeProperty>().AsSingle().Lazy();
        if (modules && modules!.IsPopUpsModuleAdded()) BindPopUps();
        BindBunchPopUpsMoveAnimation();
        BindGameCurrencies();
        if (modules && modules!.IsUserSettingsModuleAdded() && AnyUserSetting(modules.userSettings!))
            Container.BindDefault<UserSettingsController>();
        var old = settings;
        if (old && old!.bonusLevels.enable.value) BindBonusLevels();
        if (old && old!.revive.enable.value) BindRevive();
        if (old && old!.internetConnectionCheck.enable.value && old.internetConnectionCheck.blockGameWhenNoConnection.value)
            Container.BindDefault<NoInternetDialogController>();
    }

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
        if (SceneHasWindowContainer()) overlayScreens.NonLazy();
    }

    private bool SceneHasWindowContainer()
    {
        var scene = GameObject.Scene;
        if (scene is null) return false;
        foreach (var root in scene.GetRootGameObjects())
            if (root.GetComponentInChildren<WindowContainer>(false)) return true;
        return false;
    }

    protected virtual void BindVirtualCameraShake() => Container.BindInterfacesAndSelfTo<VCamMainShakeController>().AsSingle();

    protected virtual void BindSignalHub()
    {
        Container.BindInstance(projectHub).WithId(QCStr.Project);
        _sceneHub ??= projectHub.CreateSub(QCStr.Scene);
        Container.BindInstance(_sceneHub);
    }

    protected virtual void BindMainCamera() => Container.BindInterfacesAndSelfTo<MainCameraRef>().FromComponentInHierarchy().AsSingle();

    protected virtual void BindLevelProgress() => Container.BindInterfacesAndSelfTo<LevelProgressModel>().AsSingle().NonLazy();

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
