using Engine.Assets;
using QueltCore.Content;
using QueltCore.Content.Currencies;
using QueltCore.Content.GameSceneUi;
using QueltCore.Content.Levels;
using QueltCore.Content.LevelScene;
using QueltCore.Content.PopUps;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;

namespace Game.Tests.GameScene;

/// <summary>
/// The level scene's content registered as the App registers it (one content set for the process), with the shared
/// settings the scene reads put back as shipped for the scope's length; disposing takes the level's screens away
/// again, so tests that register screens of their own get theirs.
/// </summary>
internal sealed class LevelContentScope : IDisposable
{
    private readonly GameCoreSettings.Controls _controls;
    private readonly PopUpsGCSModule? _popUps;
    private readonly LevelsGCSModule? _levels;
    private readonly SoftCurrencyGCSModule? _softCurrency;

    public LevelContentScope()
    {
        SettingsContent.Register();
        var core = GameCoreSettings.def!;
        var modules = GameCoreNewSettings.def!;
        (_controls, _popUps, _levels, _softCurrency) = (core.controls, modules._popUps, modules._levels, modules._softCurrency);
        core.controls = SettingsContent.Core().controls;
        modules._popUps = PopUpsSettingsContent.Module();
        modules._levels = new LevelsGCSModule { storyLevelsCollection = LevelsContent.BuildStory() };
        // The level's pay sections take coins; other tests switch the shared module off.
        modules._softCurrency = CurrencySettingsContent.Soft();
        GameSceneBuilder.Register();
    }

    public void Dispose()
    {
        var core = GameCoreSettings.def!;
        var modules = GameCoreNewSettings.def!;
        (core.controls, modules._popUps, modules._levels, modules._softCurrency) = (_controls, _popUps, _levels, _softCurrency);
        // The level's screens are registered on first call only; tests of the screens register their own.
        foreach (var id in GameSceneUiContent.Ids) Resources.Unregister(GameSceneUiContent.Path + id);
    }
}
