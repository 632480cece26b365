namespace GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks;

/// <summary>Base of the hire tasks, paid in soft currency.</summary>
public abstract class _HireScenarioTaskDataConfig : SCPayingScenarioTaskDataConfig;
