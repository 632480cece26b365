using Engine.Injection;
using GameCore.GameScene.Floor;
using QueltSDK.Modules.IdleArcade.Components.Units;
using QueltSDK.Modules.IdleArcade.Controllers.Units.Opening;

namespace GameCore.GameScene.Controllers.ObjectContext;

/// <summary>
/// Opens a bank list's units one after another, saved in the floor's domain: none is open by default, unit i costs
/// the list's price formula at i + 1, and opening one unit does not unlock the next one's section:
/// <see cref="UnlockNext"/> does (the scenario's open task, or the scene when it has no scenario).
/// </summary>
public abstract class BankUnitsOpeningController<TUnit, TUnitList> : SequentialOpeningUnitsController<TUnit, TUnitList>
    where TUnit : UnitView
    where TUnitList : UnitViews<TUnit>
{
    [Inject(Optional = true)] public LevelDriller? levelDriller;

    protected BankUnitsOpeningController() => autoUnlockNext = false;

    public override string? saveDomain => levelDriller ? levelDriller!.id : null;

    public override int defaultPayedAmount => 0;

    /// <summary>Unlocks the pay section of the first unit not yet bought, keeping what was already paid into it.</summary>
    public void UnlockNext(bool animate) => SetPayedAmount(saveData.value.payedCount, true, autoUnlockRv, animate, false, true);
}
