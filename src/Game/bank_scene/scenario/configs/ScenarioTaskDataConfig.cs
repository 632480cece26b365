using Engine.Rendering;
using QueltCore.Game.DataConfigs;

namespace GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks;

/// <summary>
/// One task of the bank's scenario: what the task panel shows (<see cref="description"/>, <see cref="icon"/>, a
/// reward when <see cref="hasReward"/>) and which executor runs it (<see cref="executorType"/>, made through the
/// container). <see cref="taskIndex"/> is written by the owning group and always equals the task's position there.
/// </summary>
public abstract class ScenarioTaskDataConfig : DataConfig
{
    public int taskIndex;
    public bool cameraAttentionOnRun = true;
    public string description = "";
    public Sprite? icon;
    public bool hasReward;

    /// <summary>The executor class created for this task; it derives from the scenario's task executor.</summary>
    public abstract Type executorType { get; }
}
