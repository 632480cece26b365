using GameCore.GameScene.Components.CachedLists;
using GameCore.GameScene.Controllers.ObjectContext;
using GameCore.GameScene.Controllers.ObjectContext.CashierDesk;
using GameCore.GameScene.Controllers.SceneContext.Collections;
using QueltCore.Tools.Extensions;

namespace GameCore.GameScene.Installers;

/// <summary>
/// The desks list's object context, on the list object beside its <see cref="CashierDeskUnits"/>: records the list in
/// the scene registry (the hall lines and the vault find the desks there), binds it, then the desks' opening
/// controller and the all-desks upgrade (which needs the list and the opening). Each desk below it has its own
/// <see cref="CashierDeskInstaller"/> context.
/// </summary>
public class CashierDesksInstaller : UnitListInstaller<CashierDeskUnits>
{
    protected override void Register(SceneRefsRegistry registry, CashierDeskUnits units) => registry.cashierDeskUnits = units;

    protected override void InstallControllers()
    {
        Container.BindDefault<CashierDesksOpeningController>();
        Container.BindDefault<CashierDesksUpgradeController>();
    }
}
