using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks;

namespace GameCore.GameScene.Scenario.Executors;

/// <summary>Base of the hire kinds: a paying task and nothing more.</summary>
public abstract class _HireScenarioTaskExecutor<T> : PayingScenarioTaskExecutor<T> where T : PayingScenarioTaskDataConfig;
