using Engine.Injection;
using QueltCore.Tools.Extensions;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Controllers.Characters;
using QueltSDK.Modules.IdleArcade.Controllers.Interaction;
using QueltSDK.Modules.IdleArcade.Controllers.Visitors;
using QueltSDK.Modules.IdleArcade.Models;

namespace QueltSDK.Modules.IdleArcade.Installers;

/// <summary>
/// The context of a character that interacts, in this order: the view, the visitor stacking collection, the product
/// carriers, collecting from storages and the interaction controller, then the
/// character's model (<see cref="BindCharacterModel"/>; by default an <see cref="InteractorCharacterModel"/>).
/// </summary>
public abstract class InteractorCharacterInstaller<TView> : CharacterInstaller where TView : InteractorCharacterView
{
    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.BindDefault<VisitorsStackingsCollection>();
        Container.BindDefault<InteractorCharacterProductCarriersController>();
        Container.BindDefault<CollectingProductsFromStoragesController>();
        Container.BindDefault<InteractionController>();
        BindCharacterModel();
    }

    protected virtual void BindCharacterModel() => Container.BindDefault<InteractorCharacterModel>();

    protected override List<Type> GetViewContractTypes() =>
        [.. base.GetViewContractTypes(), typeof(InteractorCharacterView), typeof(TView), .. typeof(TView).GetInterfaces()];
}
