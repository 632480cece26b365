using Engine.Core;
using QueltCore.Game.Configs;
using QueltCore.Game.DataConfigs;

namespace QueltCore.Game.Settings;

/// <summary>
/// The framework's grouped settings: transition overlay, controls, internet check, app review, level themes,
/// revive, bonus levels and upgrades. Prefab fields hold templates whose root carries the named component.
/// </summary>
public class GameCoreSettings : Settings<GameCoreSettings>
{
    public TransitionOverlaySettings transitionOverlay = new();
    public Controls controls = new();
    public InternetConnectionCheck internetConnectionCheck = new();
    public AppReview appReview = new();
    public Themes themes = new();
    public Revive revive = new();
    public BonusLevels bonusLevels = new();
    public Upgrades upgrades = new();

    [Serializable]
    public class TransitionOverlaySettings
    {
        /// <summary>Template carrying the transition overlay manager.</summary>
        public GameObject? manager;

        /// <summary>Template carrying the transition overlay.</summary>
        public GameObject? overlayPrefab;

        public TransitionOverlayDataConfig? overlayConfig;
    }

    [Serializable]
    public class Controls
    {
        public InteractToPlay interactToPlay = InteractToPlay.Down;
        public bool enableJoystick;
        public bool bindJoystickInSceneContext;
        public bool enableSlideControl;

        public bool IsEnableJoystick() => enableJoystick;
    }

    [Serializable]
    public class InternetConnectionCheck
    {
        public BoolPlatformDecoupledConfig enable = new(false);
        public BoolPlatformDecoupledConfig blockGameWhenNoConnection = new(false);

        /// <summary>Seconds between probes.</summary>
        public IntPlatformDecoupledConfig interval = new(10);
    }

    [Serializable]
    public class AppReview
    {
        /// <summary>Level numbers.</summary>
        public int[]? promptAppReviewAfterLevelEnds;
    }

    [Serializable]
    public class Themes
    {
        public bool useThemes;
        public IntPlatformDecoupledConfig levelThemesStep = new(3);
        public List<QCTheme> themes = [];
    }

    [Serializable]
    public class Revive
    {
        public BoolPlatformDecoupledConfig enable = new(false);

        /// <summary>Seconds.</summary>
        public FloatPlatformDecoupledConfig countdownSec = new(5f);

        public IntPlatformDecoupledConfig startFromLevel = new(2);
    }

    [Serializable]
    public class BonusLevels
    {
        public BoolPlatformDecoupledConfig enable = new(false);
        public IntPlatformDecoupledConfig startFrom = new(10);
        public IntPlatformDecoupledConfig interval = new(10);

        /// <summary>The simple story levels collection holding the bonus levels in order.</summary>
        public EngineObject? collection;

        public BoolPlatformDecoupledConfig playThroughRV = new(false);
    }

    [Serializable]
    public class Upgrades
    {
        public BoolPlatformDecoupledConfig enable = new(false);

        /// <summary>A window id.</summary>
        public string? upgradesWindowId;
    }
}
