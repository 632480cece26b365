using System.Collections;
using System.Numerics;
using Engine.Coroutines;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Services.Publisher;
using GameCore.GameScene.Combat;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Factories;
using GameCore.GameScene.Progression;
using GameCore.GameScene.Spine;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltCore.Game.SaveProperties.Api;
using QueltSignals;

namespace GameCore.GameScene.Extraction;

/// <summary>
/// A floor's way in and out. At the ordered start (<see cref="InitOrder"/>) the ship lands the character at a random
/// landing point. The death of the level's first boss lands the ship again at a random point and starts the
/// countdown of <see cref="ExtractorData.ExtractioinTime"/> s: boarding before it ends wins (stage level + 1, the next
/// floor unlocked when the target floor is the highest unlocked one, the inventory saved, a completed report);
/// the end of the countdown loses (the ship flies off, a failed report). The outcome is decided once: after a loss,
/// by the countdown or by the character's death, boarding wins nothing, and after a win the countdown is gone.
/// Later bosses change nothing. Failures and successes are announced before anything else happens; a death is not
/// announced here (the end window hears the character's receiver itself), it only closes the extraction and sends
/// a waiting ship off. Reports go to the publisher SDK when one is bound. The countdown runs on the ship and ends
/// with it. An empty landing point list is a broken floor and throws.
/// </summary>
public class ExtractionController : ControllerInternal
{
    public const int InitOrder = 100;

    [Inject] private EnemiesWavesController _wavesController = null!;
    [Inject] private ExtractorFactory _extractorFactory = null!;
    [Inject] private ExtractorData _extractorData = null!;
    [Inject] private SavesController _savesController = null!;
    [Inject(Optional = true)] private IHapticService? _haptic = null;
    [Inject] private Player _player = null!;
    [Inject] private InitializeInOrderController _initializeInOrderController = null!;
    [Inject] private ExtractorLandPoints _extractorLandPoints = null!;
    [Inject] private GameSaveData _saveData = null!;
    [Inject] private GlobalInventoryController _globalInventory = null!;
    [Inject(Optional = true)] private PublisherSdk? _publisher = null;

    private Coroutine? _timerRoutine;
    private ExtractorUnitView? _extractor;
    private Action? _extractionSucces;

    /// <summary>The source of the landing-point picks; <see cref="Rand.Source"/> unless a test gives its own.</summary>
    public RandomSource? random;

    public TheSignal<ExtractorUnitView> OnStartExtraction { get; } = new();

    public TheSignal OnExtractionFailed { get; } = new();

    public TheSignal OnExtractionSucces { get; } = new();

    public ExtractionState State { get; private set; } = ExtractionState.Entrance;

    public ExtractorUnitView? Extractor => _extractor;

    public override void Construct()
    {
        _initializeInOrderController.Add(Init, InitOrder, true);
        base.Construct();
    }

    public void Init()
    {
        _wavesController.OnBossProvided.Once(ProvideBoss);
        _player.DmgReceiver.OnDeath.Once(PlayerDied);
        ProvideEntrance();
    }

    public void ProvideEntrance()
    {
        if (_player.WalkerController) _player.WalkerController.ToggleMove(false);
        _extractor = _extractorFactory.Create();
        _extractor.OnPlayerEnter.On(_extractionSucces ??= ExtractionSucces);
        _extractor.OnPlayerLetOut.Once(() => TrySetState(ExtractionState.Fighting));
        _extractor.InitEntrance(PickLandPoint());
    }

    public void ProvideBoss(EnemyUnit boss) => boss.DmgReceiver.OnDeath.Once(ProvideExtraction);

    public void ProvideExtraction()
    {
        if (_extractor is null || !TrySetState(ExtractionState.Extraction)) return;
        _extractor.InitExtraction(PickLandPoint());
        _timerRoutine = _extractor.StartCoroutine(_Timer());
        OnStartExtraction.Dispatch(_extractor);
    }

    public void ExtractionSucces()
    {
        if (!TrySetState(ExtractionState.Won)) return;
        OnExtractionSucces.Dispatch();
        StopTimer();
        _savesController.StageLvl.Add(1);
        _haptic?.Success();
        var record = _saveData.value;
        if (record.targetLvlIndex == record.maxPossiblePlayerFloor) record.maxPossiblePlayerFloor += 1;
        _publisher?.ReportLevelCompleted(PublisherLevelType.Regular, record.targetLvlIndex, null, "");
        _globalInventory.Save();
    }

    private IEnumerator _Timer()
    {
        yield return new WaitForSeconds(_extractorData.ExtractioinTime);
        _timerRoutine = null;
        ExtractionFailed();
    }

    private void ExtractionFailed()
    {
        if (!TrySetState(ExtractionState.Lost)) return;
        OnExtractionFailed.Dispatch();
        _extractor?.CancelExtraction();
        _haptic?.Failure();
        _publisher?.ReportLevelFailed(PublisherLevelType.Regular, _saveData.value.targetLvlIndex, null, "");
    }

    // The end window shows a death on its own; here it only closes the extraction, so a later boarding or countdown
    // cannot add a second outcome.
    private void PlayerDied()
    {
        if (!TrySetState(ExtractionState.Lost)) return;
        StopTimer();
        if (_extractor is not null && _extractor.IsWaitingForPlayer) _extractor.CancelExtraction();
    }

    /// <summary>The one transition of the extraction's life; a final state or an out-of-order step is refused.</summary>
    private bool TrySetState(ExtractionState next)
    {
        bool allowed = (State, next) switch
        {
            (ExtractionState.Entrance, ExtractionState.Fighting) => true,
            (ExtractionState.Entrance or ExtractionState.Fighting, ExtractionState.Extraction) => true,
            (ExtractionState.Extraction, ExtractionState.Won) => true,
            (ExtractionState.Entrance or ExtractionState.Fighting or ExtractionState.Extraction, ExtractionState.Lost) => true,
            _ => false,
        };
        if (allowed) State = next;
        return allowed;
    }

    private void StopTimer()
    {
        if (_timerRoutine is not null && _extractor is not null) _extractor.StopCoroutine(_timerRoutine);
        _timerRoutine = null;
    }

    private Vector3 PickLandPoint()
    {
        var points = _extractorLandPoints.SpawnPoints;
        if (points.Count == 0)
            throw new InvalidOperationException("The floor's extractor land points are empty. Lay at least one landing transform in ExtractorLandPoints._spawnPoints.");
        return points[(random ?? Rand.Source).Range(0, points.Count)].Position;
    }
}
