namespace GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks;

/// <summary>Base of the open tasks, paid in soft currency.</summary>
public abstract class _OpenScenarioTaskDataConfig : SCPayingScenarioTaskDataConfig;
