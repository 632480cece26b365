using Engine.Diagnostics;
using Engine.Injection;
using Engine.Services.Publisher;
using GameCore.GameScene.Spine;
using QueltCore.Game.Levels;

namespace GameCore.GameScene.Floor;

/// <summary>
/// The one runner of the game scene and of the bank scene: it starts the context on its own object as every level
/// scene does, and first chooses the floor (<see cref="LevelFloorChoice"/>: the saved last floor when it is one of
/// this scene's floors, else the scene's first floor) unless the level manager already has a requested level, asks
/// the manager to load it next, reports a regular level start with the saved target floor index, then hands the
/// context to the level manager, which instantiates the floor and runs the context. The context must be built with
/// <see cref="SceneContext.AutoRun"/> off. The floor progress is <see cref="_gameSaveData"/> when set, else the
/// project's record. Without shipped gameplay settings or a floor of this scene it logs an error and starts the
/// scene without a floor.
/// </summary>
public class GameSceneContextRunner : SceneContextRunner
{
    public GameSaveData? _gameSaveData;

    protected override void BeforeStartScene(DiContainer project) => ValidateLevel(project);

    private void ValidateLevel(DiContainer project)
    {
        var manager = LevelManager.instance;
        if (manager.requestedLevel is not null) return;
        var save = (_gameSaveData ?? project.Resolve<GameSaveData>()).value;
        var group = GameplaySettings.def?.levelFloorGroup;
        var scene = GameObject.Scene?.Name ?? GameSceneInstaller.SceneName;
        var floor = group is null ? null : LevelFloorChoice.Choose(group, save.lastPlayedFloor, scene);
        if (floor is null)
        {
            Log.Error($"[GameSceneContextRunner] The gameplay settings hold no floor of '{scene}'; the scene starts without one.");
            return;
        }
        manager.RequestLevelToLoadNext(floor.floorReference);
        project.TryResolve<PublisherSdk>()?.ReportLevelStart(PublisherLevelType.Regular, save.targetLvlIndex);
    }
}
