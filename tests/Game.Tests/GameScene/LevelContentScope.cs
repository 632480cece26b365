using Engine.Assets;
using QueltCore.Content;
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

    public LevelContentScope()
    {
        SettingsContent.Register();
        var core = GameCoreSettings.def!;
        var modules = GameCoreNewSettings.def!;
        (_controls, _popUps, _levels) = (core.controls, modules._popUps, modules._levels);
        core.controls = SettingsContent.Core().controls;
        modules._popUps = PopUpsSettingsContent.Module();
        modules._levels = new LevelsGCSModule { storyLevelsCollection = LevelsContent.BuildStory() };
        GameSceneBuilder.Register();
    }

    public void Dispose()
    {
        var core = GameCoreSettings.def!;
        var modules = GameCoreNewSettings.def!;
        (core.controls, modules._popUps, modules._levels) = (_controls, _popUps, _levels);
        // The level's screens are registered on first call only; tests of the screens register their own.
        foreach (var id in GameSceneUiContent.Ids) Resources.Unregister(GameSceneUiContent.Path + id);
    }
}
