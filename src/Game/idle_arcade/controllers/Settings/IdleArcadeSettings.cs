using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using QueltCore.Game.Configs;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Settings;
using QueltCore.Tools.InjectionAddons;

namespace QueltSDK.Modules.IdleArcade.Settings;

/// <summary>General tuning of the idle-arcade module: pop-up animation, effect and pointer templates, the default payment.</summary>
public class IdleArcadeSettings : Settings<IdleArcadeSettings>
{
    /// <summary>Its object name is the id under which scene code asks the effect pool for confetti.</summary>
    public ParticleSystemMemoryPoolItem? confettiVfx;

    /// <summary>Icon of the processing pop-up.</summary>
    public Sprite? processingIcon;

    public MainCharacter mainCharacter = new();

    public float popUpAppearDuration = 0.3f;
    public Ease popUpAppearEase = Ease.OutQuad;
    public float popUpDisappearDuration = 0.3f;
    public Ease popUpDisappearEase = Ease.InBack;

    /// <summary>Seconds within which a "Max" or "Enough" pop-up at the same spot is not repeated.</summary>
    public float popUpMinRepeatInterval = 1f;

    /// <summary>Template of the compass's forward pointer.</summary>
    public GameObject? forwardPointer;

    /// <summary>Template copied for every free above pointer.</summary>
    public GameObject? abovePointer;

    /// <summary>Its balance value is the default payment of a served order.</summary>
    public UpgradePropertyDataConfig? defaultPaymentConfig;

    /// <summary>Switches of the main character.</summary>
    [Serializable]
    public class MainCharacter
    {
        /// <summary>When its value is true, the main character's context binds its room spawn controller.</summary>
        public BoolPlatformDecoupledConfig enableSpawnSpots = new(false);

        /// <summary>Paying into units is allowed while the character carries products.</summary>
        public bool allowToPayWhenHoldingProducts;

        /// <summary>The gradual payment first steps the character off the pay point's centre.</summary>
        public bool moveAwayFromCenterWhenPaying;
    }
}
