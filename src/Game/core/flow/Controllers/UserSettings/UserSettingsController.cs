using Engine.Injection;
using QueltCore.Game.API;
using QueltCore.Game.Misc;
using QueltCore.Game.SaveProperties;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;

namespace QueltCore.Game.Controllers;

/// <summary>
/// Stores the switches of the user-settings screens as saved preferences and applies the haptics one to the haptics
/// service. Only the switches the settings make available are listened to. The settings are the bound ones, else the
/// game-core and joystick settings assets; with none, nothing is listened to.
/// </summary>
public class UserSettingsController : ControllerInternal
{
    [Inject(Optional = true)] public IHapticService? hapticService { get; set; }
    [Inject] public MusicEnabledSaveProperty musicEnabledSaveProperty { get; set; } = null!;
    [Inject] public SoundsEnabledSaveProperty soundsEnabledSaveProperty { get; set; } = null!;
    [Inject] public HapticEnabledSaveProperty hapticEnabledSaveProperty { get; set; } = null!;
    [Inject] public JoystickVisibilityByUserSaveProperty joystickVisibilityByUserSaveProperty { get; set; } = null!;
    [Inject(Optional = true)] public UserSettingsGCSModule? userSettings { get; set; }
    [Inject(Optional = true)] public JoystickSettings? joystickSettings { get; set; }

    public override void Construct()
    {
        base.Construct();
        var module = UserSettingsModules.Resolve(userSettings);
        if (module)
        {
            if (module!.availableMusic.value)
                hub.Get<QCSgnl.UserSettingsSignals.SwitchMusic>().On(v => musicEnabledSaveProperty.value = v);
            if (module.availableSounds.value)
                hub.Get<QCSgnl.UserSettingsSignals.SwitchSounds>().On(v => soundsEnabledSaveProperty.value = v);
            if (module.availableHaptic.value)
            {
                ApplyHaptic();
                hub.Get<QCSgnl.UserSettingsSignals.SwitchHaptic>().On(v =>
                {
                    hapticEnabledSaveProperty.value = v;
                    ApplyHaptic();
                });
            }
        }

        if (UserSettingsModules.IsJoystickUserControlled(joystickSettings))
            hub.Get<QCSgnl.UserSettingsSignals.SwitchJoystickVisibility>().On(v => joystickVisibilityByUserSaveProperty.value = v);
    }

    private void ApplyHaptic()
    {
        if (hapticService is not null) hapticService.enabled = hapticEnabledSaveProperty.value;
    }
}
