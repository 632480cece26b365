using QueltCore.Game.Configs;

namespace QueltCore.Game.Settings.Modules;

public class CommonAdsGCSModule : GameCoreSettingsModule
{
    /// <summary>When true the ads start only as the remote "showAds" value allows.</summary>
    public BoolPlatformDecoupledConfig startViaRemoteConfig = new(false);

    public override string label => "CommonAdsSettings";

    public override string description => "Common Ads Settings";
}
