namespace Engine.Services.Ads;

/// <summary>How the in-process network behaves; every value may be changed while it runs (cheats, tests).</summary>
public sealed class AdNetworkSettings
{
    /// <summary>Share of loads that find an ad, 0..1. 1 always fills, 0 never does.</summary>
    public float FillRate { get; set; } = 1f;

    /// <summary>Unscaled seconds a load takes. A load always finishes on a later tick, even at 0.</summary>
    public float LoadDelay { get; set; } = 0.5f;

    /// <summary>The next this many loads fail whatever the fill rate.</summary>
    public int ForcedLoadFailures { get; set; }

    /// <summary>The next this many shows start and then fail (failed, then closed, never earned).</summary>
    public int ForcedShowFailures { get; set; }

    /// <summary>Unscaled seconds after which a full-screen ad closes by itself; 0 or less waits for a close.</summary>
    public float ShowDuration { get; set; }

    /// <summary>Whether a rewarded ad that closes by itself after <see cref="ShowDuration"/> pays out first.</summary>
    public bool EarnWhenWatched { get; set; } = true;

    /// <summary>The reward amount of an earned rewarded ad.</summary>
    public int RewardAmount { get; set; } = 1;

    /// <summary>Unscaled seconds before a failed load is tried again; 0 or less means no retry.</summary>
    public float RetryDelay { get; set; } = 5f;

    /// <summary>Whether a full-screen unit starts loading its next ad when one closes.</summary>
    public bool ReloadAfterClose { get; set; } = true;
}
