/*
 * Replays a save record keyed by list index onto the pay sections of a list of units. Construct
 * fetches the record before the base class subscribes the sections. From then on payments write
 * into it through SavePayedAmountInternal and SaveAsPayed, and validation reads it back through
 * SetOpenAmount, which activates, unlocks or locks the units.
 */
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Components.Units;
using QueltSDK.Modules.IdleArcade.SaveData;

namespace QueltSDK.Modules.IdleArcade.Controllers.Units.Opening;

/// <summary>
/// Opens a list's units in any order: every unit up to the given count is payable on its own, priced by its place
/// among the units left after the rewarded ones, and keeps its own partial payment by list index.
/// Fails at construction when the concrete class supplies no save record.
/// </summary>
public abstract class InconsistentOpeningUnitsController<TUnit, TUnitList> : OpeningUnitsController<TUnit, TUnitList>
    where TUnit : UnitView
    where TUnitList : UnitViews<TUnit>
{
    public InconsistentOpeningUnitsSaveData saveData { get; private set; } = null!;

    public abstract int[] defaultPayedIndexes { get; }

    public virtual InconsistentOpeningUnitsSaveData GetSaveData() => throw new InvalidOperationException("Check is need linkToDispose");

    public override void Construct()
    {
        saveData = GetSaveData();
        base.Construct();
    }

    protected override void ValidateInternal(bool animateRequest) => SetOpenAmount(-1, true, animateRequest, false);

    protected override void SavePayedAmountInternal(PaySection paySection)
    {
        var list = units.list;
        for (var n = 0; n < list.Count; n++)
        {
            // A bought unit keeps no partial payment.
            if (ReferenceEquals(list[n].paySection, paySection) && !saveData.value.IsPayed(n))
                saveData.value.SetPayedAmount(n, paySection.payed);
        }
    }

    protected override void SaveAsPayed(UnitPaySection unitPaySection)
    {
        // The section is matched by reference to find its list index, which is the key of the
        // record; a section outside the list is ignored.
        var index = units.list.FindIndex(u => ReferenceEquals(u.paySection, unitPaySection));
        if (index < 0) return;
        if (unitPaySection.isRv) saveData.value.SetRvPayed(index);
        else
        {
            saveData.value.SetPayed(index);
            saveData.value.SetPayedAmount(index, 0);
        }
    }

    public void SetOpenAmount(int amount, bool unlockRv, bool animateRequest, bool force)
    {
        var list = units.list;
        // A negative amount, as validation passes, means the whole list, so no unit is locked for
        // its position.
        if (amount < 0) amount = list.Count;
        var working = new List<TUnit>(list);
        if (unlockRv && units.IsEnabledRvBuying())
        {
            var rv = RvIndexes();
            foreach (var index in rv)
            {
                if (saveData.value.IsRvPayed(index)) Activate(list[index], animateRequest, force);
                else TryUnlock(list[index], animateRequest, true);
            }
            // Removing from the back keeps the earlier indexes valid, provided they ascend: with 1
            // and 3, taking out 3 first leaves 1 in place.
            for (var k = rv.Count - 1; k >= 0; k--) working.RemoveAt(rv[k]);
        }
        for (var i = 0; i < working.Count; i++)
        {
            var unit = working[i];
            if (i >= amount)
            {
                Lock(unit);
                continue;
            }
            // Price and record use different indexes. With four units and index 1 rewarded, the
            // unit at list index 2 has i = 1: it is priced as the second unit but its payment is
            // read at 2.
            var n = list.IndexOf(unit);
            if (saveData.value.IsPayed(n))
            {
                Activate(unit, animateRequest, force);
                continue;
            }
            var section = unit.paySection!;
            section.SetPayed(saveData.value.GetPayedAmount(n));
            section.SetPrice(GetUnitPrice(i));
            if (section.leftToPay > 0) TryUnlock(unit, animateRequest, false);
            else Activate(unit, animateRequest, force);
        }
        // Runs last because it reads the state of each preceding unit's section, which the loops
        // above have just set.
        if (unlockRv) HideRvOffersBeforeTheirTurn();
    }
}
