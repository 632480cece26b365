using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Rooms.Opening;
using QueltSDK.Modules.IdleArcade.Misc;
using QueltSDK.Modules.IdleArcade.Models;

namespace QueltSDK.Modules.IdleArcade.Components.Interaction.Items;

/// <summary>
/// The item of a room opening spot (the one beside it, found on first use): only the main character may use it,
/// and only while the spot is unlocked; using it pays for the room bit by bit until the character leaves.
/// </summary>
public class RoomOpeningSpotInteractItem : InteractItem
{
    private RoomOpeningSpot? _roomOpeningSpot;

    public RoomOpeningSpot? roomOpeningSpot => _roomOpeningSpot ? _roomOpeningSpot : _roomOpeningSpot = GetComponent<RoomOpeningSpot>();

    public override bool CanInteract(InteractorCharacterModel interactorModel) =>
        roomOpeningSpot is { state: PaySectionState.Unlocked } && interactorModel.view is MainCharacterView;

    public override void Interact(InteractorCharacterModel interactorModel) => roomOpeningSpot?.StartPaying();

    public override void StopInteraction(InteractorCharacterModel interactorModel) => roomOpeningSpot?.StopPaying();
}
