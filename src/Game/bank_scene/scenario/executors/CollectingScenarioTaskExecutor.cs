using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks;

namespace GameCore.GameScene.Scenario.Executors;

/// <summary>
/// A task done after the config's <c>amount</c> counted items. The count lives in the panel model; running the task
/// reads it back from the scenario's saved amount done, so progress survives a restart.
/// </summary>
public abstract class CollectingScenarioTaskExecutor<T> : ScenarioTaskExecutor<T> where T : CollectingScenarioTaskDataConfig
{
    public override int GetAmountDone() => _taskPanelModel?.amountDone ?? 0;

    public override int GetAmountTotal() => config?.amount ?? 0;

    protected override void RunInternal(bool animate)
    {
        if (_taskPanelModel is not null) _taskPanelModel.amountDone = gameScenarioController.taskAmountDoneSaveProperty.value;
    }

    public void IncAmountDone(bool save)
    {
        if (_taskPanelModel is null) return;
        _taskPanelModel.amountDone += 1;
        if (save) gameScenarioController.taskAmountDoneSaveProperty.value = _taskPanelModel.amountDone;
    }
}
