/*
 * Sets up the whole settings dialog in one pass of Init; showing, hiding and the close button come
 * from UIDialogWindow. Each switch is wired with its availability, its saved property and the
 * signal its flips raise, and the link buttons get a listener only when their optional command is
 * present. Availability is read only during Init, so a later change in the settings, the commands
 * or the error count does not alter an open dialog.
 */
using Engine.Core;
using Engine.Injection;
using Engine.UI;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltCore.Game.Factories;
using QueltCore.Game.Misc;
using QueltCore.Game.SaveProperties;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;
using QueltCore.Game.Views.UI.Controls;
using QueltCore.Game.Views.UI.Controls.SwitchButtons;

namespace QueltCore.Game.Views.UI.Windows.Dialogs;

/// <summary>
/// The player's settings dialog. It never writes the saved settings: each flip raises its user-settings signal and
/// the settings controller stores it. Rows the settings do not make available are hidden, and so is the row holder
/// when none of its rows is shown. The issue button and the zoom slider have no behaviour of their own.
/// </summary>
public class UserSettingsUIDialog : UIDialogWindow
{
    public SwitchButton _switchButtonMusic = null!;
    public SwitchButton _switchButtonSounds = null!;
    public SwitchButton _switchButtonHaptic = null!;
    public SwitchButton _switchButtonJoystick = null!;
    public GameObject _doubleList = null!;
    public Slider? _sliderCameraZoom;
    public Button _btnPrivacyPolicy = null!;
    public Button _btnDataSettings = null!;
    public Button _btnRestore = null!;
    public Button _btnHaveIssue = null!;
    public Text _txtAppVersion = null!;

    [Inject] public MusicEnabledSaveProperty musicEnabledSaveProperty { get; private set; } = null!;
    [Inject] public SoundsEnabledSaveProperty soundsEnabledSaveProperty { get; private set; } = null!;
    [Inject] public HapticEnabledSaveProperty hapticEnabledSaveProperty { get; private set; } = null!;
    [Inject] public JoystickVisibilityByUserSaveProperty joystickVisibilityByUserSaveProperty { get; private set; } = null!;
    [Inject(Optional = true)] public UIWindowFactory? windowFactory { get; private set; }
    [Inject(Optional = true)] public IPrivacyPolicyCommand? privacyPolicyCommand { get; private set; }
    [Inject(Optional = true)] public IDataSettingsCommand? dataSettingsCommand { get; private set; }
    [Inject(Optional = true)] public IDebugLogConsole? debugLogConsole { get; private set; }
    [Inject(Optional = true)] public UserSettingsGCSModule? userSettings { get; private set; }
    [Inject(Optional = true)] public JoystickSettings? joystickSettings { get; private set; }

    public override void Init()
    {
        base.Init();
        // Close merely raises the signal, so this subscription makes the dialog hide even when
        // _hideOnCloseClick is off.
        onCloseClick.On(Hide);

        var module = UserSettingsModules.Resolve(userSettings);
        var sfx = buttonUiClickSfxPlayer;
        // Without a module the && gives false, so the music, sounds and haptic rows count as
        // unavailable. The joystick row ignores the module and follows its own settings. The click
        // player is optional, so sfx may be null here.
        UserSettingsSwitch.Wire(_switchButtonMusic, module && module!.availableMusic.value, musicEnabledSaveProperty,
            hub.Get<QCSgnl.UserSettingsSignals.SwitchMusic>(), sfx);
        UserSettingsSwitch.Wire(_switchButtonSounds, module && module!.availableSounds.value, soundsEnabledSaveProperty,
            hub.Get<QCSgnl.UserSettingsSignals.SwitchSounds>(), sfx);
        UserSettingsSwitch.Wire(_switchButtonHaptic, module && module!.availableHaptic.value, hapticEnabledSaveProperty,
            hub.Get<QCSgnl.UserSettingsSignals.SwitchHaptic>(), sfx);
        UserSettingsSwitch.Wire(_switchButtonJoystick, UserSettingsModules.IsJoystickUserControlled(joystickSettings),
            joystickVisibilityByUserSaveProperty, hub.Get<QCSgnl.UserSettingsSignals.SwitchJoystickVisibility>(), sfx);

        // Has to follow the four Wire calls, because it reads the active flags they leave on the
        // rows.
        _doubleList.SetActive(AnyChildActive(_doubleList.Transform));
        _txtAppVersion.Value = AppVersion.version;

        _btnPrivacyPolicy.GameObject.SetActive(privacyPolicyCommand is not null);
        if (privacyPolicyCommand is not null)
            _btnPrivacyPolicy.OnClick.AddListener(() =>
            {
                privacyPolicyCommand.OpenPrivacy();
                sfx?.Play();
            });

        // Needs both the command and its consent to show; the listener below is added only when
        // this is true, which is why it can use the command without a null check.
        var dataSettings = dataSettingsCommand is not null && dataSettingsCommand.IsDataSettingsAvailable();
        _btnDataSettings.GameObject.SetActive(dataSettings);
        if (dataSettings)
            _btnDataSettings.OnClick.AddListener(() =>
            {
                dataSettingsCommand!.OpenDataSettings();
                sfx?.Play();
            });

        _btnRestore.GameObject.SetActive(false);
        // Appears only when a console is present and has already counted an error: 0 errors hide
        // it, 1 shows it.
        _btnHaveIssue.GameObject.SetActive(debugLogConsole is not null && debugLogConsole.GetErrorCount() > 0);
    }

    /// <summary>
    /// Tests each direct child's own flag rather than its state in the hierarchy, so an inactive
    /// dialog or holder does not make its rows look hidden. One active row is enough for true; a
    /// parent with no children gives false.
    /// </summary>
    private static bool AnyChildActive(Transform parent)
    {
        for (var i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i).GameObject.ActiveSelf) return true;
        return false;
    }
}
