namespace QueltCore.Game.RemoteConfigs;

/// <summary>Whether the ads may start, when the common ads settings start them through remote configuration.</summary>
public class ShowAdsRC : BoolValueRC
{
    public override string remoteKey => "showAds";
}
