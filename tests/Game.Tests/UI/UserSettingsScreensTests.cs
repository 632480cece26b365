/*
 * Checks the two screens that show the player's settings: a dialog with switches and service
 * buttons, and a panel that slides in and out. Dialog and Panel build a screen from bare objects,
 * then inject it from a container that holds the availability settings, the saved preferences and
 * optional services. The constructor subscribes to the switch signals first, so the list of
 * signals records what a screen raises. No settings controller is bound here, so flips end as
 * signals and are not saved.
 */
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.UI;
using QueltCore.Game.API;
using QueltCore.Game.Configs;
using QueltCore.Game.Misc;
using QueltCore.Game.SaveProperties;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;
using QueltCore.Game.Views.UI;
using QueltCore.Game.Views.UI.Controls;
using QueltCore.Game.Views.UI.Controls.SwitchButtons;
using QueltCore.Game.Views.UI.Windows.Dialogs;
using TestSupport;

namespace Game.Tests.UI;

public sealed class UserSettingsScreensTests : IDisposable
{
    private readonly TempDataFolder _data = new();
    private readonly UiWorld _world = new();
    private readonly List<string> _signals = new();
    private readonly CountingSfx _sfx = new();

    public UserSettingsScreensTests()
    {
        // A bool joins the text as True or False, which gives entries such as Music:False.
        _world.Hub.Get<QCSgnl.UserSettingsSignals.SwitchMusic>().On(v => _signals.Add("Music:" + v));
        _world.Hub.Get<QCSgnl.UserSettingsSignals.SwitchSounds>().On(v => _signals.Add("Sounds:" + v));
        _world.Hub.Get<QCSgnl.UserSettingsSignals.SwitchHaptic>().On(v => _signals.Add("Haptic:" + v));
        _world.Hub.Get<QCSgnl.UserSettingsSignals.SwitchJoystickVisibility>().On(v => _signals.Add("Joystick:" + v));
    }

    public void Dispose()
    {
        // The world goes before the data folder that its save properties use.
        _world.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// A switch without visuals that records each placement: on or off, with a tilde added when it
    /// was animated. This lets a test tell a silent first placement from an animated flip.
    /// </summary>
    public sealed class TestSwitch : SwitchButton
    {
        public Button _button = null!;
        public readonly List<string> placed = new();
        public override Button button => _button;
        public override void SetOn(bool animate) => placed.Add("on" + (animate ? "~" : ""));
        public override void SetOff(bool animate) => placed.Add("off" + (animate ? "~" : ""));
    }

    /// <summary>
    /// Availability is fixed when the object is made, so a bound but unavailable command can be
    /// told apart from a missing one.
    /// </summary>
    private sealed class DataSettings(bool available) : IDataSettingsCommand
    {
        public bool IsDataSettingsAvailable() => available;
        public void OpenDataSettings() { }
    }

    /// <summary>
    /// Only the error count matters to the screen, so the remaining members do nothing or return
    /// empty text.
    /// </summary>
    private sealed class Console(int errors) : IDebugLogConsole
    {
        public int GetErrorCount() => errors;
        public string GetAllLogs() => "";
        public void AddCommand(string command, string description, Delegate handler) { }
        public void RemoveCommand(string command) { }
    }

    /// <summary>
    /// The switch and its button sit on the same object, so hiding that object hides both.
    /// </summary>
    private static TestSwitch Switch(Transform parent, string name)
    {
        var s = new GameObject(name, parent).AddComponent<TestSwitch>();
        s._button = s.GameObject.AddComponent<Button>();
        return s;
    }

    private static UserSettingsGCSModule Module(bool music, bool sounds, bool haptic, bool info = false) => new()
    {
        availableMusic = new BoolPlatformDecoupledConfig(music),
        availableSounds = new BoolPlatformDecoupledConfig(sounds),
        availableHaptic = new BoolPlatformDecoupledConfig(haptic),
        availableGameInfo = new BoolPlatformDecoupledConfig(info),
    };

    /// <summary>
    /// A child container per screen: the signal hub and other shared services come from the world,
    /// while the settings stay local. The callback runs after the standard bindings and before
    /// injection, so added services are there when the screen looks for them.
    /// </summary>
    private DiContainer Container(UserSettingsGCSModule module, JoystickSettings.Visibility visibility, Action<DiContainer>? more)
    {
        var c = _world.Container.CreateSubContainer();
        c.BindInstance(new MusicEnabledSaveProperty());
        c.BindInstance(new SoundsEnabledSaveProperty());
        c.BindInstance(new HapticEnabledSaveProperty());
        c.BindInstance(new JoystickVisibilityByUserSaveProperty());
        c.BindInstance(module);
        c.BindInstance(new JoystickSettings { visibility = visibility });
        c.Bind<IButtonUiClickSfxPlayer>().FromInstance(_sfx);
        more?.Invoke(c);
        return c;
    }

    /// <summary>
    /// Joystick visibility defaults to User, which makes that row appear unless a test says
    /// otherwise.
    /// </summary>
    private UserSettingsUIDialog Dialog(UserSettingsGCSModule module, JoystickSettings.Visibility visibility = JoystickSettings.Visibility.User,
        Action<DiContainer>? more = null)
    {
        var go = new GameObject("UserSettings");
        // Kept inactive while its parts are added and assigned; injection comes last, when all
        // references are in place.
        go.SetActive(false);
        var d = go.AddComponent<UserSettingsUIDialog>();
        d._overlay = new GameObject("Overlay", go.Transform).AddComponent<Image>();
        d._dialog = new GameObject("Panel", go.Transform).AddComponent<CanvasGroup>();
        d._txtCaption = new GameObject("Caption", d._dialog.Transform).AddComponent<Text>();
        d._btnClose = new GameObject("Close", d._dialog.Transform).AddComponent<Button>();
        d._doubleList = new GameObject("Rows", d._dialog.Transform);
        d._switchButtonMusic = Switch(d._doubleList.Transform, "Music");
        d._switchButtonSounds = Switch(d._doubleList.Transform, "Sounds");
        d._switchButtonHaptic = Switch(d._doubleList.Transform, "Haptic");
        d._switchButtonJoystick = Switch(d._doubleList.Transform, "Joystick");
        d._btnPrivacyPolicy = new GameObject("Privacy", d._dialog.Transform).AddComponent<Button>();
        d._btnDataSettings = new GameObject("Data", d._dialog.Transform).AddComponent<Button>();
        d._btnRestore = new GameObject("Restore", d._dialog.Transform).AddComponent<Button>();
        d._btnHaveIssue = new GameObject("Issue", d._dialog.Transform).AddComponent<Button>();
        d._txtAppVersion = new GameObject("Version", d._dialog.Transform).AddComponent<Text>();
        Container(module, visibility, more).InjectGameObject(go);
        return d;
    }

    /// <summary>
    /// Lists the names of the visible parts in argument order. It reads each part's own flag and
    /// not its parents', so it gives an answer even while the root object is inactive.
    /// </summary>
    private static string Shown(params Component[] parts) =>
        string.Join(" ", parts.Where(p => p.GameObject.ActiveSelf).Select(p => p.Name));

    /// <summary>
    /// The joystick row appears only under User visibility. In the third case it is the one row
    /// left and keeps the holder visible; in the last no row is left, so the holder is hidden as
    /// well.
    /// </summary>
    [Theory]
    // Availability of music, sounds, haptic; joystick visibility; the rows shown; whether the row holder is shown.
    [InlineData(true, true, true, JoystickSettings.Visibility.User, "Music Sounds Haptic Joystick", true)]
    [InlineData(true, false, true, JoystickSettings.Visibility.Full, "Music Haptic", true)]
    [InlineData(false, false, false, JoystickSettings.Visibility.User, "Joystick", true)]
    [InlineData(false, false, false, JoystickSettings.Visibility.None, "", false)]
    public void Only_available_switches_are_shown(bool music, bool sounds, bool haptic, JoystickSettings.Visibility visibility,
        string rows, bool holder)
    {
        var d = Dialog(Module(music, sounds, haptic), visibility);
        Assert.Equal(rows, Shown(d._switchButtonMusic, d._switchButtonSounds, d._switchButtonHaptic, d._switchButtonJoystick));
        Assert.Equal(holder, d._doubleList.ActiveSelf);
    }

    [Fact]
    public void Flips_raise_signals_with_the_new_state_and_hidden_switches_stay_silent()
    {
        var d = Dialog(Module(true, false, true));
        d._switchButtonMusic.Switch();
        // Sounds is unavailable here, so this flip must leave neither a signal nor a click sound.
        d._switchButtonSounds.Switch();
        d._switchButtonJoystick.Switch();
        // Preferences start as true, so the first flip reports False.
        Assert.Equal(["Music:False", "Joystick:False"], _signals);
        Assert.Equal(2, _sfx.plays);
        // The stored value is unchanged, because the dialog announces the flip and leaves saving
        // to whoever handles the signal.
        Assert.True(new MusicEnabledSaveProperty().value);
    }

    [Fact]
    public void A_switch_starts_from_the_saved_preference_placed_without_animation()
    {
        // Stored before the dialog is built, since the switch takes its first state from there.
        new MusicEnabledSaveProperty().value = false;
        var d = Dialog(Module(true, true, false));
        var music = (TestSwitch)d._switchButtonMusic;
        Assert.False(music.on);
        // Exactly one entry without a tilde: the switch was placed once and did not animate.
        Assert.Equal(["off"], music.placed);
        Assert.Equal(["on"], ((TestSwitch)d._switchButtonSounds).placed);
    }

    /// <summary>
    /// A bound service is not enough by itself: the data button also needs the command to report
    /// itself available, and the issue button needs at least one logged error. The privacy button
    /// needs only its binding.
    /// </summary>
    [Theory]
    // Data settings command (null = none, else whether available); log console errors (-1 = none);
    // privacy command bound; then the buttons shown.
    [InlineData(null, -1, false, "")]
    [InlineData(false, 0, false, "")]
    [InlineData(true, 1, true, "Privacy Data Issue")]
    [InlineData(true, 0, false, "Data")]
    public void Service_buttons_follow_their_services(bool? data, int errors, bool privacy, string buttons)
    {
        var d = Dialog(Module(true, true, true), more: c =>
        {
            // Null leaves the command unbound, and a negative error count does the same for the
            // console, so the cases cover missing services as well as idle ones.
            if (data is not null) c.Bind<IDataSettingsCommand>().FromInstance(new DataSettings(data.Value));
            if (errors >= 0) c.Bind<IDebugLogConsole>().FromInstance(new Console(errors));
            if (privacy) c.Bind<IPrivacyPolicyCommand>().FromInstance(new RecordingPrivacy());
        });
        Assert.Equal(buttons, Shown(d._btnPrivacyPolicy, d._btnDataSettings, d._btnRestore, d._btnHaveIssue));
    }

    private sealed class RecordingPrivacy : IPrivacyPolicyCommand
    {
        public int opens;
        public void OpenPrivacy() => opens++;
        public void OpenPrivacy(Action onClose) => opens++;
    }

    /// <summary>
    /// Builds the panel with sounds always unavailable, so the sounds switch serves as the hidden
    /// one.
    /// </summary>
    private UserSettingsView Panel(float height, bool activeAtStart, bool info)
    {
        var go = new GameObject("SettingsPanel");
        go.SetActive(false);
        var v = go.AddComponent<UserSettingsView>();
        v._activeAtStart = activeAtStart;
        v._content = new GameObject("Content", go.Transform).AddComponent<RectTransform>();
        v._content.SizeDelta = new Vector2(200, height);
        // An x other than zero, so a test can see that the panel moves only vertically.
        v._content.AnchoredX = 7f;
        v._switchButtonMusic = Switch(v._content.Transform, "Music");
        v._switchButtonSounds = Switch(v._content.Transform, "Sounds");
        v._switchButtonHaptic = Switch(v._content.Transform, "Haptic");
        v._btnInfo = new GameObject("Info", v._content.Transform).AddComponent<Button>();
        Container(Module(true, false, true, info), JoystickSettings.Visibility.User, null).InjectGameObject(go);
        return v;
    }

    /// <summary>
    /// The hidden position is the content height plus 10: 300 gives 310 and 120 gives 130. A panel
    /// marked active at start rests at 0 instead, and x keeps its 7 in all cases.
    /// </summary>
    [Theory]
    // Content height, active at start; then the resting y after init.
    [InlineData(300f, false, 310f)]
    [InlineData(120f, false, 130f)]
    [InlineData(300f, true, 0f)]
    public void The_panel_rests_hidden_by_its_content_height(float height, bool activeAtStart, float y)
    {
        var v = Panel(height, activeAtStart, info: false);
        Assert.Equal(new Vector2(7f, y), v._content.AnchoredPosition);
        // Holds for the active-at-start case too: that flag changes the position here, not the
        // object's active state.
        Assert.False(v.GameObject.ActiveSelf);
        Assert.Equal("Music Haptic", Shown(v._switchButtonMusic, v._switchButtonSounds, v._switchButtonHaptic, v._btnInfo));
    }

    [Fact]
    public void The_panel_slides_in_and_out_once_per_change_of_state()
    {
        var v = Panel(300f, false, info: true);
        v.Show(5f);
        // A repeated Show while already shown must not disturb the first; half a second later the
        // content stands at 0. The repeated Hide below is the same check in the other direction.
        v.Show(0f);
        _world.Seconds(0.5f);
        Assert.True(v.GameObject.ActiveSelf);
        ControlsFixture.Near(0f, v._content.AnchoredY);
        v.Hide(0f);
        v.Hide(0f);
        _world.Seconds(0.3f);
        // Back at the resting place: height 300 plus 10.
        ControlsFixture.Near(310f, v._content.AnchoredY);
        Assert.False(v.GameObject.ActiveSelf);
        // Hiding turns the object off but does not destroy it, so the panel can be shown again.
        Assert.True(v.IsAlive);
    }
}
