using Engine.Injection;
using QueltSDK.Modules.IdleArcade.Controllers.Units;
using QueltSDK.Modules.IdleArcade.Models;

namespace QueltSDK.Modules.IdleArcade.Components.Interaction.Items;

/// <summary>A unit's hand-in item: use, stop and the can-use test go to its collecting controller; without one it is never usable.</summary>
public class CollectingModuleInteractItem<TController> : InteractItem where TController : CollectingModuleController
{
    [Inject(Optional = true)] public TController? collectingController;

    public override bool CanInteract(InteractorCharacterModel interactorModel) =>
        collectingController is not null && collectingController.CanInteract(interactorModel);

    public override void Interact(InteractorCharacterModel interactorModel) => collectingController?.Interact(interactorModel);

    public override void StopInteraction(InteractorCharacterModel interactorModel) => collectingController?.StopInteraction(interactorModel);
}
