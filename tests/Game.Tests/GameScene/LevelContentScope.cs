using Engine.Assets;
using Engine.Core;
using GameCore.GameScene.Spine;
using QueltCore.Content;
using QueltCore.Content.GameScene;
using QueltCore.Content.GameSceneUi;
using QueltCore.Content.Levels;
using QueltCore.Content.LevelScene;
using QueltCore.Content.PopUps;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;

namespace Game.Tests.GameScene;

/// <summary>
/// The level scene's content registered as the App registers it, with the shared settings the scene reads put back
/// as shipped; disposing takes every registered asset away again (with the settings the content cached), so tests
/// that register their own screens, effects or settings never see the level's.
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
        foreach (var id in GameSceneUiContent.Ids) Resources.Unregister(GameSceneUiContent.Path + id);
        GameSceneContent.Registered?.Unregister();
        Drop<SOInstaller>();
        Drop<GameplaySettings>();
    }

    /// <summary>With nothing registered any more, a default the class still holds is stale: destroyed, it is looked up again.</summary>
    private static void Drop<T>() where T : Settings<T>
    {
        if (Resources.Exists(Settings<T>.resourcePath)) return;
        var stale = Settings<T>.def;
        if (stale) EngineObject.DestroyImmediate(stale);
    }
}
