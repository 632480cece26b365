using Engine.Injection;
using GameCore.GameScene.Controllers.SceneContext;
using GameCore.GameScene.DataConfigs.Scenario;
using QueltCore.Tools.Extensions;

namespace GameCore.GameScene.Installers;

/// <summary>
/// Binds the bank's scenario into the scene context: the authored task group, seen by the scenario controller only
/// (numbered by position as it is handed over), then the controller itself by default. A missing group is broken
/// set-up and throws when the scene installs.
/// </summary>
public class GameScenarioInstaller : ComponentInstaller
{
    public ScenarioTasksGroupDataConfig? scenarioTasksGroupConfig;

    public override void InstallBindings()
    {
        var group = scenarioTasksGroupConfig
            ?? throw new InvalidOperationException($"The scenario installer on '{GameObject.Name}' has no task group; set scenarioTasksGroupConfig.");
        group.OnEnable();
        Container.Bind<ScenarioTasksGroupDataConfig>().FromInstance(group).WhenInjectedInto<GameScenarioController>();
        Container.BindDefault<GameScenarioController>();
    }
}
