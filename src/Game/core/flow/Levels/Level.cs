/*
 * Tracks one level's run and turns calls on it into signals on the injected hub, with the level
 * itself as payload. Construct queues the ready step with the ordered start, and Initialize
 * subscribes to the revive signal. After that, callers drive the level through its public methods.
 * Ready, finish, win and fail are latched by flags, while play, next, restart and skip change no
 * state and signal on every call. Optional info components are looked up on first read.
 */
using Engine.Diagnostics;
using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.Core;
using QueltCore.Game.Misc;
using QueltCore.Game.Models;

namespace QueltCore.Game.Levels;

/// <summary>
/// The root of a level: its flags and the one place that tells the scene about the level's life. Flags are set
/// before the matching signal goes out, so handlers already see the new state. A revive clears
/// <see cref="completed"/> and <see cref="failed"/>, so the level can end again.
/// </summary>
public class Level : CoreView, IInitializable
{
    public const int ReadyOrder = 100000;

    public bool _storyLevel = true;
    public string _levelName = "";

    [Inject] public InitializeInOrderController initializeInOrderController { get; private set; } = null!;

    private StepModel? _stepModel;
    private LevelVisualBounds? _visualBoundsCached;
    private LevelSeasonInfo? _seasonInfoCached;
    private LevelBossInfo? _bossInfoCached;

    public bool storyLevel => _storyLevel;

    public string levelName => _levelName;

    /// <summary>
    /// Made on first read; later reads return the same instance, so its state lasts as long as the
    /// level.
    /// </summary>
    public StepModel stepModel => _stepModel ??= new StepModel();

    /// <summary>
    /// Searches the children too, inactive ones included. A lookup that finds nothing is not
    /// remembered, so a level without the component searches again on each read.
    /// </summary>
    public LevelVisualBounds? visualBounds
    {
        get
        {
            if (_visualBoundsCached) return _visualBoundsCached;
            _visualBoundsCached = GameObject.GetComponentInChildren<LevelVisualBounds>(true);
            return _visualBoundsCached;
        }
    }

    public LevelSeasonInfo? seasonInfo
    {
        get
        {
            if (_seasonInfoCached) return _seasonInfoCached;
            _seasonInfoCached = GameObject.GetComponent<LevelSeasonInfo>();
            return _seasonInfoCached;
        }
    }

    public LevelBossInfo? bossInfo
    {
        get
        {
            if (_bossInfoCached) return _bossInfoCached;
            _bossInfoCached = GameObject.GetComponent<LevelBossInfo>();
            return _bossInfoCached;
        }
    }

    public ILevelStage? currentStage { get; private set; }

    public bool started { get; private set; }
    public bool finished { get; private set; }
    public bool completed { get; private set; }
    public bool won { get; private set; }
    public bool failed { get; private set; }

    public override void Construct() => initializeInOrderController.Add(OnReady, ReadyOrder, true);

    public void Initialize() => hub.Get<QCSgnl.ReviveSignals.Apply>().On(OnReviveApply);

    /// <summary>
    /// Reopens the latch shared by Win and Fail: after Fail, completed and failed are both true;
    /// clearing them lets a later Win or Fail signal again. The finished flag stays, so Finish
    /// still signals only once.
    /// </summary>
    private void OnReviveApply()
    {
        completed = false;
        failed = false;
    }

    private void OnReady()
    {
        if (started) return;
        started = true;
        hub.Get<QCSgnl.LevelSignals.Ready>().Dispatch(this);
    }

    public void Play() => hub.Get<QCSgnl.LevelSignals.Play>().Dispatch(this);

    /// <summary>
    /// Has its own latch and leaves completed alone, so a Win after Finish still goes out.
    /// </summary>
    public void Finish()
    {
        if (finished) return;
        finished = true;
        won = true;
        hub.Get<QCSgnl.LevelSignals.Finish>().Dispatch(this);
    }

    public void Win()
    {
        if (completed) return;
        completed = true;
        won = true;
        hub.Get<QCSgnl.LevelSignals.Win>().Dispatch(this);
    }

    /// <summary>
    /// Shares the completed latch with Win: whichever comes first counts, and the other is ignored
    /// until a revive.
    /// </summary>
    public void Fail()
    {
        if (completed) return;
        completed = true;
        failed = true;
        hub.Get<QCSgnl.LevelSignals.Fail>().Dispatch(this);
    }

    public void Next() => hub.Get<QCSgnl.LevelSignals.Next>().Dispatch(this);

    public void Restart() => hub.Get<QCSgnl.LevelSignals.Restart>().Dispatch(this);

    public void Skip() => hub.Get<QCSgnl.LevelSignals.Skip>().Dispatch(this);

    /// <summary>
    /// Ids are compared, not references, so another stage object with the current id is refused
    /// without a signal. The stage is stored before the dispatch because handlers receive the level
    /// and read currentStage from it.
    /// </summary>
    public void SetStage(ILevelStage stage)
    {
        if (currentStage is not null && string.Equals(currentStage.id, stage.id, StringComparison.Ordinal))
        {
            Log.Error("Same stage's id.");
            return;
        }
        Log.Info("Set level stage: " + stage.id);
        currentStage = stage;
        hub.Get<QCSgnl.LevelSignals.SetStage>().Dispatch(this);
    }

    protected override void OnDestroy()
    {
        // The scene hub may outlive the level (a level replaced in place); a dead level must not hear revives.
        if (hub is not null) hub.Get<QCSgnl.ReviveSignals.Apply>().Off(OnReviveApply);
        base.OnDestroy();
    }
}
