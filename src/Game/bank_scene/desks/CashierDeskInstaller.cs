using GameCore.GameScene.Components.Units;
using GameCore.GameScene.Controllers.ObjectContext.CashierDesk;
using QueltCore.Tools.Extensions;

namespace GameCore.GameScene.Installers;

/// <summary>
/// One cashier desk's object context, on the desk object beside its <see cref="CashierDeskUnitView"/>: binds the view,
/// then its work, collect, hire and upgrade controllers. The context must sit under the desks list's context (the
/// controllers read the list) and under the scene's (routines, pop-ups, products, paying, the ordered start).
/// </summary>
public class CashierDeskInstaller : UnitInstaller<CashierDeskUnitView>
{
    protected override void InstallControllers()
    {
        Container.BindDefault<CashierDeskWorkController>();
        Container.BindDefault<CashierDeskCollectController>();
        Container.BindDefault<CashierDeskHireCashierController>();
        Container.BindDefault<CashierDeskUpgradeController>();
    }
}
