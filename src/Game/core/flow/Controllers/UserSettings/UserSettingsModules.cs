using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;

namespace QueltCore.Game.Controllers;

/// <summary>Finds the user-settings module and the joystick settings: the bound ones first, else the settings assets.</summary>
public static class UserSettingsModules
{
    public static UserSettingsGCSModule? Resolve(UserSettingsGCSModule? bound)
    {
        if (bound) return bound;
        var settings = GameCoreNewSettings.def;
        return settings && settings!.IsUserSettingsModuleAdded() ? settings.userSettings : null;
    }

    public static JoystickSettings? Resolve(JoystickSettings? bound) => bound ? bound : JoystickSettings.def;

    /// <summary>Whether the player may hide the joystick.</summary>
    public static bool IsJoystickUserControlled(JoystickSettings? bound)
    {
        var joystick = Resolve(bound);
        return joystick && joystick!.visibility == JoystickSettings.Visibility.User;
    }
}
