namespace GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Opens;

/// <summary>Open the cashier desk at <see cref="index"/>.</summary>
public class OpenCashierDeskScenarioTaskDataConfig : _OpenScenarioTaskDataConfig
{
    /// <summary>The position of the unit in its list.</summary>
    public int index;

    public override Type executorType => typeof(GameCore.GameScene.Scenario.Executors.Opens.OpenCashierDeskScenarioTaskExecutor);
}
