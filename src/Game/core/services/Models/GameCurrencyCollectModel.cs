using Engine.Diagnostics;
using Engine.Injection;
using QueltCore.Game.SaveProperties.Api;
using QueltCore.Game.Settings.Modules;
using QueltSignals;

namespace QueltCore.Game.Models.GameCurrencies;

/// <summary>
/// One currency's balance. The earned balance is saved (never below 0); in split mode a second saved value gathers
/// what is collected during a level until <see cref="AccumulateCollectedToEarn"/> moves it into the balance.
/// An earning or collecting made without immediate dispatch is stored at once but held back from
/// <see cref="earned"/>/<see cref="collected"/> until the caller releases it piece by piece (flying icons landing),
/// so displays rise with the arrivals while the save is complete. Every write saves at once while
/// <see cref="allowToSave"/> holds. Main thread only; the hot path (earn, use, release) allocates nothing.
/// </summary>
public abstract class GameCurrencyCollectModel : CoreModel, IDisposable
{
    public const uint EarnedCode = 1;
    public const uint CollectCode = 1;

    [Inject(Optional = true)] public IGameResourceAnalytics? gameResourceAnalytics { get; set; }

    private TheSaveProperty<double>? _earnedSaveProperty;
    private TheSaveProperty<double>? _collectedSaveProperty;
    private double _collectedRuntime;
    private double _collectedDuringLevel;
    private double _earnedHold;
    private double _collectedHold;
    private bool _split;

    /// <summary>Raised on every spending with the amount the earned balance actually fell by.</summary>
    public TheSignalDouble onUse { get; } = new();

    /// <summary>Factor applied to the level's collected amount when it moves into the balance; unchecked here, see <see cref="SetMultiplier"/>.</summary>
    public float multiplier { get; set; } = 1f;

    public LastOperation lastOperation { get; private set; } = LastOperation.Increase;

    public abstract string name { get; }

    /// <summary>The settings module's <c>currencyName</c> of a bound model; none for a plain kind.</summary>
    protected string? settingsName { get; private set; }

    /// <summary>Names the save domain of the collected amount; read once, when a bound model is set up.</summary>
    public IGameCurrencyCollectedDomainProvider? collectedDomainProvider { get; protected init; }

    public bool split => _split;

    public double earned => StoredEarned - _earnedHold;

    public double collected => _split ? StoredCollected + _collectedRuntime - _collectedHold : earned;

    public double total => _split ? earned + collected : earned;

    public double collectedDuringLevel => _split ? _collectedDuringLevel : earned;

    /// <summary>Rounded to the nearest whole number, an exact half to the even neighbour.</summary>
    public double collectedDuringLevelWithMultiplier => Math.Round(collectedDuringLevel * multiplier, MidpointRounding.ToEven);

    public bool allowToSave
    {
        get => _earnedSaveProperty?.allowWriting ?? false;
        set
        {
            if (_earnedSaveProperty is not null) _earnedSaveProperty.allowWriting = value;
            if (_split && _collectedSaveProperty is not null) _collectedSaveProperty.allowWriting = value;
        }
    }

    private double StoredEarned
    {
        get => _earnedSaveProperty?.value ?? 0d;
        set => EarnedProperty.value = Math.Max(value, 0d);
    }

    private double StoredCollected
    {
        get => _collectedSaveProperty?.value ?? 0d;
        set => CollectedProperty.value = value;
    }

    private TheSaveProperty<double> EarnedProperty =>
        _earnedSaveProperty ?? throw new InvalidOperationException("Call SetupEarned before changing the balance.");

    private TheSaveProperty<double> CollectedProperty =>
        _collectedSaveProperty ?? throw new InvalidOperationException("Call SetupCollected before collecting in split mode.");

    public void SetupEarned(string saveKey, double startAmount)
    {
        _earnedSaveProperty?.Dispose();
        _earnedSaveProperty = new TheSaveProperty<double>(saveKey, startAmount);
    }

    public void SetupCollected(string saveKey, string? domain)
    {
        _split = true;
        _collectedSaveProperty?.Dispose();
        _collectedSaveProperty = new TheSaveProperty<double>(saveKey, 0d, domain);
        _collectedDuringLevel = collected;
    }

    public void Earn(double amount, string resourceType, string resourceId, bool dispatchChangeImmediately)
    {
        var before = earned;
        StoredEarned += amount;
        RecordLastOperation(before, earned);
        if (dispatchChangeImmediately) DispatchChange(EarnedCode);
        else _earnedHold = Math.Max(_earnedHold + amount, 0d);
        gameResourceAnalytics?.TrackGameResourceEventEarn(name, (float)amount, resourceType, resourceId);
    }

    public void Collect(double amount, string resourceType, string resourceId, bool dispatchChangeImmediately, bool writeToRuntime)
    {
        if (!_split)
        {
            Earn(amount, resourceType, resourceId, dispatchChangeImmediately);
            return;
        }
        if (writeToRuntime)
        {
            var before = _collectedRuntime;
            _collectedRuntime += amount;
            RecordLastOperation(before, _collectedRuntime);
        }
        else
        {
            var before = StoredCollected;
            StoredCollected = before + amount;
            RecordLastOperation(before, StoredCollected);
        }
        // Taken before the hold grows, so the level's figure already contains this amount.
        _collectedDuringLevel = collected;
        if (dispatchChangeImmediately) DispatchChange(CollectCode);
        else _collectedHold = Math.Max(_collectedHold + amount, 0d);
        gameResourceAnalytics?.TrackGameResourceEventEarn(name, (float)amount, resourceType, resourceId);
    }

    /// <summary>Spends without checking the balance (callers compare <see cref="total"/> first); the balance stops at 0.</summary>
    public virtual void Use(double amount, string resourceType, string resourceId, bool dispatchChangeImmediately)
    {
        var before = earned;
        StoredEarned -= amount;
        onUse.Dispatch(before - earned);
        if (dispatchChangeImmediately) DispatchChange(0);
        gameResourceAnalytics?.TrackGameResourceEventSpend(name, (float)amount, resourceType, resourceId);
    }

    public void ReleaseEarned(int amount)
    {
        _earnedHold = Math.Max(_earnedHold - amount, 0d);
        DispatchChange(0);
    }

    public void ReleaseCollected(int amount)
    {
        if (_split) _collectedHold = Math.Max(_collectedHold - amount, 0d);
        else _earnedHold = Math.Max(_earnedHold - amount, 0d);
        DispatchChange(0);
    }

    public void AccumulateCollectedToEarn()
    {
        if (_split)
        {
            StoredEarned += collectedDuringLevelWithMultiplier;
            StoredCollected = 0d;
            _collectedRuntime = 0d;
        }
        DispatchChange(0);
    }

    public void SetMultiplier(float value)
    {
        if (value < 1f)
        {
            Log.Error("Multiplier can't be less 1.");
            return;
        }
        multiplier = value;
    }

    public void RecordLastOperation(double prev, double curr)
    {
        if (curr > prev) lastOperation = LastOperation.Increase;
        else if (curr < prev) lastOperation = LastOperation.Decrease;
    }

    public void Save()
    {
        _earnedSaveProperty?.Save();
        _collectedSaveProperty?.Save();
    }

    public virtual void Dispose()
    {
        _earnedSaveProperty?.Dispose();
        _collectedSaveProperty?.Dispose();
    }

    /// <summary>The bound models' set-up: the balance from the module's start amount, and split mode when it asks.</summary>
    protected void SetupFrom(GameCurrencyGCSModule? module, string earnedKey, string collectedKey)
    {
        settingsName = string.IsNullOrEmpty(module?.currencyName) ? null : module!.currencyName;
        SetupEarned(earnedKey, module?.startAmount.value ?? 0);
        if (module is not null && module.splitEarnedAndCollected) SetupCollected(collectedKey, collectedDomainProvider?.domain);
    }
}
