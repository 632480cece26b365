using Engine.Core;
using Engine.Diagnostics;
using Game.Tests.IdleArcade;
using GameCore.GameScene.Controllers.SceneContext;
using GameCore.GameScene.Controllers.SceneContext.Collections;
using GameCore.GameScene.DataConfigs.Scenario;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks;
using GameCore.GameScene.Floor;
using GameCore.GameScene.Scenario.Executors;
using GameCore.GameScene.Spine;
using QueltCore.Game.Controllers;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.SaveProperties.Api;
using QueltCore.Tools.Extensions;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.TaskPanel;

namespace Game.Tests.Bank.Scenario;

/// <summary>
/// A headless bank scene around the scenario alone: the floor "Bank" (its save domain), the ordered start (never
/// started: tests call <c>Prepare</c>) and the scenario's parts. <see cref="Load"/> builds a fresh scenario controller
/// over a save, as a new launch does; probe tasks write what happens to them into <see cref="journal"/>.
/// </summary>
internal sealed class ScenarioWorld : IDisposable
{
    public const string Domain = "Bank";

    private readonly TempDataFolder _folder = new();
    public readonly IdleArcadeWorld World = new();
    public readonly List<string> journal = new();
    public readonly SceneRefsRegistry refs = new();
    public readonly ScenarioParts parts;

    public ScenarioWorld()
    {
        Log.Collector.Clear();
        var c = World.Container;
        c.BindDefault<GameSaveData>();
        var driller = new GameObject("Bank Floor").AddComponent<LevelDriller>();
        driller._config = new LevelFloorDataConfig { id = Domain };
        c.InjectGameObject(driller.GameObject);
        c.BindInstance(driller);
        c.BindDefault<InitializeInOrderController>();
        c.BindInstance(refs);
        parts = new ScenarioParts(c);
    }

    public Attention attention => parts.attention;
    public TaskPanelController panel => parts.panel;
    public List<string> events => parts.events;
    public int restarts => parts.restarts;

    /// <summary>A new launch over what is saved: a fresh controller of <paramref name="group"/>; not yet prepared.</summary>
    public GameScenarioController Load(ScenarioTasksGroupDataConfig group)
    {
        TempDataFolder.Restart();
        return World.Container.Instantiate<GameScenarioController>([group]);
    }

    /// <summary>A new launch, prepared.</summary>
    public GameScenarioController Start(ScenarioTasksGroupDataConfig group)
    {
        var scenario = Load(group);
        scenario.Prepare();
        return scenario;
    }

    /// <summary>Writes a scenario progress for floor <paramref name="domain"/>, as an earlier launch left it.</summary>
    public static void Save(int taskIndex, int amountDone = 0, string domain = Domain)
    {
        using (var index = new TheSaveProperty<int>(GameScenarioController.TaskIndexKey, 0, domain)) index.value = taskIndex;
        using var amount = new TheSaveProperty<int>(GameScenarioController.TaskAmountDoneKey, 0, domain);
        amount.value = amountDone;
        TempDataFolder.Restart();
    }

    public static (int index, int amountDone) Saved(string domain = Domain)
    {
        TempDataFolder.Restart();
        using var index = new TheSaveProperty<int>(GameScenarioController.TaskIndexKey, 0, domain);
        using var amount = new TheSaveProperty<int>(GameScenarioController.TaskAmountDoneKey, 0, domain);
        return (index.value, amount.value);
    }

    public static ScenarioTasksGroupDataConfig Group(params ScenarioTaskDataConfig[] configs)
    {
        var group = new ScenarioTasksGroupDataConfig();
        foreach (var config in configs) group.Add(config);
        return group;
    }

    /// <summary>A group of probe tasks, one per row: (total, can run, skip if it can't).</summary>
    public ScenarioTasksGroupDataConfig Probes(params (int total, bool canRun, bool skip)[] rows)
    {
        var group = new ScenarioTasksGroupDataConfig();
        foreach (var (total, canRun, skip) in rows)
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
