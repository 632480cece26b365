using Engine.Assets;
using QueltCore.Content;
using QueltCore.Content.Currencies;
using QueltCore.Content.GameSceneUi;
using QueltCore.Content.IdleArcade;
using QueltCore.Content.Levels;
using QueltCore.Content.PopUps;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;
using QueltSDK.Modules.IdleArcade.Settings;

namespace Game.Tests.Scene;

/// <summary>
/// Puts the shared settings a shipped scene reads (the core controls; the levels, pop-ups and soft-currency modules;
/// the visitors of the idle-arcade floors) back as shipped, and afterwards back as they were. The settings assets live for the whole process and other tests
/// change them, so the values before are kept once, on the first <see cref="Keep"/> or <see cref="Apply"/>, however
/// many runs apply the shipped ones again; <see cref="Restore"/> puts them back and forgets them.
/// </summary>
internal sealed class ShippedSettings
{
    private (GameCoreSettings.Controls, LevelsGCSModule?, PopUpsGCSModule?, SoftCurrencyGCSModule?)? _before;
    private VisitorSettings? _visitorsBefore;

    /// <summary>Registers the settings content and keeps the values before, unless they are kept already.</summary>
    public void Keep()
    {
        SettingsContent.Register();
        IdleArcadeSettingsContent.Register();
        var modules = GameCoreNewSettings.def!;
        _before ??= (GameCoreSettings.def!.controls, modules._levels, modules._popUps, modules._softCurrency);
        _visitorsBefore ??= SettingsValues.Copy(VisitorSettings.def!, new VisitorSettings());
    }

    /// <param name="levels">Also the levels module (with the shipped story); the idle-arcade scene runs without it.</param>
    public void Apply(bool levels = true)
    {
        Keep();
        var modules = GameCoreNewSettings.def!;
        GameCoreSettings.def!.controls = SettingsContent.Core().controls;
        if (levels) modules._levels = new LevelsGCSModule { storyLevelsCollection = LevelsContent.BuildStory() };
        modules._popUps = PopUpsSettingsContent.Module();
        // Other tests switch the soft currency off; pay spots and money need it as shipped.
        modules._softCurrency = CurrencySettingsContent.Soft();
        // A fixture that ran first may have made its own asset the one the class keeps; its values go, not it.
        SettingsValues.Copy(IdleArcadeSettingsContent.Visitors(), VisitorSettings.def!);
    }

    public void Restore()
    {
        if (_before is not var (controls, levels, popUps, soft)) return;
        var modules = GameCoreNewSettings.def!;
        (GameCoreSettings.def!.controls, modules._levels, modules._popUps, modules._softCurrency) = (controls, levels, popUps, soft);
        SettingsValues.Copy(_visitorsBefore!, VisitorSettings.def!);
        _before = null;
        _visitorsBefore = null;
    }

    /// <summary>
    /// Takes the level's screens out of the resources: the level scene registers them on its first build only, and
    /// tests of the screens register their own.
    /// </summary>
    public static void UnregisterLevelScreens()
    {
        foreach (var id in GameSceneUiContent.Ids) Resources.Unregister(GameSceneUiContent.Path + id);
    }
}
