using Engine.Injection;
using QueltCore.Tools.Extensions;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Controllers.Visitors;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace QueltSDK.Modules.IdleArcade.Installers;

/// <summary>
/// A visitors context: the visitor templates (seen by the spawn controller only), the visitors collection and spawn
/// controller, the enter, leave and waiting-at-start controllers as switched on, a new wait line for every consumer,
/// and the visitor view factory served by <see cref="VisitorsFactory"/>. Without templates the spawner falls back
/// on the visitor settings' default template.
/// </summary>
public class VisitorsInstaller : ComponentInstaller
{
    public VisitorPrefabsDataConfig? visitorPrefabsConfig;
    public bool _enableEnter = true;
    public bool _enableLeave = true;
    public bool _enableWaiting = true;

    public override void InstallBindings()
    {
        if (visitorPrefabsConfig is not null)
            Container.Bind<VisitorPrefabsDataConfig>().FromInstance(visitorPrefabsConfig).WhenInjectedInto<VisitorsSpawnController>();
        Container.BindDefault<VisitorsCollection>();
        Container.BindDefault<VisitorsSpawnController>();
        if (_enableEnter) Container.BindDefault<VisitorsEnterController>();
        if (_enableLeave) Container.BindDefault<VisitorsLeaveController>();
        if (_enableWaiting) Container.BindDefault<VisitorsWaitingAtStartController>();
        Container.BindInterfacesAndSelfTo<VisitorsWaitLineController>().AsTransient();
        Container.BindFactory<VisitorCharacterView, VisitorCharacterView, VisitorCharacterView.Factory>().FromFactory<VisitorsFactory>();
    }
}
