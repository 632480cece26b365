using Engine.Core;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Components.Units;
using QueltSDK.Modules.IdleArcade.SaveData;

namespace QueltSDK.Modules.IdleArcade.Controllers.Units.Opening;

/// <summary>
/// Opens a list's units one after another: the first saved count are open, the next one is payable (at the price
/// of its place in the sequence) and the rest are locked; listed rewarded units are taken out of the sequence and
/// counted on their own. Only the payment into the unit being paid is stored, and a unit's full payment ends its
/// storing, so the credit that completed it never becomes the next unit's partial payment.
/// Decide: a stored partial payment that already covers the next unit's price opens that unit on validation and
/// advances the saved count, so the record always describes the units on screen.
/// </summary>
public abstract class SequentialOpeningUnitsController<TUnit, TUnitList> : OpeningUnitsController<TUnit, TUnitList>
    where TUnit : UnitView
    where TUnitList : UnitViews<TUnit>
{
    private TUnit? _openUnit;

    public SequentialOpeningUnitsSaveData saveData { get; private set; } = null!;
    public bool autoUnlockNext = true;
    public bool autoUnlockRv = true;

    public TUnit? openUnit => _openUnit;

    public virtual int defaultPayedAmount => 1;

    public virtual GameObject? linkToDisposeSaveData => units.GameObject;

    public virtual SequentialOpeningUnitsSaveData GetSaveData() =>
        new(saveKey, defaultPayedAmount, saveDomain, linkToDisposeSaveData);

    public override void Construct()
    {
        saveData = GetSaveData();
        base.Construct();
    }

    protected override void ValidateInternal(bool animateRequest) =>
        SetPayedAmount(saveData.value.payedCount, autoUnlockNext, autoUnlockRv, animateRequest, false, true);

    protected override void SavePayedAmountInternal(PaySection paySection)
    {
        if (_openUnit is null || !ReferenceEquals(_openUnit.paySection, paySection)) return;
        saveData.value.payed = paySection.payed;
    }

    protected override void SaveAsPayed(UnitPaySection unitPaySection)
    {
        if (unitPaySection.isRv)
        {
            saveData.value.rvPayedCount += 1;
            return;
        }
        // The unit is bought: later saves of its section (the completing bill's own) must not reach the record.
        if (_openUnit is not null && ReferenceEquals(_openUnit.paySection, unitPaySection)) _openUnit = null;
        saveData.value.payedCount += 1;
        ResetPayed();
    }

    public void ResetPayed() => saveData.value.payed = 0;

    public void SetPayedAmount(int amount, bool unlockNext, bool unlockRv, bool animateRequest, bool force, bool checkLeftToPayZero)
    {
        _openUnit = null;
        var working = new List<TUnit>(units.list);
        if (unlockRv && units.IsEnabledRvBuying())
        {
            var rv = RvIndexes();
            for (var k = 0; k < rv.Count; k++)
            {
                var unit = working[rv[k]];
                if (k < saveData.value.rvPayedCount) Activate(unit, animateRequest, force);
                else TryUnlock(unit, animateRequest, true);
            }
            for (var k = rv.Count - 1; k >= 0; k--) working.RemoveAt(rv[k]);
        }
        for (var i = 0; i < working.Count; i++)
        {
            var unit = working[i];
            if (i < amount)
            {
                Activate(unit, animateRequest, force);
                continue;
            }
            if (i > amount)
            {
                Lock(unit);
                continue;
            }
            var section = unit.paySection!;
            section.SetPayed(saveData.value.payed);
            section.SetPrice(GetUnitPrice(amount));
            if (section.leftToPay != 0 || !checkLeftToPayZero)
            {
                if (unlockNext)
                {
                    _openUnit = unit;
                    TryUnlock(unit, animateRequest, false);
                }
                else Lock(unit);
                continue;
            }
            section.SetPayed(0);
            saveData.value.payed = 0;
            Activate(unit, animateRequest, force);
            amount++;
            if (saveData.value.payedCount < amount) saveData.value.payedCount = amount;
        }
        if (unlockRv) HideRvOffersBeforeTheirTurn();
    }
}
