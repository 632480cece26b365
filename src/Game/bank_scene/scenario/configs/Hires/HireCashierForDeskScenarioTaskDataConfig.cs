namespace GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Hires;

/// <summary>Hire a cashier for the desk at <see cref="index"/>.</summary>
public class HireCashierForDeskScenarioTaskDataConfig : _HireScenarioTaskDataConfig
{
    /// <summary>The position of the unit in its list.</summary>
    public int index;

    public override Type executorType => typeof(GameCore.GameScene.Scenario.Executors.Hires.HireCashierForDeskScenarioTaskExecutor);
}
