/*
 * Adds no settings to the soft-currency hire base; it only selects the executor
 * GameScenarioController instantiates.
 */
namespace GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Hires;

/// <summary>Hire the vault manager.</summary>
public class HireVaultManagerScenarioTaskDataConfig : _HireScenarioTaskDataConfig
{
    public override Type executorType => typeof(GameCore.GameScene.Scenario.Executors.Hires.HireVaultManagerScenarioTaskExecutor);
}
