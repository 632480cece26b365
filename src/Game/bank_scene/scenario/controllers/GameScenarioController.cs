using Engine.Diagnostics;
using Engine.Gui;
using Engine.Injection;
using GameCore.GameScene.DataConfigs.Scenario;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks;
using GameCore.GameScene.Floor;
using GameCore.GameScene.Scenario.Executors;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.SaveProperties.Api;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Pointers;
using QueltSignals;

namespace GameCore.GameScene.Controllers.SceneContext;

/// <summary>
/// Owns the bank's scenario: one executor per task config, in config order (the executor at position i has index i
/// and config i). Persisted are only the index of the current task (= tasks passed, "ScenarioTaskIndex") and the
/// current task's amount done ("ScenarioTaskAmountDone"), both in the floor's save domain and readable from
/// construction. Decide: at construction the controller asks the ordered start for <see cref="Prepare"/> at
/// <see cref="PrepareOrder"/>, after every other participant, so every saved state of the bank is in place; the
/// executors are made there, through the container, right before they are prepared. On each load the passed tasks
/// are completed silently (no events), then the current one runs without animation; afterwards each completion runs
/// the next with animation. The cheat section draws on the cheat panel while the controller lives.
/// </summary>
public class GameScenarioController : ControllerInternal
{
    public const int PrepareOrder = 100000;
    public const string TaskIndexKey = "ScenarioTaskIndex";
    public const string TaskAmountDoneKey = "ScenarioTaskAmountDone";
    public const string DoneEvent = "Scenario:Done";
    public const string AllCompleteLog = "All task complete";

    private static readonly int[] CheatDeltas = [-10, -5, -1, 1, 5, 10];

    [Inject] public LevelDriller levelDriller = null!;
    [Inject] public ScenarioTasksGroupDataConfig scenarioTasksGroupConfig = null!;
    [Inject] public InitializeInOrderController initializeInOrderController = null!;
    [Inject] public InteractorCharactersCollection interactorCharactersCollection = null!;
    [Inject] public CompassPointersController compassPointersController = null!;
    [Inject] public DiContainer diContainer = null!;
    [Inject] public SceneLoader sceneLoader = null!;
    [Inject(Optional = true)] public IDesignAnalytics? designAnalytics;
    [Inject(Optional = true)] public ICheatPanelGUI? cheatPanelGUI;

    private readonly List<ScenarioTaskExecutor> _taskExecutors = new();
    private TheSaveProperty<int> _taskIndexSaveProperty = null!;
    private bool _prepared;

    public TheSaveProperty<int> taskAmountDoneSaveProperty { get; private set; } = null!;

    public TheSignal<ScenarioTaskExecutor> onTaskRun { get; } = new();
    public TheSignal<ScenarioTaskExecutor> onTaskComplete { get; } = new();

    public IReadOnlyList<ScenarioTaskExecutor> taskExecutors => _taskExecutors;

    /// <summary>The saved index of the current task; the number of tasks once the scenario is done.</summary>
    public int taskIndex => _taskIndexSaveProperty.value;

    public ScenarioTaskExecutor? current => taskIndex >= 0 && taskIndex < _taskExecutors.Count ? _taskExecutors[taskIndex] : null;

    public override void Construct()
    {
        _taskIndexSaveProperty = new TheSaveProperty<int>(TaskIndexKey, 0, levelDriller.id);
        taskAmountDoneSaveProperty = new TheSaveProperty<int>(TaskAmountDoneKey, 0, levelDriller.id);
        initializeInOrderController.Add(Prepare, PrepareOrder, true);
        cheatPanelGUI?.onDraw.On(OnDrawCheats);
        base.Construct();
    }

    public override void Dispose()
    {
        if (disposed) return;
        base.Dispose();
        cheatPanelGUI?.onDraw.Off(OnDrawCheats);
        _taskIndexSaveProperty?.Dispose();
        taskAmountDoneSaveProperty?.Dispose();
    }

    /// <summary>Makes an executor for every task config, in order, through the container.</summary>
    private void BuildExecutors()
    {
        scenarioTasksGroupConfig.OnEnable();
        var items = scenarioTasksGroupConfig.items;
        for (var i = 0; i < items.Count; i++)
        {
            // The executor belongs to this controller, whatever else the container holds.
            var executor = (ScenarioTaskExecutor)diContainer.Instantiate(items[i].executorType, this);
            executor.SetIndex(i);
            executor.SetConfig(items[i]);
            executor.Initialize();
            _taskExecutors.Add(executor);
        }
    }

    /// <summary>Restores the scene to the saved progress and starts the current task; once per controller.</summary>
    public void Prepare()
    {
        if (_prepared)
        {
            Log.Warning("[Scenario] The scenario is prepared already.");
            return;
        }
        _prepared = true;
        // The forward pointer leads from the player's character.
        if (interactorCharactersCollection.mainCharacterView is { } main && main) compassPointersController.SetHost(main.Transform);
        BuildExecutors();
        foreach (var executor in _taskExecutors) executor.Prepare();
        var passed = Math.Min(taskIndex, _taskExecutors.Count);
        for (var i = 0; i < passed; i++) _taskExecutors[i].Complete(false);
        foreach (var executor in _taskExecutors)
        {
            var owner = executor;
            executor.onRun.On(() => OnTaskExecutorRun(owner));
            executor.onComplete.On(() => OnTaskExecutorComplete(owner));
        }
        RunCurrent(false);
    }

    public void RunCurrent(bool animate)
    {
        ScenarioTaskExecutor executor;
        while (true)
        {
            if (taskIndex >= _taskExecutors.Count)
            {
                designAnalytics?.NewDesignEvent(DoneEvent);
                Log.Info(AllCompleteLog);
                return;
            }
            executor = _taskExecutors[Math.Max(taskIndex, 0)];
            if (executor.CanBeRan() || !executor.SkipIfCantBeRan()) break;
            _taskIndexSaveProperty.value = executor.index + 1;
        }
        if (taskAmountDoneSaveProperty.value >= executor.GetAmountTotal()) taskAmountDoneSaveProperty.value = 0;
        if (executor.CanBeRan())
        {
            executor.Run(animate);
            return;
        }
        var waiting = executor;
        executor.onCanBeRanNow.Once(() => waiting.Run(animate));
        executor.StartCheckingIfCanBeRan();
    }

    public ScenarioTaskExecutor? GetNextTaskExecutorTo(ScenarioTaskExecutor executor) =>
        executor.index + 1 < _taskExecutors.Count ? _taskExecutors[executor.index + 1] : null;

    public bool IsCompleted(ScenarioTaskDataConfig taskConfig) => taskConfig.taskIndex < taskIndex;

    public bool IsPassed(ScenarioTaskExecutor executor) => executor.index < taskIndex;

    /// <summary>The executor's position among the executors of exactly its class, in list order from 0; -1 when not listed.</summary>
    public int IndexAmongSimilar(ScenarioTaskExecutor executor)
    {
        var type = executor.GetType();
        var position = 0;
        foreach (var other in _taskExecutors)
        {
            if (ReferenceEquals(other, executor)) return position;
            if (other.GetType() == type) position++;
        }
        return -1;
    }

    public ScenarioTaskExecutor? GetPrev(ScenarioTaskExecutor executor)
    {
        var position = _taskExecutors.IndexOf(executor);
        return position <= 0 ? null : _taskExecutors[position - 1];
    }

    private void OnTaskExecutorRun(ScenarioTaskExecutor executor) => onTaskRun.Dispatch(executor);

    private void OnTaskExecutorComplete(ScenarioTaskExecutor executor)
    {
        onTaskComplete.Dispatch(executor);
        var position = _taskExecutors.IndexOf(executor);
        _taskIndexSaveProperty.value = position + 1;
        designAnalytics?.NewDesignEvent(CompleteEvent(position, executor.baseConfig?.description));
        taskAmountDoneSaveProperty.value = 0;
        RunCurrent(true);
    }

    public static string CompleteEvent(int position, string? description) =>
        $"Scenario:Complete:{position + 1}_{(description ?? "").Replace(" ", "", StringComparison.Ordinal)}";

    /// <summary>
    /// The index a cheat button moves to, or null when it does nothing: the move is limited to the tasks, and once
    /// the scenario is done a forward button does nothing (it would move back to the last task).
    /// </summary>
    public static int? CheatTaskIndex(int index, int delta, int count)
    {
        if (count <= 0) return null;
        if (index >= count && delta > 0) return null;
        return Math.Clamp(index + delta, 0, count - 1);
    }

    /// <summary>The amount done "v-1" sets, or null past the end of the scenario, where there is no task to read.</summary>
    public static int? CheatAlmostDone(ScenarioTaskExecutor? current) => current is null ? null : current.GetAmountTotal() - 1;

    public void OnDrawCheats(float width, float height)
    {
        GuiLayout.BeginVertical("Box", GuiLayout.Width(width));
        GuiLayout.Label($"Game Scenario. Task: {taskIndex}/{_taskExecutors.Count}");
        GuiLayout.Label("*Experimental feature. Might not work as expected.");
        GuiLayout.BeginHorizontal();
        foreach (var delta in CheatDeltas)
            if (GuiLayout.Button(delta > 0 ? $"+{delta}" : delta.ToString(System.Globalization.CultureInfo.InvariantCulture)))
                CheatMoveTask(delta);
        GuiLayout.EndHorizontal();
        GuiLayout.Label("Set Done Amount:");
        GuiLayout.BeginHorizontal();
        if (GuiLayout.Button("0")) CheatSetAmountDone(0);
        if (GuiLayout.Button("v-1") && CheatAlmostDone(current) is { } almost) CheatSetAmountDone(almost);
        GuiLayout.EndHorizontal();
        GuiLayout.EndVertical();
    }

    public void CheatMoveTask(int delta)
    {
        if (CheatTaskIndex(taskIndex, delta, _taskExecutors.Count) is not { } next) return;
        _taskIndexSaveProperty.value = next;
        taskAmountDoneSaveProperty.value = 0;
        sceneLoader.Restart();
    }

    private void CheatSetAmountDone(int amount)
    {
        taskAmountDoneSaveProperty.value = amount;
        sceneLoader.Restart();
    }
}
