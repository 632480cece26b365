namespace GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Upgrades;

/// <summary>Upgrade the cashier desk at <see cref="index"/> one level.</summary>
public class UpgradeCashierDeskScenarioTaskDataConfig : _UpgradeScenarioTaskDataConfig
{
    /// <summary>The position of the unit in its list.</summary>
    public int index;

    public override Type executorType => typeof(GameCore.GameScene.Scenario.Executors.Upgrades.UpgradeCashierDeskScenarioTaskExecutor);
}
