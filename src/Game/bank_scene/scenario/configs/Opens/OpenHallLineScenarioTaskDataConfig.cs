namespace GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Opens;

/// <summary>Open the hall line at <see cref="index"/>.</summary>
public class OpenHallLineScenarioTaskDataConfig : _OpenScenarioTaskDataConfig
{
    /// <summary>The position of the unit in its list.</summary>
    public int index;

    public override Type executorType => typeof(GameCore.GameScene.Scenario.Executors.Opens.OpenHallLineScenarioTaskExecutor);
}
