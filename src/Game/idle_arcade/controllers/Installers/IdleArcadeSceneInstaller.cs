using Engine.Injection;
using Engine.Navigation;
using QueltCore.Tools.Extensions;
using QueltSDK.Modules.IdleArcade.Controllers.Astar;
using QueltSDK.Modules.IdleArcade.Controllers.Misc;
using QueltSDK.Modules.IdleArcade.Controllers.Paying;
using QueltSDK.Modules.IdleArcade.Controllers.Products;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.PopUps;
using QueltSDK.Modules.IdleArcade.Settings;

namespace QueltSDK.Modules.IdleArcade.Installers;

/// <summary>
/// The idle-arcade scene services, in order: the drop-all controller when the interact settings enable it, the
/// interactor registry, the gradual payment, the pop-up controllers, and the default pay provider (made on first use)
/// unless switched off, in which case another installer must bind <see cref="IPayProvider"/>.
/// Decide: a scene whose path-finding setup already holds the "Main" grid graph when its context installs also gets
/// the grid graphs controller, so opened units rescan the graph and grid graph dummies find their controller; a
/// scene without visitors' graphs gets none (and a dummy there fails to resolve, as a scene fault).
/// </summary>
public class IdleArcadeSceneInstaller : ComponentInstaller
{
    public bool _enableDefaultPaymentProvider = true;

    public override void InstallBindings()
    {
        if (InteractSettings.def is { enableDropAll: true }) Container.BindDefault<DropAllController>();
        Container.BindDefault<InteractorCharactersCollection>();
        Container.BindDefault<GraduallyPayingController>();
        Container.BindDefault<PopUpSpawnerController>();
        Container.BindDefault<IAPopUpRunController>();
        if (_enableDefaultPaymentProvider) Container.Bind<IPayProvider>().To<DefaultPayProvider>().AsSingle();
        if (PathGraphs.Main is not null) Container.BindDefault<AstarGridGraphsController>();
    }
}
