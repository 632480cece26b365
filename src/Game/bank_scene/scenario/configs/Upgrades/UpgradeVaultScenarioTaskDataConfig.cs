namespace GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Upgrades;

/// <summary>Upgrade the vault to its next dome, once its milestone is full.</summary>
public class UpgradeVaultScenarioTaskDataConfig : _UpgradeScenarioTaskDataConfig
{
    public override Type executorType => typeof(GameCore.GameScene.Scenario.Executors.Upgrades.UpgradeVaultScenarioTaskExecutor);
}
