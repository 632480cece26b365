using Engine.Injection;
using QueltCore.Tools.Extensions;
using QueltSDK.Modules.IdleArcade.Controllers.Visitors;

namespace QueltCore.Content.IdleArcade;

/// <summary>
/// The test scene's own part of the visitors, beside the module's visitors installer on the scene context: the
/// street they enter by and the router that sends them to the counters and out again.
/// </summary>
public class IdleArcadeTestVisitorsInstaller : ComponentInstaller
{
    public override void InstallBindings()
    {
        Container.Bind<IVisitorEnterPath>().FromComponentInHierarchy(true).AsSingle();
        Container.BindDefault<VisitorsRouter>();
    }
}
