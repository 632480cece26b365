using Engine.Services.Ads;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;

namespace QueltCore.Content.Ads;

/// <summary>
/// The ads as shipped: ads start at initialisation, a rewarded unit and an interstitial unit shown only when the
/// game asks (no level-end, idle or mid-level timers), and the in-process network that serves them. The network
/// fills most loads after a short wait and retries a missed one, so a video is usually ready a second or two
/// after start and now and then not.
/// </summary>
public static class AdsSettingsContent
{
    public const float FillRate = 0.9f;
    public const float LoadDelay = 1.5f;
    public const float RetryDelay = 5f;
    public const int RewardAmount = 1;

    public const string RewardedIconCode = "<sprite name=video>";
    public const string BonusPlacement = "rv_bonus";

    public static void AddTo(GameCoreNewSettings settings)
    {
        settings._commonAds = Common();
        settings._rvAd = Rewarded();
        settings._isAd = Interstitial();
    }

    public static CommonAdsGCSModule Common() => new();

    public static RvAdGCSModule Rewarded() => new()
    {
        iconCode = RewardedIconCode,
        placementNames = new RvAdGCSModule.PlacementNames
        {
            levelWin = "rv_level_win",
            levelFail = "rv_level_fail",
            revive = "rv_revive",
            upgrades = "rv_upgrades",
            booster = "rv_booster",
        },
    };

    public static IsAdGCSModule Interstitial() => new()
    {
        placementNames = new IsAdGCSModule.PlacementNames { levelWin = "is_level_win", levelFail = "is_level_fail", noTouch = "is_no_touch", midLevel = "is_mid_level" },
    };

    /// <summary>A new network with the shipped behaviour; full-screen ads stay up until the player closes them.</summary>
    public static AdNetwork Network() => new(new AdNetworkSettings
    {
        FillRate = FillRate,
        LoadDelay = LoadDelay,
        RetryDelay = RetryDelay,
        RewardAmount = RewardAmount,
    });
}
