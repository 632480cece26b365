/*
 * Checks the controller that saves the player's switches for music, sounds, haptics and joystick
 * visibility. Build fills a container with the availability settings and save properties, then
 * resolves the controller, whose construction is what starts it listening on the signal hub. Tests
 * dispatch switch signals and read the results back from storage or from the haptic service.
 * Preferences that should be in place at the start must be written before Build, and signals
 * dispatched after it.
 */
using Engine.Hosting;
using Engine.Injection;
using QueltCore.Game.API;
using QueltCore.Game.Configs;
using QueltCore.Game.Controllers;
using QueltCore.Game.Misc;
using QueltCore.Game.SaveProperties;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;
using QueltCoreModules.QueltCore.Module.Haptic;
using QueltSignals;
using TestSupport;

namespace Game.Tests.UI;

public sealed class UserSettingsControllerTests : IDisposable
{
    private readonly TempDataFolder _data = new();
    private readonly HeadlessHost _host = new();
    private readonly SignalHub _hub = new("Scene");
    private readonly HapticService _haptic = new();

    public void Dispose()
    {
        // The host goes first, while the data folder still exists.
        _host.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// The three flags set the availability of the sound and haptic switches, and visibility plays
    /// the same part for the joystick.
    /// </summary>
    private void Build(bool music, bool sounds, bool haptic, JoystickSettings.Visibility visibility)
    {
        var c = new DiContainer();
        c.BindInstance(_hub);
        // The instance is kept in a field, so tests can see what the controller did to the
        // service.
        c.Bind<IHapticService>().FromInstance(_haptic);
        c.BindInstance(new MusicEnabledSaveProperty());
        c.BindInstance(new SoundsEnabledSaveProperty());
        c.BindInstance(new HapticEnabledSaveProperty());
        c.BindInstance(new JoystickVisibilityByUserSaveProperty());
        c.BindInstance(new UserSettingsGCSModule
        {
            availableMusic = new BoolPlatformDecoupledConfig(music),
            availableSounds = new BoolPlatformDecoupledConfig(sounds),
            availableHaptic = new BoolPlatformDecoupledConfig(haptic),
        });
        c.BindInstance(new JoystickSettings { visibility = visibility });
        c.Bind<UserSettingsController>().AsSingle();
        // The instance is not needed, only its construction: without this call nothing would
        // handle the signals.
        c.Resolve<UserSettingsController>();
    }

    /// <summary>
    /// Reads through new property objects and not the ones bound in Build, so the result shows what
    /// was stored and not what the controller's own objects hold.
    /// </summary>
    private static (bool music, bool sounds, bool haptic, bool joystick) Saved() =>
        (new MusicEnabledSaveProperty().value, new SoundsEnabledSaveProperty().value,
            new HapticEnabledSaveProperty().value, new JoystickVisibilityByUserSaveProperty().value);

    /// <summary>
    /// Preferences start as true, so a true afterwards means the signal was ignored. With music
    /// unavailable, for example, the flip leaves music at true and turns the other three off. The
    /// joystick preference is saved only under User visibility; with Full or None the choice is not
    /// the player's.
    /// </summary>
    [Theory]
    // Availability of music, sounds, haptic; joystick visibility; then which saved preference turned off after
    // every switch was flipped off.
    [InlineData(true, true, true, JoystickSettings.Visibility.User, false, false, false, false)]
    [InlineData(false, true, true, JoystickSettings.Visibility.User, true, false, false, false)]
    [InlineData(true, false, true, JoystickSettings.Visibility.User, false, true, false, false)]
    [InlineData(true, true, false, JoystickSettings.Visibility.User, false, false, true, false)]
    [InlineData(true, true, true, JoystickSettings.Visibility.Full, false, false, false, true)]
    [InlineData(true, true, true, JoystickSettings.Visibility.None, false, false, false, true)]
    public void Only_available_switches_are_saved(bool music, bool sounds, bool haptic, JoystickSettings.Visibility visibility,
        bool musicAfter, bool soundsAfter, bool hapticAfter, bool joystickAfter)
    {
        Build(music, sounds, haptic, visibility);
        _hub.Get<QCSgnl.UserSettingsSignals.SwitchMusic>().Dispatch(false);
        _hub.Get<QCSgnl.UserSettingsSignals.SwitchSounds>().Dispatch(false);
        _hub.Get<QCSgnl.UserSettingsSignals.SwitchHaptic>().Dispatch(false);
        _hub.Get<QCSgnl.UserSettingsSignals.SwitchJoystickVisibility>().Dispatch(false);
        Assert.Equal((musicAfter, soundsAfter, hapticAfter, joystickAfter), Saved());
    }

    /// <summary>
    /// In the last case the saved false is ignored because haptics are unavailable, and the service
    /// stays enabled.
    /// </summary>
    [Theory]
    // Haptic available; saved preference before; the service's state after construction.
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    [InlineData(false, false, true)]
    public void The_saved_haptics_preference_is_applied_at_construction(bool available, bool saved, bool enabledAfter)
    {
        // Written before Build because the controller reads the preference while it is being
        // constructed.
        new HapticEnabledSaveProperty().value = saved;
        Build(true, true, available, JoystickSettings.Visibility.User);
        Assert.Equal(enabledAfter, _haptic.enabled);
    }

    [Fact]
    public void A_haptic_switch_is_saved_and_applied_to_the_service()
    {
        // Haptics is the only switch available, so the result cannot depend on the others.
        Build(false, false, true, JoystickSettings.Visibility.None);
        _hub.Get<QCSgnl.UserSettingsSignals.SwitchHaptic>().Dispatch(false);
        Assert.False(_haptic.enabled);
        Assert.False(new HapticEnabledSaveProperty().value);
        // Switching back on shows that the controller still listens after the first signal and
        // handles both directions.
        _hub.Get<QCSgnl.UserSettingsSignals.SwitchHaptic>().Dispatch(true);
        Assert.True(_haptic.enabled);
    }
}
