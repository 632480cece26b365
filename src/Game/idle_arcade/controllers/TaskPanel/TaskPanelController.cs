using Engine.Core;
using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.TaskPanel;

/// <summary>
/// Keeps the scene's task cards, oldest first, at most three. Decide: <see cref="AddTask"/> makes a card from the
/// container's template (injected), trims the oldest and shows the new one, dispatching
/// <see cref="onNewTaskPanelShow"/> with it; callers that want the new card subscribe before adding.
/// </summary>
public class TaskPanelController : ControllerInternal
{
    public const int MaxViews = 3;

    [Inject] public DiContainer diContainer = null!;
    [Inject] public TaskPanelContainer container = null!;

    private readonly List<TaskPanelView> _views = new();

    public TheSignal<TaskPanelView> onNewTaskPanelShow { get; } = new();

    public TaskPanelView? lastView => _views.Count > 0 ? _views[^1] : null;

    public IReadOnlyList<TaskPanelView> views => _views;

    public void AddTask(TaskPanelModel model)
    {
        var sample = container.viewSample;
        var go = EngineObject.Instantiate(sample.GameObject, sample.Transform.Parent);
        var view = go.GetComponent<TaskPanelView>()!;
        diContainer.InjectGameObject(go);
        view.SetModel(model);
        _views.Add(view);
        TryDestroyOldViews();
        ShowLastView();
    }

    public void TryDestroyOldViews()
    {
        while (_views.Count > MaxViews)
        {
            var oldest = _views[0];
            _views.RemoveAt(0);
            if (oldest) EngineObject.Destroy(oldest.GameObject);
        }
    }

    public void ShowLastView()
    {
        var view = lastView;
        if (view is null || view.showed) return;
        view.Show();
        onNewTaskPanelShow.Dispatch(view);
    }
}
