namespace GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks;

/// <summary>Base of the tasks that count products a cashier desk accepts.</summary>
public abstract class _AcceptScenarioTaskDataConfig : CollectingScenarioTaskDataConfig;
