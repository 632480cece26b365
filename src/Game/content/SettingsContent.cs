using Engine.Assets;
using QueltCore.Content.Ads;
using QueltCore.Content.Currencies;
using QueltCore.Content.Levels;
using QueltCore.Content.PopUps;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;

namespace QueltCore.Content;

/// <summary>
/// The settings assets the game ships, each registered at "Settings/" + its class name. Each load of a path builds
/// from the class's constructor defaults plus what is set here, so a destroyed asset comes back as shipped.
/// Call <see cref="Register"/> once at start-up, before anything reads settings.
/// </summary>
public static class SettingsContent
{
    public static void Register()
    {
        Add(() => new GameCoreStartupSettings());
        Add(Core);
        // Module slots stay empty until the content a module needs (window prefabs) ships with it.
        LevelsContent.Register();
        Add(() =>
        {
            var settings = new GameCoreNewSettings
            {
                _levels = new LevelsGCSModule { storyLevelsCollection = LevelsContent.BuildStory(), enableCheatPanel = true },
                _popUps = PopUpsSettingsContent.Module(),
            };
            CurrencySettingsContent.AddTo(settings);
            AdsSettingsContent.AddTo(settings);
            return settings;
        });
        Add(() => new JoystickSettings());
        Add(() => new FeverSettings());
        Add(() => new EmojiIconsSettings());
    }

    /// <summary>The framework's settings as shipped: the player steers with the on-screen joystick.</summary>
    public static GameCoreSettings Core() => new() { controls = { enableJoystick = true } };

    private static void Add<T>(Func<T> build)
        where T : Settings<T> => Resources.Register(Settings<T>.resourcePath, () => build());
}
