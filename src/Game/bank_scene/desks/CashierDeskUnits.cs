using GameCore.GameScene.Components.Units;
using QueltSDK.Modules.IdleArcade.Components.Units;

namespace GameCore.GameScene.Components.CachedLists;

/// <summary>Every cashier desk of the bank in scene order; a desk's position in the list is its index.</summary>
public class CashierDeskUnits : UnitViews<CashierDeskUnitView>;
