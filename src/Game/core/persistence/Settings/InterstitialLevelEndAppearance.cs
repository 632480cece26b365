namespace QueltCore.Game.Settings;

/// <summary>When the level-end interstitial shows; any member but Off switches it on.</summary>
public enum InterstitialLevelEndAppearance
{
    Off = 0,
    AtLevelSwitch = 10,
    BeforeEndScreen = 20,
}
