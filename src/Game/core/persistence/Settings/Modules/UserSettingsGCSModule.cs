/*
 * Starts with each switch off, so content must turn on what the player is to see. The policy link
 * is filled from the start, so the link alone does not show that the policy is in use.
 */
using QueltCore.Game.Configs;

namespace QueltCore.Game.Settings.Modules;

/// <summary>Which user settings the player may switch, and the privacy policy offered.</summary>
public class UserSettingsGCSModule : GameCoreSettingsModule
{
    /// <summary>
    /// A public const is copied into assemblies that use it, so they need rebuilding after a
    /// change.
    /// </summary>
    public const string DefaultPrivacyPolicyLink = "https://quelt.games/privacy-policy";

    public BoolPlatformDecoupledConfig availableMusic = new(false);
    public BoolPlatformDecoupledConfig availableSounds = new(false);
    public BoolPlatformDecoupledConfig availableHaptic = new(false);
    public BoolPlatformDecoupledConfig availableGameInfo = new(false);
    public BoolPlatformDecoupledConfig useQueltPrivacyPolicy = new(false);

    /// <summary>A web address.</summary>
    public string queltPrivacyPolicyLink = DefaultPrivacyPolicyLink;

    public override string label => "UserSettings";

    public override string description => "Settings controlled by a user/player.";

    /// <summary>
    /// Unwraps the config, so callers get a plain bool.
    /// </summary>
    public bool IsUseQueltPrivacyPolicy() => useQueltPrivacyPolicy.value;
}
