using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks;
using QueltCore.Game.DataConfigs;

namespace GameCore.GameScene.DataConfigs.Scenario;

/// <summary>
/// The bank's scenario: its task configs in play order. Decide: data configs have no enable hook here, so
/// <see cref="OnEnable"/> is called by whoever hands the asset to the scene (the scenario installer binds it, content
/// builds it); it numbers every item by its position, so a task's <c>taskIndex</c> always equals its place in the list.
/// </summary>
public class ScenarioTasksGroupDataConfig : GroupDataConfig<ScenarioTaskDataConfig>
{
    public void OnEnable()
    {
        for (var i = 0; i < items.Count; i++) items[i].taskIndex = i;
    }
}
