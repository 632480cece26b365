namespace GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Upgrades;

/// <summary>Upgrade the hall line at <see cref="index"/> one level.</summary>
public class UpgradeHallLineScenarioTaskDataConfig : _UpgradeScenarioTaskDataConfig
{
    /// <summary>The position of the unit in its list.</summary>
    public int index;

    public override Type executorType => typeof(GameCore.GameScene.Scenario.Executors.Upgrades.UpgradeHallLineScenarioTaskExecutor);
}
