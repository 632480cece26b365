using GameCore.GameScene.Components.CachedLists;
using GameCore.GameScene.Components.Units;

namespace GameCore.GameScene.Controllers.ObjectContext;

/// <summary>Opens the cashier desks one after another, saved as "CashierDesksOpening"; see the base for prices and unlocking.</summary>
public class CashierDesksOpeningController : BankUnitsOpeningController<CashierDeskUnitView, CashierDeskUnits>
{
    public override string saveKey => "CashierDesksOpening";
}
