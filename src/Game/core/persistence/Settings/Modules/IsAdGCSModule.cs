using Engine.Core;
using QueltCore.Game.Configs;

namespace QueltCore.Game.Settings.Modules;

/// <summary>Interstitial ads: level-end, cooldowns, mid-level and no-touch timers, and the break overlay.</summary>
public class IsAdGCSModule : AdGCSModule<IsAdGCSModule.PlacementNames>
{
    public PlatformDecoupledConfig<InterstitialLevelEndAppearance> levelEndAppearance = new();

    /// <summary>Seconds.</summary>
    public IntPlatformDecoupledConfig cooldown = new(120);

    /// <summary>Seconds.</summary>
    public IntPlatformDecoupledConfig cooldownAfterRv = new(120);

    public MidLevel midLevel = new();

    /// <summary>Seconds; 0 or less switches the no-touch interstitial off.</summary>
    public IntPlatformDecoupledConfig noTouchTimeout = new(-1);

    /// <summary>Template carrying the interstitial overlay screen.</summary>
    public GameObject? breakOverlayScreen;

    /// <summary>Seconds.</summary>
    public float breakOverlayScreenHoldDuration = 2f;

    /// <summary>Seconds.</summary>
    public float breakOverlayScreenRestoreDuration = 1f;

    public override string label => "IsAdSettings";

    [Serializable]
    public class PlacementNames
    {
        public string? levelWin;
        public string? levelFail;
        public string? noTouch;
        public string? midLevel;
    }

    [Serializable]
    public class MidLevel
    {
        /// <summary>Seconds; 0 or less switches the mid-level interstitial off.</summary>
        public IntPlatformDecoupledConfig timeout = new(-1);

        public PlatformDecoupledConfig<InterstitialMidLevelStartPhase> startPhase = new();
    }
}
