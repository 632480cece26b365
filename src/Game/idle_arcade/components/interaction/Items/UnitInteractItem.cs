using Engine.Core;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Components.Interaction.Items;

/// <summary>An item that reports use (with the interactor) and stop as signals carrying the unit beside it.</summary>
public class UnitInteractItem<TUnit> : InteractItem where TUnit : Component
{
    private TUnit? _unitCached;

    public TheSignal<InteractorCharacterModel, TUnit> onInteract { get; } = new();
    public TheSignal<TUnit> onStopInteraction { get; } = new();

    public TUnit unit => _unitCached ? _unitCached! : _unitCached = GetComponent<TUnit>()!;

    public override void Interact(InteractorCharacterModel interactorModel) => onInteract.Dispatch(interactorModel, unit);

    public override void StopInteraction(InteractorCharacterModel interactorModel) => onStopInteraction.Dispatch(unit);
}
