using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Tweening;
using GameCore.GameScene.Components.Units;
using GameCore.GameScene.Controllers.SceneContext;
using GameCore.GameScene.Controllers.SceneContext.Collections;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Pointers;
using QueltSDK.Modules.IdleArcade.TaskPanel;
using QueltSignals;

namespace GameCore.GameScene.Scenario.Executors;

/// <summary>
/// Runs one task of the bank's scenario. A plain object made by the container (its collaborators are injected),
/// given its position (<see cref="SetIndex"/>) and config (<see cref="SetConfig"/>), prepared on every load, then
/// either completed silently (a passed task) or run (the current one) and completed later by its own watchers. Flags
/// only go from false to true, except <see cref="isRunning"/>, true from <see cref="Run"/> to the end of
/// <see cref="Complete"/>: inside <see cref="CompleteInternal"/> it tells a live completion from a restore on load.
/// A second <see cref="Complete"/> is misuse: logged, nothing changes. Main thread only.
/// </summary>
public abstract class ScenarioTaskExecutor
{
    /// <summary>The height of the compass pointer above a task's target.</summary>
    public const float DefaultOffsetY = 2.0f;

    public const int DefaultReward = 5;
    public const float AttentionCameraDistance = 10f;
    public const int AttentionStartDelayMs = 100;
    public const float AttentionStartAngle = -30f;
    public const float AttentionEndAngle = -42f;
    public const float AttentionDuration = 5f;
    public const float AttentionHoldSeconds = 1.5f;
    public const float AttentionPulseScale = 1.05f;
    public const float AttentionPulseSeconds = 0.5f;
    public const int AttentionPulseLoops = 3;
    public const float AttentionUnblockSeconds = 1f;

    [Inject] public SceneRefsRegistry sceneRefsRegistry = null!;
    [Inject] public ActionAttentionAnimationController actionAttentionAnimationController = null!;
    [Inject] public CompassPointersController compassPointersController = null!;
    [Inject] public GameScenarioController gameScenarioController = null!;
    [Inject] public TaskPanelController taskPanelController = null!;

    private readonly object _pulseId = new();
    private ScenarioTaskDataConfig? _config;
    private Transform? _camaraAttentionTrsValue;

    public int index { get; private set; }
    public ScenarioTaskDataConfig? baseConfig => _config;
    public bool isRunning { get; private set; }
    public bool wasRanInThisPlaySession { get; private set; }
    public bool isComplete { get; private set; }

    public TheSignal onRun { get; } = new();
    public TheSignal onComplete { get; } = new();
    public TheSignal onCanBeRanNow { get; } = new();

    protected TaskPanelModel? _taskPanelModel;

    /// <summary>True from the request of a default attention shot until a while after it is ready; clicks wait.</summary>
    protected bool _blockClick;

    /// <summary>The task's panel model; none until a config is set.</summary>
    public TaskPanelModel? taskPanelModel => _taskPanelModel;

    public bool blockClick => _blockClick;

    protected virtual bool _animateProgressOnUpdate => true;

    /// <summary>Where the camera attention and the compass point.</summary>
    protected virtual Transform? _camaraAttentionTrs
    {
        get => _camaraAttentionTrsValue;
        set => _camaraAttentionTrsValue = value;
    }

    public Transform? attentionTarget => _camaraAttentionTrs;

    public void SetIndex(int taskIndex) => index = taskIndex;

    public virtual void Initialize() { }

    public abstract int GetAmountDone();

    public abstract int GetAmountTotal();

    public virtual void SetConfig(ScenarioTaskDataConfig? config)
    {
        _config = config;
        if (config is null)
        {
            Log.Error("Wrong type of config.");
            return;
        }
        _taskPanelModel = new TaskPanelModel
        {
            icon = config.icon,
            description = config.description,
            amountTotalCallback = GetAmountTotal,
            getProgressTextCallback = GetProgressTextFunc(),
            animateProgressOnUpdate = _animateProgressOnUpdate,
            clickCallback = OnTaskPanelClick,
        };
        if (config.hasReward) _taskPanelModel.reward = DefaultReward;
        OnSetConfig();
    }

    protected virtual void OnSetConfig() { }

    protected virtual Func<string> GetProgressTextFunc() => () => $"{GetAmountDone()}/{GetAmountTotal()}";

    public virtual void Prepare() { }

    public virtual bool CanBeRan() => true;

    public virtual void StartCheckingIfCanBeRan() { }

    public virtual bool SkipIfCantBeRan() => false;

    protected virtual void RunInternal(bool animate) { }

    protected virtual void CompleteInternal(bool animate) { }

    protected virtual void CameraAttentionInternal()
    {
        var trs = _camaraAttentionTrs;
        if (trs) DefaultAttention(trs!);
    }

    public void Run(bool animate)
    {
        isRunning = true;
        wasRanInThisPlaySession = true;
        RunInternal(animate);
        AddDataToTaskPanel();
        onRun.Dispatch();
    }

    public void Complete(bool animate)
    {
        if (isComplete)
        {
            Log.Warning($"[Scenario] Task {index} is already complete.");
            return;
        }
        isComplete = true;
        CompleteInternal(animate);
        onComplete.Dispatch();
        isRunning = false;
    }

    public void OnCanBeRunNow() => onCanBeRanNow.Dispatch();

    public void AddDataToTaskPanel()
    {
        if (_taskPanelModel is null) return;
        if (_config!.cameraAttentionOnRun)
            taskPanelController.onNewTaskPanelShow.On(OnNewTaskPanelShow).OffWhen(() => isComplete, late: false);
        taskPanelController.AddTask(_taskPanelModel);
    }

    public void MarkTaskDone() => _taskPanelModel?.Done();

    public void PlayCameraAttention() => CameraAttentionInternal();

    public bool IsPassed() => gameScenarioController.IsPassed(this);

    /// <summary>The cashier desk at <paramref name="position"/> of the scene's desk list; none outside it or before the desks are registered.</summary>
    protected CashierDeskUnitView? CashierDesk(int position)
    {
        var desks = sceneRefsRegistry.cashierDeskUnits;
        return desks && position >= 0 && position < desks!.list.Count ? desks.list[position] : null;
    }

    /// <summary>The hall line at <paramref name="position"/> of the scene's line list; none outside it.</summary>
    protected HallLineUnitView? HallLine(int position)
    {
        var lines = sceneRefsRegistry.hallLineUnits;
        return lines && position >= 0 && position < lines!.list.Count ? lines.list[position] : null;
    }

    protected VaultUnitView? vault => sceneRefsRegistry.vaultUnitView ? sceneRefsRegistry.vaultUnitView : null;

    /// <summary>Where a character stands to use <paramref name="item"/>: its first spot, else the item itself.</summary>
    protected static Transform? FirstSpot(InteractItem? item)
    {
        if (!item) return null;
        var spots = item!.spots;
        return spots.Count > 0 && spots[0] ? spots[0].Transform : item.Transform;
    }

    /// <summary>Points the compass at the task's target, 2 units above it.</summary>
    protected void PointAtTarget(bool showForwardPointer, bool showAbovePointer)
    {
        var trs = _camaraAttentionTrs;
        if (trs) compassPointersController.SetTarget(trs, DefaultOffsetY, showForwardPointer, showAbovePointer);
    }

    /// <summary>Releases the compass, marks the panel done and completes: what every kind does once its rule holds.</summary>
    protected void Finish()
    {
        var trs = _camaraAttentionTrs;
        if (trs) compassPointersController.ReleaseTarget(trs!);
        _taskPanelModel?.Done();
        Complete(true);
    }

    private void OnNewTaskPanelShow(TaskPanelView view)
    {
        if (ReferenceEquals(view.model, _taskPanelModel)) CameraAttentionInternal();
    }

    private void OnTaskPanelClick()
    {
        if (!_blockClick) CameraAttentionInternal();
    }

    protected void DefaultAttention(Transform trs)
    {
        _blockClick = true;
        actionAttentionAnimationController.Animate(trs, AttentionCameraDistance, () => OnAttentionReady(trs), null,
            AttentionStartDelayMs, AttentionStartAngle, AttentionEndAngle, AttentionDuration, false);
    }

    private void OnAttentionReady(Transform trs)
    {
        if (trs)
        {
            // A pulse around the object's own scale, put back at the end so a shot never leaves it grown. Tagged with this
            // task, not the transform: the object's owners tag their own tweens with it, and those must live on.
            var home = trs.LocalScale;
            Tween.Kill(_pulseId, complete: true);
            trs.TweenScale(home * AttentionPulseScale, AttentionPulseSeconds).SetLoops(AttentionPulseLoops, LoopType.Yoyo)
                .SetId(_pulseId).SetLink(trs.GameObject).OnComplete(() => trs.LocalScale = home);
        }
        Tween.DelayedCall(AttentionHoldSeconds, () =>
        {
            actionAttentionAnimationController.OnAnimationComplete();
            Tween.DelayedCall(AttentionUnblockSeconds, () => _blockClick = false);
        });
    }
}

/// <summary>An executor whose config is of the kind's own class <typeparamref name="T"/>; a config of another class is logged and leaves <see cref="config"/> empty.</summary>
public abstract class ScenarioTaskExecutor<T> : ScenarioTaskExecutor where T : ScenarioTaskDataConfig
{
    public T? config { get; private set; }

    public override void SetConfig(ScenarioTaskDataConfig? config)
    {
        this.config = config as T;
        if (config is not null && this.config is null) Log.Error($"Config is Null {config.taskIndex} {config.description}");
        base.SetConfig(config);
    }
}
