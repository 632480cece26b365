using Engine.Injection;
using Engine.UI;
using QueltCore.Game.Core;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks;
using QueltSDK.Modules.IdleArcade.TaskPanel;

namespace GameCore.GameScene.UI;

/// <summary>
/// The reward corner of a task card: when its own card is shown, it reads the card's model and shows "+{reward}"
/// with the soft currency's icon code, or hides itself when the task has no reward. The card's template carries it,
/// so every card the panel makes has one. The subscription is this component's and ends with it.
/// </summary>
public class TaskPanelRewardLabel : InjCoreBehaviour
{
    public TaskPanelView _view = null!;
    public Text _txtReward = null!;

    [Inject] public TaskPanelController taskPanelController { get; private set; } = null!;

    public override void Construct()
    {
        taskPanelController.onNewTaskPanelShow.On(OnShow);
        base.Construct();
    }

    private void OnShow(TaskPanelView view)
    {
        if (!ReferenceEquals(view, _view) || view.model is not { } model) return;
        _txtReward.GameObject.SetActive(model.reward > 0);
        _txtReward.Value = RewardText(model.reward);
    }

    public static string RewardText(int reward) => $"+{reward}{SCPayingScenarioTaskDataConfig.softCurrencyIconCode}";
}
