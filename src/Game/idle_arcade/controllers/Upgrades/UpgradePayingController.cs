using Engine.Core;
using Engine.Diagnostics;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Controllers.Paying;
using QueltSDK.Modules.IdleArcade.SaveData;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Controllers.Upgrades;

/// <summary>
/// An upgrade bought level by level: the saved level (rate) and the payment towards the next one. A full payment
/// raises the level, prepares the next, validates and signals; reaching the maximum hides the offer and signals
/// once more. A payment at the maximum is logged and ignored.
/// </summary>
public abstract class UpgradePayingController : PayingController
{
    private IncUpPayingSaveData _saveData = null!;

    public TheSignal onUpgrade { get; } = new();
    public TheSignal onReachedMax { get; } = new();

    public int rate => _saveData.value.rate;

    public abstract int maxLevel { get; }

    public abstract string saveKey { get; }

    public virtual string? saveDomain => null;

    public abstract GameObject? linkToDisposeSaveData { get; }

    protected abstract void Next();

    protected abstract void ReachedMax();

    protected abstract bool TryGetPayed(PaySection paySection, out int payed);

    protected virtual void OnUpgradeInternal(bool animate) { }

    public override void Construct()
    {
        _saveData = new IncUpPayingSaveData(saveKey, linkToDisposeSaveData, saveDomain);
        base.Construct();
    }

    public override void Initialize()
    {
        base.Initialize();
        if (IsMax()) ReachedMax();
    }

    public bool IsMax() => _saveData.value.rate >= maxLevel;

    public void SetRateManually(int value, bool resetPayed)
    {
        _saveData.value.rate = Math.Min(value, maxLevel);
        if (resetPayed) _saveData.value.payed = 0;
        OnUpgrade(false);
    }

    public int GetSavePayed() => _saveData.value.payed;

    protected sealed override void SavePayedAmountInternal(PaySection paySection)
    {
        if (TryGetPayed(paySection, out var payed)) _saveData.value.payed = payed;
    }

    protected sealed override void OnPayed(PaySection paySection)
    {
        if (IsMax())
        {
            Log.Error("Reached max level.");
            return;
        }
        _saveData.value.rate += 1;
        Next();
        OnUpgrade(true);
    }

    private void OnUpgrade(bool animate)
    {
        OnUpgradeInternal(animate);
        ValidateInternal(animate);
        onUpgrade.Dispatch();
        if (!IsMax()) return;
        ReachedMax();
        onReachedMax.Dispatch();
    }
}
