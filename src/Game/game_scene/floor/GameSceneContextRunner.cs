using Engine.Diagnostics;
using Engine.Injection;
using Engine.Services.Publisher;
using GameCore.GameScene.Spine;
using QueltCore.Game.Levels;

namespace GameCore.GameScene.Floor;

/// <summary>
/// Starts the level scene's context on its own object as every level scene does, and first chooses the floor
/// (<see cref="LevelFloorChoice"/>, from the saved last floor) unless the level manager already has a requested
/// level, asks the manager to load it next, reports a regular level start with the saved target floor index, then
/// hands the context to the level manager, which instantiates the floor and runs the context. The context must be
/// built with <see cref="SceneContext.AutoRun"/> off. Without shipped gameplay settings or floors it logs an error
/// and starts the scene without a floor.
/// </summary>
public class GameSceneContextRunner : SceneContextRunner
{
    protected override void BeforeStartScene(DiContainer project) => ValidateLevel(project);

    private static void ValidateLevel(DiContainer project)
    {
        var manager = LevelManager.instance;
        if (manager.requestedLevel is not null) return;
        var save = project.Resolve<GameSaveData>().value;
        var group = GameplaySettings.def?.levelFloorGroup;
        var floor = group is null ? null : LevelFloorChoice.Choose(group, save.lastPlayedFloor);
        if (floor is null)
        {
            Log.Error("[GameSceneContextRunner] The gameplay settings hold no floors; the level starts without one.");
            return;
        }
        manager.RequestLevelToLoadNext(floor.floorReference);
        project.TryResolve<PublisherSdk>()?.ReportLevelStart(PublisherLevelType.Regular, save.targetLvlIndex);
    }
}
