using Engine.Services.Ads;
using QueltCore.Game.API;
using QueltCore.Game.Models;
using QueltSignals;

namespace QueltCore.Game.Controllers.Ads.InProcess;

/// <summary>
/// The rewarded-video port over the in-process network's rewarded unit. A run's model is made before the show
/// starts, so the network's synchronous open reaches it. The reward is credited only from the network's earn:
/// a video closed early, refused or failed closes with <c>isEarn</c> false and raises no <see cref="onEarn"/>.
/// Availability changes of the unit and of the conditions are announced through <see cref="RefreshAvailability"/>.
/// </summary>
public sealed class InProcessRVRunner : IAdsRVRunner, IDisposable
{
    private readonly AdUnit _unit;
    private readonly List<Func<bool>> _conditions = new();
    private RVResultModel? _current;
    private bool _lastAvailable;

    public InProcessRVRunner(AdNetwork network)
    {
        ArgumentNullException.ThrowIfNull(network);
        _unit = network.Rewarded;
        _unit.Opened += OnOpened;
        _unit.Earned += OnEarned;
        _unit.ShowFailed += OnShowFailed;
        _unit.Closed += OnClosed;
        _unit.AvailabilityChanged += OnUnitAvailability;
    }

    public TheSignal onRun { get; } = new();
    public TheSignal onOpen { get; } = new();
    public TheSignal<int> onEarn { get; } = new();
    public TheSignal onFail { get; } = new();
    public TheSignal onClose { get; } = new();
    public RVResultModel? lastResultModel { get; private set; }
    public TheSignal<bool> onAvailabilityChange { get; } = new();

    public void AddConditionOfAvailability(Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        _conditions.Add(condition);
        RefreshAvailability();
    }

    public void RemoveConditionOfAvailability(Func<bool> condition)
    {
        _conditions.Remove(condition);
        RefreshAvailability();
    }

    public void TryPreload() => _unit.Load();

    public bool IsAvailable()
    {
        if (!_unit.IsAvailable) return false;
        foreach (var condition in _conditions)
            if (!condition()) return false;
        return true;
    }

    public RVResultModel? TryRun(string placementName)
    {
        if (!IsAvailable()) return null;
        var model = new RVResultModel();
        model.Reset();
        _current = model;
        var result = _unit.Show(placementName);
        if (result is null)
        {
            _current = null;
            return null;
        }
        lastResultModel = model;
        onRun.Dispatch();
        model.onRun.Dispatch();
        return model;
    }

    /// <summary>Dispatches <see cref="onAvailabilityChange"/> when <see cref="IsAvailable"/> differs from the last value announced.</summary>
    public void RefreshAvailability()
    {
        bool now = IsAvailable();
        if (now == _lastAvailable) return;
        _lastAvailable = now;
        onAvailabilityChange.Dispatch(now);
    }

    public void Dispose()
    {
        _unit.Opened -= OnOpened;
        _unit.Earned -= OnEarned;
        _unit.ShowFailed -= OnShowFailed;
        _unit.Closed -= OnClosed;
        _unit.AvailabilityChanged -= OnUnitAvailability;
    }

    private void OnOpened(AdShowResult result)
    {
        onOpen.Dispatch();
        _current?.onOpen.Dispatch();
    }

    private void OnEarned(AdShowResult result)
    {
        if (_current is { } model)
        {
            model.isEarn = true;
            model.earnAmount = result.EarnAmount;
            model.onEarn.Dispatch();
        }
        onEarn.Dispatch(result.EarnAmount);
    }

    private void OnShowFailed(AdShowResult result)
    {
        onFail.Dispatch();
        _current?.onFail.Dispatch();
    }

    private void OnClosed(AdShowResult result)
    {
        var model = _current;
        _current = null;
        if (model is not null)
        {
            // The network's word is final: a model never reports a reward the network did not pay out.
            model.isEarn = result.IsEarn;
            if (!result.IsEarn) model.earnAmount = -1;
        }
        onClose.Dispatch();
        model?.onClose.Dispatch();
    }

    private void OnUnitAvailability(bool available) => RefreshAvailability();
}
