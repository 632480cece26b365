using Engine.Injection;
using GameCore.GameScene.Combat;
using GameCore.GameScene.Floor;
using GameCore.GameScene.Rewards;
using QueltCore.Game.API;
using QueltCore.Game.Installers.SceneContext;
using QueltCore.Game.States;
using QueltCore.Tools.Extensions;
using QueltSDK.Modules.IdleArcade.Controllers.Products;

namespace GameCore.GameScene.Spine;

/// <summary>
/// The level scene's bindings, after the framework's scene services: the loaded floor's identity, the state
/// handler and machine, the gate that keeps the level's time stopped until the start touch, the level's experience, rewards, camera shake and statistics, the product storages, the
/// player unit, then the scene-loaded signal on the project bus, then the light. The player, the floor and the
/// light are found in the scene, inactive objects included. The level scene has no seasons display.
/// </summary>
public class GameSceneInstaller : QueltCoreSceneInstaller
{
    public const string SceneName = "GameScene";

    [Inject(Optional = true)] public ICheatPanelGUI? cheatPanelGUI;
    [Inject] private SignalBus _signalBus = null!;

    public override string currSceneName => SceneName;

    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.BindDefault<LevelDriller>().FromComponentInHierarchy(true);
        Container.BindInterfacesAndBaseToAsDefault<SceneStateHandler, GameSceneStateHandler>();
        Container.BindDefault<GameSceneStateMachine>();
        Container.BindDefault<LevelStartTimeGate>();
        Container.BindDefault<ExperienceController>();
        Container.BindDefault<LvlRewardController>();
        Container.BindDefault<CameraShakeController>();
        Container.BindDefault<GameStatsCollectController>();
        Container.BindDefault<ProductStoragesCollection>();
        Container.BindDefault<Player>().FromComponentInHierarchy(true);
        _signalBus.Fire<SignalsInstaller.SignalGameSceneLoaded>();
        Container.BindDefault<LightRotator>().FromComponentInHierarchy(true);
    }

    protected override void BindSeasonStepProgressDisplayBuilder() { }
}
