namespace GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks;

/// <summary>A task whose progress the panel shows as a percentage.</summary>
public abstract class PercentScenarioTaskDataConfig : ScenarioTaskDataConfig;
