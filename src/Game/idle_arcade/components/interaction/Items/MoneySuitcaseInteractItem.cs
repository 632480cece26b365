using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.MoneyStorages;
using QueltSDK.Modules.IdleArcade.Models;

namespace QueltSDK.Modules.IdleArcade.Components.Interaction.Items;

/// <summary>
/// The item of a money suitcase: the main character may use it while the suitcase shows. Use and stop are the
/// suitcase view's own interact and stop signals; the view is the one on this object, found once.
/// </summary>
public class MoneySuitcaseInteractItem : InteractItem
{
    private MoneySuitcaseView? _view;

    public MoneySuitcaseView view => _view ??= GetComponent<MoneySuitcaseView>()
        ?? throw new InvalidOperationException($"'{GameObject.Name}' has no MoneySuitcaseView beside its interact item.");

    public override bool CanInteract(InteractorCharacterModel interactorModel) =>
        view.isActive && interactorModel.view is MainCharacterView;

    public override void Interact(InteractorCharacterModel interactorModel) => view.onInteract.Dispatch();

    public override void StopInteraction(InteractorCharacterModel interactorModel) => view.onStopInteraction.Dispatch();
}
