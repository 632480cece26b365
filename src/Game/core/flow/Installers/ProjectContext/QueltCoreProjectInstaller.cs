using Engine.Core;
using Engine.Injection;
using Engine.Services.Notifications;
using Engine.Tweening;
using QueltCore.Game.API;
using QueltCore.Game.Configs;
using QueltCore.Game.Controllers;
using QueltCore.Game.Levels;
using QueltCore.Game.Misc;
using QueltCore.Game.PushNotifications;
using QueltCore.Game.PushNotifications.Schedulers;
using QueltCore.Game.RemoteConfigs;
using QueltCore.Game.SaveProperties;
using QueltCore.Game.SaveProperties.SaveData;
using QueltCore.Game.Settings;
using QueltCore.Game.Views.UI.TransitionOverlays;
using QueltCore.Tools.Extensions;
using QueltSignals;

namespace QueltCore.Game.Installers.ProjectContext;

/// <summary>
/// The framework's project-wide services: frame rate and tween capacity, the remote-config fetcher, the reset of
/// looped levels after an update, downloadable content, the project
/// signal hub "Project", the save properties of user settings and features, the run-wide coroutine host, the internet check
/// and, with the push-notifications module, the notifications handler and the return-notification scheduler. The
/// game's project installer derives from it and calls this <see cref="InstallBindings"/> first. Settings are read
/// once, while the project context installs; without settings assets every optional feature stays unbound.
/// </summary>
public abstract class QueltCoreProjectInstaller : ComponentInstaller
{
    public const int TweenersCapacity = 500;
    public const int SequencesCapacity = 250;

    public IntPlatformDecoupledConfig _targetFrameRate = new(60);

    public GameCoreSettings? settings => GameCoreSettings.def;

    public GameCoreNewSettings? newSettings => GameCoreNewSettings.def;

    public override void InstallBindings()
    {
        Application.TargetFrameRate = _targetFrameRate.value;
        Tween.SetCapacity(TweenersCapacity, SequencesCapacity);
        BindTransitionOverlay();
        BindRemoteConfigService();
        BindAppVersion();
        BindDownloadingContent();
        BindMisc();
        BindSaveProperties();
        var old = settings;
        if (old && old!.upgrades.enable.value) Container.BindDefault<UpgradesControllerOvsolete>();
        Container.BindInterfacesAndSelfTo<SignalHub>().AsSingle().NonLazy().WithArguments(QCStr.Project);
        BindCheats();
        Container.BindDefault<PauseController>();
        BindPn();
        BindPrivacyPolicy();
    }

    /// <summary>
    /// The cheat controllers (level and currency commands, save-domain switches). The cheat tools build on this
    /// framework, so the game's own installer, which knows them, binds them here; they draw only while the tools run.
    /// </summary>
    protected virtual void BindCheats() { }

    /// <summary>The own privacy-policy command, when the user-settings module asks for it.</summary>
    protected virtual void BindPrivacyPolicy()
    {
        var modules = newSettings;
        if (!modules || !modules!.IsUserSettingsModuleAdded() || !modules.userSettings!.IsUseQueltPrivacyPolicy()) return;
        Container.Bind<IPrivacyPolicyCommand>().To<QueltPrivacyPolicyCommand>().AsSingle();
    }

    /// <summary>The transition overlay manager from a new copy of the settings' manager template, when one is set.</summary>
    protected virtual void BindTransitionOverlay()
    {
        var old = settings;
        if (!old) return;
        var template = old!.transitionOverlay.manager;
        if (!template) return;
        Container.BindInterfacesAndSelfTo<TransitionOverlayManager>().FromComponentInNewPrefab(template!).AsSingle().NonLazy();
    }

    protected virtual void BindRemoteConfigService()
        => Container.Bind(typeof(IRemoteConfigFetcher), typeof(IInitializable)).To<RemoteConfigServiceFetcher>().AsSingle().NonLazy();

    protected virtual void BindDownloadingContent()
    {
        var modules = newSettings;
        if (modules && modules!.IsDownloadingContentModuleAdded()) Container.BindDefault<DownloadingContentController>();
    }

    /// <summary>The one-off reset of looped-level progress after an update, when the levels module asks for it.</summary>
    protected virtual void BindAppVersion()
    {
        var modules = newSettings;
        if (!modules || !modules!.IsLevelsModuleAdded() || !modules.levels!.resetProgressOfLoopedLevels.value) return;
        // The reset writes the level manager's own level-number property, which the manager binds into the root
        // when it is made; a scene without levels (the menu) may be the one that creates this context.
        _ = LevelManager.instance;
        Container.Bind<ResetProgressOfLoopedLevelsController>().AsSingle().NonLazy();
    }

    protected virtual void BindMisc()
    {
        Container.Bind<SlowMotionController>().AsSingle();
        // Active from the start: controllers made while this context installs (inactive) start routines on it.
        Container.Bind<EngineEventProvider>().FromMethod(_ => EngineEventProvider.CreateKeptAlive()).AsSingle();
        Container.BindDefault<InternetConnectionCheckController>();
    }

    protected virtual void BindSaveProperties()
    {
        Container.BindDefault<MusicEnabledSaveProperty>();
        Container.BindDefault<SoundsEnabledSaveProperty>();
        Container.BindDefault<HapticEnabledSaveProperty>();
        Container.BindDefault<JoystickVisibilityByUserSaveProperty>();
        Container.BindInterfacesAndSelfTo<GameComplexityTunerBiasSaveProperty>().AsSingle();
        Container.BindInterfacesAndSelfTo<BonusLevelsSaveData>().AsSingle();
        Container.BindInterfacesAndSelfTo<BoostersSaveData>().AsSingle();
    }

    protected virtual void BindPn()
    {
        var modules = newSettings;
        if (!modules || !modules!.IsPushNotificationsModuleAdded()) return;
        if (!Container.HasBinding<LocalNotifications>()) Container.Bind<LocalNotifications>().FromInstance(new LocalNotifications());
        Container.Bind<IPushNotificationsHandler>().To<AndroidNotificationsHandler>().AsSingle();
        if (!modules.pushNotifications!.enablePelvo.value) return;
        Container.BindInterfacesAndSelfTo<PelvoPushNotificationSaveData>().AsSingle();
        Container.BindInterfacesAndSelfTo<PelvoPushNotificationScheduler>().AsSingle().NonLazy();
    }
}
