namespace GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks;

/// <summary>A task done after <see cref="amount"/> counted items; the count is saved as it grows.</summary>
public abstract class CollectingScenarioTaskDataConfig : ScenarioTaskDataConfig
{
    public int amount = 1;
}
