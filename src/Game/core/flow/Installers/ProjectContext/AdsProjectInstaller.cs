using Engine.Injection;
using Engine.Services.Ads;
using QueltCore.Game.API;
using QueltCore.Game.Controllers.Ads;
using QueltCore.Game.Controllers.Ads.InProcess;
using QueltCore.Game.Controllers.Ads.InterstitialExecutors;
using QueltCore.Game.Controllers.Ads.Single;
using QueltCore.Game.Controllers.Ads.Starters;
using QueltCore.Game.RemoteConfigs;
using QueltCore.Game.Settings;
using QueltCore.Tools.Extensions;

namespace QueltCore.Game.Installers.ProjectContext;

/// <summary>
/// Advertising in the project context: the ads controller and its cheat section, the starter (through remote
/// configuration when the common-ads module asks for it, else at initialisation), and one unit controller per ad
/// kind whose settings module is present, with the interstitial executors the module's values switch on. The
/// runners are the in-process ad network's, bound here unless a runner is already bound.
/// </summary>
public class AdsProjectInstaller : ComponentInstaller
{
    public GameCoreNewSettings? settings => GameCoreNewSettings.def;

    public override void InstallBindings()
    {
        Container.BindDefault<AdsController>();
        Container.BindDefault<AdsCheatPanel>();
        BindStarter();
        BindNetwork();
        var modules = settings;
        if (!modules) return;
        if (modules!.IsBannerAdModuleAdded()) Container.BindInterfacesAndBaseAndSelfToAsDefault<AdUnitController, BannerAdUnitController>();
        if (modules.IsInterstitialAdModuleAdded()) BindInterstitial(modules);
        if (modules.IsRvAdModuleAdded()) Container.BindInterfacesAndBaseAndSelfToAsDefault<AdUnitController, RvAdUnitController>();
        if (modules.IsInPlayAdModuleAdded()) Container.BindInterfacesAndBaseAndSelfToAsDefault<AdUnitController, InPlayAdUnitController>();
    }

    protected virtual void BindStarter()
    {
        var modules = settings;
        if (modules && modules!.IsCommonAdsModuleAdded() && modules.commonAds!.startViaRemoteConfig.value)
        {
            BindShowAdsRC();
            Container.Bind<AdsStarterController>().To<AdsStarterViaRemoteConfigController>().AsSingle().NonLazy();
            return;
        }
        Container.Bind(typeof(AdsStarterController), typeof(IInitializable)).To<AdsStarterViaInitializeController>().AsSingle().NonLazy();
    }

    protected virtual void BindShowAdsRC() => Container.BindDefault<ShowAdsRC>();

    /// <summary>The in-process network and its adapters; a game with its own adapters binds them first.</summary>
    protected virtual void BindNetwork()
    {
        if (!Container.HasBinding<AdNetwork>()) Container.Bind<AdNetwork>().FromInstance(new AdNetwork());
        if (!Container.HasBinding<IAdsStarter>()) Container.BindInterfacesAndSelfTo<InProcessAdsStarter>().AsSingle();
        if (!Container.HasBinding<IUserDataTrackingProvider>()) Container.BindInterfacesAndSelfTo<InProcessTrackingProvider>().AsSingle();
        var modules = settings;
        if (!modules) return;
        if (modules!.IsRvAdModuleAdded() && !Container.HasBinding<IAdsRVRunner>())
            Container.BindInterfacesAndSelfTo<InProcessRVRunner>().AsSingle();
        if (modules.IsInterstitialAdModuleAdded() && !Container.HasBinding<IAdsInterstitialRunner>())
            Container.BindInterfacesAndSelfTo<InProcessInterstitialRunner>().AsSingle();
        if (modules.IsBannerAdModuleAdded() && !Container.HasBinding<IAdsBannerRunner>())
            Container.BindInterfacesAndSelfTo<InProcessBannerRunner>().AsSingle().WithArguments(modules.bannerAd!.placementNames.bottom ?? "bottom");
    }

    private void BindInterstitial(GameCoreNewSettings modules)
    {
        Container.BindInterfacesAndBaseAndSelfToAsDefault<AdUnitController, InterstitialAdUnitController>();
        Container.BindInterfacesAndBaseAndSelfToAsDefault<InterstitialExecutor, ManualInterstitialExecutor>();
        var module = modules.isAd!;
        if (module.levelEndAppearance.value != InterstitialLevelEndAppearance.Off)
            Container.BindInterfacesAndBaseToAsDefault<InterstitialExecutor, LevelEndInterstitialExecutor>();
        if (module.noTouchTimeout.value > 0)
            Container.BindInterfacesAndBaseToAsDefault<InterstitialExecutor, NoTouchInterstitialExecutor>();
        if (module.midLevel.timeout.value > 0)
            Container.BindInterfacesAndBaseToAsDefault<InterstitialExecutor, MidLevelInterstitialTimeExecutor>();
    }
}
