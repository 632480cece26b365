namespace QueltSDK.Modules.IdleArcade.Components.Rooms;

/// <summary>
/// The room participant of a moving object, told by the room sensors. Leaving a room clears it only when it is the
/// current one, so a late exit from the previous room keeps the room entered since.
/// </summary>
public class TriggerOnRoomParticipant : RoomParticipant
{
    public void ResetRoom(Room leaving)
    {
        if (ReferenceEquals(room, leaving)) SetRoom(null);
    }
}
