using Engine.Injection;
using GameCore.GameScene.Controllers.ObjectContext.Visitors;
using QueltSDK.Modules.IdleArcade.Controllers.Visitors;
using QueltCore.Tools.Extensions;

namespace QueltCore.Content.Bank;

/// <summary>
/// The bank's own part of the visitors, beside the module's visitors installer on the scene context: the street path
/// they come in by, their life cycle over the hall lines (which also caps how many come), their exit and the scare
/// hub. The module's own enter, leave and waiting controllers stay off: the life cycle does all of that here.
/// </summary>
public class BankVisitorsInstaller : ComponentInstaller
{
    public override void InstallBindings()
    {
        Container.Bind<IVisitorEnterPath>().FromComponentInHierarchy(true).AsSingle();
        Container.BindDefault<VisitorExitController>();
        Container.BindDefault<RegularVisitorLifeCycleController>();
        Container.BindDefault<VisitorsScaredController>();
    }
}
