namespace GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks;

/// <summary>Base of the upgrade tasks, paid in soft currency.</summary>
public abstract class _UpgradeScenarioTaskDataConfig : SCPayingScenarioTaskDataConfig;
