namespace GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks;

/// <summary>Fill the vault up to its current milestone.</summary>
public class FillVaultToMilestoneScenarioTaskDataConfig : PercentScenarioTaskDataConfig
{
    public override Type executorType => typeof(GameCore.GameScene.Scenario.Executors.FillVaultToMilestoneScenarioTaskExecutor);
}
