using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.Tests.IdleArcade;
using GameCore.GameScene.Controllers.SceneContext;
using GameCore.GameScene.Controllers.SceneContext.Collections;
using GameCore.GameScene.DataConfigs.Scenario;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks;
using GameCore.GameScene.Floor;
using GameCore.GameScene.Scenario.Executors;
using GameCore.GameScene.Spine;
using QueltCore.Game.Controllers;
using QueltCore.Game.Misc;
using QueltCore.Game.Tiny;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.SaveProperties.Api;
using QueltCore.Tools.Extensions;
using QueltSDK.Modules.IdleArcade.Components.HintPointers;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Pointers;
using QueltSDK.Modules.IdleArcade.TaskPanel;
using QueltSignals;

namespace Game.Tests.Bank.Scenario;

/// <summary>
/// A headless bank scene around the scenario: the floor "Bank" (its save domain), the ordered start (never started,
/// tests call <c>Prepare</c>), a scene loader that only counts restarts, the task panel with its card template, the
/// compass with both pointers, a recording attention controller and analytics. <see cref="Load"/> builds a fresh
/// scenario controller over a save, as a new launch does; probe tasks write what happens to them into <see cref="journal"/>.
/// </summary>
internal sealed class ScenarioWorld : IDisposable
{
    public const string Domain = "Bank";

    /// <summary>What a restart loads: an empty scene, so the cheats' restarts can be counted.</summary>
    public const string RestartScene = "ScenarioRestart";

    public int restarts;

    private readonly TempDataFolder _folder = new();
    public readonly IdleArcadeWorld World = new();
    public readonly List<string> journal = new();
    public readonly List<string> events = new();
    public readonly Attention attention;
    public readonly TaskPanelController panel;
    public readonly SceneRefsRegistry refs = new();

    public ScenarioWorld()
    {
        Log.Collector.Clear();
        var c = World.Container;
        var project = new SignalHub("Project");
        c.Bind<SignalHub>().WithId("Project").FromInstance(project);
        c.Bind<string>().WithId("CurrSceneName").FromInstance(RestartScene);
        SceneManager.Register(RestartScene, static _ => { });
        project.Get<QCSgnlPrj.BaseSignals.SceneLoad>().On(() => restarts++);
        c.BindDefault<GameSaveData>();
        var driller = new GameObject("Bank Floor").AddComponent<LevelDriller>();
        driller._config = new LevelFloorDataConfig { id = Domain };
        c.InjectGameObject(driller.GameObject);
        c.BindInstance(driller);
        c.BindDefault<InitializeInOrderController>();
        c.BindDefault<SceneLoader>();
        c.BindInstance(refs);
        c.Bind<IDesignAnalytics>().FromInstance(new Analytics(events));
        attention = new Attention();
        c.Bind<ActionAttentionAnimationController>().FromInstance(attention);
        c.BindInstance(Pointer<AbovePointer>(new GameObject("Above")));
        c.BindInstance(Pointer<ForwardPointer>(new GameObject("Forward")));
        c.Bind<CompassPointersController>().AsSingle();
        panel = Panel();
        c.BindInstance(panel);
    }

    private static T Pointer<T>(GameObject go) where T : HintPointer
    {
        go.AddComponent<FollowTarget>().speed = -1f;
        if (typeof(T) == typeof(ForwardPointer)) go.AddComponent<AimTarget>();
        return go.AddComponent<T>();
    }

    private TaskPanelController Panel()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var holder = new GameObject("Tasks", canvas.Transform);
        holder.AddComponent<RectTransform>();
        var card = new GameObject("Card", holder.Transform);
        card.AddComponent<RectTransform>();
        card.AddComponent<Button>();
        var view = card.AddComponent<TaskPanelView>();
        view._sliderProgress = card.AddComponent<Slider>();
        view._txtProgress = card.AddComponent<Text>();
        var container = holder.AddComponent<TaskPanelContainer>();
        container._viewSample = view;
        World.Container.InjectGameObject(holder);
        World.Container.BindInstance(container);
        return World.Container.Instantiate<TaskPanelController>();
    }

    /// <summary>A new launch over what is saved: a fresh controller of <paramref name="group"/>; not yet prepared.</summary>
    public GameScenarioController Load(ScenarioTasksGroupDataConfig group)
    {
        TempDataFolder.Restart();
        var scenario = World.Container.Instantiate<GameScenarioController>([group]);
        return scenario;
    }

    /// <summary>A new launch, prepared.</summary>
    public GameScenarioController Start(ScenarioTasksGroupDataConfig group)
    {
        var scenario = Load(group);
        scenario.Prepare();
        return scenario;
    }

    public static void Save(int taskIndex, int amountDone = 0)
    {
        using (var index = new TheSaveProperty<int>(GameScenarioController.TaskIndexKey, 0, Domain)) index.value = taskIndex;
        using var amount = new TheSaveProperty<int>(GameScenarioController.TaskAmountDoneKey, 0, Domain);
        amount.value = amountDone;
        TempDataFolder.Restart();
    }

    public static (int index, int amountDone) Saved()
    {
        TempDataFolder.Restart();
        using var index = new TheSaveProperty<int>(GameScenarioController.TaskIndexKey, 0, Domain);
        using var amount = new TheSaveProperty<int>(GameScenarioController.TaskAmountDoneKey, 0, Domain);
        return (index.value, amount.value);
    }

    /// <summary>A group of probe tasks, one per spec: (total, can run, skip if it can't).</summary>
    public ScenarioTasksGroupDataConfig Probes(params (int total, bool canRun, bool skip)[] specs)
    {
        var group = new ScenarioTasksGroupDataConfig();
        foreach (var (total, canRun, skip) in specs)
            group.Add(new ProbeConfig { journal = journal, total = total, canRun = canRun, skip = skip, description = $"Probe {group.Count}" });
        return group;
    }

    public void Dispose()
    {
        World.Dispose();
        _folder.Dispose();
    }

    internal sealed class Analytics(List<string> sink) : IDesignAnalytics
    {
        public void NewDesignEvent(string eventName) => sink.Add(eventName);
    }

    /// <summary>Records each requested shot and plays it at once: start, then ready.</summary>
    internal sealed class Attention : ActionAttentionAnimationController
    {
        public readonly List<Transform> shots = new();
        public int completes;

        public override void Animate(Transform attentionGrabber, float cameraDistance, Action? onReady = null, Action? onStart = null,
            int startDelay = 0, float startAngle = 6, float endAngle = -6, float duration = 5, bool looped = false)
        {
            shots.Add(attentionGrabber);
            onStart?.Invoke();
            onReady?.Invoke();
        }

        public override void OnAnimationComplete() => completes++;
    }

    internal sealed class ProbeConfig : ScenarioTaskDataConfig
    {
        public List<string> journal = null!;
        public int total = 1;
        public bool canRun = true;
        public bool skip;

        public ProbeConfig() => cameraAttentionOnRun = false;

        public override Type executorType => typeof(ProbeExecutor);
    }

    /// <summary>A task that does what its config says and writes its life into the journal.</summary>
    internal sealed class ProbeExecutor : ScenarioTaskExecutor<ProbeConfig>
    {
        private List<string> log => config!.journal;

        public override int GetAmountDone() => 0;

        public override int GetAmountTotal() => config!.total;

        public override void Prepare() => log.Add($"prepare {index}");

        public override bool CanBeRan() => config!.canRun;

        public override bool SkipIfCantBeRan() => config!.skip;

        public override void StartCheckingIfCanBeRan() => log.Add($"check {index}");

        protected override void RunInternal(bool animate) => log.Add($"run {index} {(animate ? "animated" : "still")}");

        protected override void CompleteInternal(bool animate) =>
            log.Add($"complete {index} {(animate ? "animated" : "still")}{(isRunning ? " live" : "")}");

        /// <summary>What a kind's watcher does once its rule holds.</summary>
        public void Done() => Finish();

        public void BecomeRunnable()
        {
            config!.canRun = true;
            OnCanBeRunNow();
        }
    }

    /// <summary>A bare pay section: price and payment only.</summary>
    internal sealed class BarePaySection : PaySection
    {
        public override Transform payPoint => Transform;
        protected override void ValidateStateInternal() { }
        protected override void SetAsRvInternal(bool value) { }
        protected override void NoMoneyInternal() { }
        protected override void ValidatePriceInternal() { }
    }
}
