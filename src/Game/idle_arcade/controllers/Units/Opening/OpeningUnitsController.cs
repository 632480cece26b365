using Engine.Injection;
using QueltCore.Game.GameBalance;
using QueltSDK.Modules.IdleArcade.Components.Units;
using QueltSDK.Modules.IdleArcade.Misc;

namespace QueltSDK.Modules.IdleArcade.Controllers.Units.Opening;

/// <summary>
/// Opening of the units of one list: prices by position (level offset + position + 1, or 1 for every unit), and
/// locking (hidden or shown locked, as the list says) and unlocking of a unit's pay section.
/// </summary>
public abstract class OpeningUnitsController<TUnit, TUnitList> : OpeningUnitController<TUnit>
    where TUnit : UnitView
    where TUnitList : UnitViews<TUnit>
{
    [Inject] public TUnitList units = null!;

    public virtual GameBalancePropertyConfig? priceConfig => units.priceConfig?.valueConfig;

    public virtual int priceIndexOffset => 0;

    public virtual bool applyIndexToPrice => true;

    protected virtual void OnUnlock(TUnit unit) { }

    protected virtual void OnUnlockAnimate(TUnit unit, Action completeCallback) => completeCallback();

    public override void Construct()
    {
        base.Construct();
        foreach (var unit in units.list)
        {
            var section = unit.paySection;
            if (section) Subscribe(section!);
        }
    }

    public int GetUnitPrice(int index) =>
        priceConfig?.CalculateToInt(priceIndexOffset + (applyIndexToPrice ? index + 1 : 1)) ?? 0;

    public int GetActiveCount() => units.CountActive();

    public bool IsAllActive() => GetActiveCount() == units.list.Count;

    public void Lock(TUnit unit) =>
        unit.paySection?.SetState(units.IsHideWhenLocked() ? PaySectionState.Hidden : PaySectionState.Locked);

    public void TryUnlock(TUnit unit, bool animateRequest, bool asRv)
    {
        if (!IsUnitUnlockedAdditionalCheck(unit))
        {
            Lock(unit);
            return;
        }
        var section = unit.paySection;
        if (!section || section!.state == PaySectionState.Unlocked) return;
        void Unlock()
        {
            section.SetState(PaySectionState.Unlocked);
            if (asRv) section.SetAsRv(true);
        }
        if (animateRequest) OnUnlockAnimate(unit, Unlock);
        else
        {
            Unlock();
            OnUnlock(unit);
        }
    }

    /// <summary>The indexes opened by a rewarded video when the list offers them: its listed ones, and the last unit if asked.</summary>
    protected List<int> RvIndexes()
    {
        var indexes = new List<int>(units.unitNumsPayingViaRv);
        if (units.lastUnitPayedViaRv) indexes.Add(units.list.Count - 1);
        return indexes;
    }

    /// <summary>A rewarded unit shows its offer only once the unit before it is paid.</summary>
    protected void HideRvOffersBeforeTheirTurn()
    {
        if (!units.IsEnabledRvBuying() || !units.IsHideWhenLocked()) return;
        var list = units.list;
        for (var j = 0; j < list.Count; j++)
        {
            var section = list[j].paySection;
            if (!section || !section!.isRv) continue;
            if (j == 0 || list[j - 1].paySection?.state != PaySectionState.Payed) section.SetState(PaySectionState.Hidden);
        }
    }
}
