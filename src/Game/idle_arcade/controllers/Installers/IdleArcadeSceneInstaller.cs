using Engine.Injection;
using QueltCore.Tools.Extensions;
using QueltSDK.Modules.IdleArcade.Controllers.Products;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.PopUps;

namespace QueltSDK.Modules.IdleArcade.Installers;

/// <summary>
/// The idle-arcade module's scene services, beside the framework's scene installer: the interactor registry, the
/// module's pop-up spawner and pop-up runs, and (unless switched off, when another installer must bind it) the
/// default pay provider, made on first use. The scene must hold a routine host and a pop-ups controller.
/// </summary>
public class IdleArcadeSceneInstaller : ComponentInstaller
{
    public bool _enableDefaultPaymentProvider = true;

    public override void InstallBindings()
    {
        Container.BindDefault<InteractorCharactersCollection>();
        Container.BindDefault<PopUpSpawnerController>();
        Container.BindDefault<IAPopUpRunController>();
        if (_enableDefaultPaymentProvider) Container.Bind<IPayProvider>().To<DefaultPayProvider>().AsSingle();
    }
}
