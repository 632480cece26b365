using Engine.Diagnostics;
using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.API;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Components.Rooms;

namespace QueltSDK.Modules.IdleArcade.Controllers.MainCharacter;

/// <summary>
/// Keeps the main character from using items of other rooms: an item whose object carries a room participant in
/// a room other than the character's is removed, unless both rooms are none; items without a participant stay. A
/// character without a room participant is logged at set-up and then has no room to compare with, so nothing is
/// removed rather than everything.
/// </summary>
public class MainCharacterInteractionValidateController : CoreController, IInteractionValidator
{
    [Inject] public MainCharacterView mainCharacter = null!;

    private RoomParticipant? _mainCharacterRoomParticipant;

    public override void Construct()
    {
        base.Construct();
        _mainCharacterRoomParticipant = mainCharacter.GetComponent<RoomParticipant>();
        if (!_mainCharacterRoomParticipant) Log.Error("Main Character's RoomParticipant can't be null.");
    }

    public void ValidateItems(List<InteractItem> interactionItems)
    {
        if (!_mainCharacterRoomParticipant) return;
        var characterRoom = _mainCharacterRoomParticipant!.room;
        // Backwards in place: no predicate closure on the interaction path.
        for (int i = interactionItems.Count - 1; i >= 0; i--)
        {
            var participant = interactionItems[i].GetComponent<RoomParticipant>();
            if (!participant) continue;
            var itemRoom = participant!.room;
            if (itemRoom != characterRoom) interactionItems.RemoveAt(i);
        }
    }
}
