namespace QueltCore.Game.Settings;

/// <summary>When the mid-level interstitial timer starts.</summary>
public enum InterstitialMidLevelStartPhase
{
    AtLevelStart = 0,
    AtLevelPlay = 1,
}
