using System.Collections;
using Engine.Coroutines;
using Engine.Injection;
using QueltCore.Game.Controllers;

namespace GameCore.GameScene.Progression;

/// <summary>
/// Energy spent to start a level and refilled by time: while below <see cref="EnergyData.MaxEnergy"/>, one routine
/// adds <see cref="EnergyData.RefillValue"/> every <see cref="EnergyData.RefillTime"/> seconds of game time. The
/// countdown is not saved: a new run starts a full countdown again, and time spent outside the game adds nothing.
/// Energy always stays within 0 and the cap after a refill; a level start may take it below 0 (the start button checks).
/// At most one refill routine runs, tracked by its handle. Main thread only.
/// </summary>
public class EnergyController : CoreController
{
    [Inject] private EnergyData _data = null!;
    [Inject] private SavesController _saves = null!;
    [Inject] private CoroutineRunner _runner = null!;

    private int _energyAmount;
    private Coroutine? _refillRoutine;
    private int _timeUntilRefill;
    private bool _isRefillProcess;

    public int EnergyAmount => _energyAmount;

    /// <summary>Whole seconds left to the next refill while the routine runs.</summary>
    public int TimeUntilRefill => _timeUntilRefill;

    public bool IsRefillProcess => _isRefillProcess;

    public override void Construct()
    {
        _energyAmount = _saves.Energy.value;
        if (_energyAmount < _data.MaxEnergy)
            StartRefill();
        base.Construct();
    }

    /// <summary>Takes the level's cost, saves, and starts the refill unless it runs already.</summary>
    public void StartBattle()
    {
        _energyAmount -= _data.BattleCost;
        SaveEnergy();
        if (_refillRoutine is not { IsRunning: true })
            StartRefill();
    }

    /// <summary>Adds one refill, clamped to 0 and the cap, and saves.</summary>
    public void AddEnergy()
    {
        _energyAmount = Math.Clamp(_energyAmount + _data.RefillValue, 0, Math.Max(0, _data.MaxEnergy));
        SaveEnergy();
    }

    public void SaveEnergy() => _saves.Energy.value = _energyAmount;

    private void StartRefill() => _refillRoutine = _runner.Run(this, _Refill());

    private IEnumerator _Refill()
    {
        _isRefillProcess = true;
        if (_energyAmount >= _data.MaxEnergy)
        {
            _isRefillProcess = false;
            yield break;
        }
        while (true)
        {
            _timeUntilRefill = _data.RefillTime;
            while (_timeUntilRefill > 0)
            {
                yield return new WaitForSeconds(1f);
                _timeUntilRefill--;
            }
            AddEnergy();
            if (_energyAmount >= _data.MaxEnergy)
            {
                _isRefillProcess = false;
                yield break;
            }
        }
    }
}
