/*
 * Selects the executor for an upgrade task that, unlike the desk and hall line ones, carries no
 * index.
 */
namespace GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Upgrades;

/// <summary>Upgrade the vault manager one level.</summary>
public class UpgradeVaultManagerScenarioTaskDataConfig : _UpgradeScenarioTaskDataConfig
{
    public override Type executorType => typeof(GameCore.GameScene.Scenario.Executors.Upgrades.UpgradeVaultManagerScenarioTaskExecutor);
}
