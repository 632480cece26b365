using Engine.Injection;
using QueltCore.Tools.Extensions;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Controllers.Astar;
using QueltSDK.Modules.IdleArcade.Controllers.Visitors;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace QueltCore.Content.IdleArcade;

/// <summary>
/// The test scene's visitors, on the scene context: the grid graphs, the visitor templates (for the spawner only),
/// the visitors collection, spawner and entering, the street they enter by, the factory that makes them, and the
/// router that sends them to the counters and out again.
/// </summary>
public class IdleArcadeTestVisitorsInstaller : ComponentInstaller
{
    public VisitorPrefabsDataConfig _visitors = null!;

    public override void InstallBindings()
    {
        Container.BindDefault<AstarGridGraphsController>();
        Container.BindInstance(_visitors).WhenInjectedInto<VisitorsSpawnController>();
        Container.BindDefault<VisitorsCollection>();
        Container.BindDefault<VisitorsSpawnController>();
        Container.BindDefault<VisitorsEnterController>();
        Container.Bind<IVisitorEnterPath>().FromComponentInHierarchy(true).AsSingle();
        Container.BindFactory<VisitorCharacterView, VisitorCharacterView, VisitorCharacterView.Factory>().FromFactory<VisitorsFactory>();
        Container.BindDefault<VisitorsRouter>();
    }
}
