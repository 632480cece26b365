/*
 * Lets other code decide who may use an item and what follows, without a subclass: it sets the
 * check and subscribes to the signals.
 */
using QueltSDK.Modules.IdleArcade.Models;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Components.Interaction.Items;

/// <summary>An item that turns use and stop into signals; <see cref="canInteractChecker"/> decides whether it may be used.</summary>
public class TheInteractItem : InteractItem
{
    private TheSignal<InteractorCharacterModel>? _onInteract;
    private TheSignal<InteractorCharacterModel>? _onStopInteraction;

    /// <summary>
    /// Accepts every interactor until replaced; CanInteract calls it unchecked, so it must not be
    /// set to null.
    /// </summary>
    public Func<InteractorCharacterModel, bool> canInteractChecker { get; set; } = static _ => true;

    public TheSignal<InteractorCharacterModel> onInteract => _onInteract ??= new();
    public TheSignal<InteractorCharacterModel> onStopInteraction => _onStopInteraction ??= new();

    public override bool CanInteract(InteractorCharacterModel interactorModel) => canInteractChecker(interactorModel);

    /// <summary>
    /// Reads the field rather than the getter, so a use before anything has read onInteract creates
    /// no signal and does nothing.
    /// </summary>
    public override void Interact(InteractorCharacterModel interactorModel) => _onInteract?.Dispatch(interactorModel);

    public override void StopInteraction(InteractorCharacterModel interactorModel) => _onStopInteraction?.Dispatch(interactorModel);
}
