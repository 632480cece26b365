using Engine.Injection;
using GameCore.GameScene.Components.Units;
using GameCore.GameScene.Controllers.ObjectContext.CashierDesk;
using QueltCore.Game.ValueProviders;

namespace GameCore.GameScene.Misc;

/// <summary>
/// A desk stack's capacity: the desk's capacity formula at its upgrade level + 1, read anew at every call, so a
/// purchase raises it at once. Put it in the desk's context and point the stack's capacity provider at it.
/// </summary>
public class CashierDeskCapacityValueProvider : IntValueProvider
{
    [Inject] public CashierDeskUpgradeController cashierDeskUpgradeController = null!;
    [Inject] public CashierDeskUnitView view = null!;

    public override int value => view.capacityPropertyConfig?.valueConfig.CalculateToInt(cashierDeskUpgradeController.rate + 1) ?? -1;
}
