namespace Engine.Services.Ads;

/// <summary>The kinds of ad the in-process network serves.</summary>
public enum AdFormat
{
    Rewarded,
    Interstitial,
    Banner,
}
