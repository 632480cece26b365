using Engine.Injection;
using QueltCore.Game.RemoteConfigs;
using QueltCore.Game.Settings;
using QueltCore.Tools.Extensions;

namespace QueltCore.Game.Installers.ProjectContext;

/// <summary>
/// Advertising in the project context; each ad kind only when its settings module is present. The remote switch
/// that starts ads is bound when the common-ads module asks to start through remote configuration.
/// </summary>
public class AdsProjectInstaller : ComponentInstaller
{
    public GameCoreNewSettings? settings => GameCoreNewSettings.def;

    public override void InstallBindings() => BindStarter();

    protected virtual void BindStarter()
    {
        var modules = settings;
        if (modules && modules!.IsCommonAdsModuleAdded() && modules.commonAds!.startViaRemoteConfig.value) BindShowAdsRC();
    }

    protected virtual void BindShowAdsRC() => Container.BindDefault<ShowAdsRC>();
}
