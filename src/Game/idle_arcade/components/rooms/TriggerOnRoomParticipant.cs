namespace QueltSDK.Modules.IdleArcade.Components.Rooms;

/// <summary>
/// The room participant of a moving object such as a character: the room sensor sets its room when its collider
/// enters a room's inside area and resets it on leaving, which clears the room only when it is still the one left
/// (so leaving a room after entering the next one keeps the next one).
/// </summary>
public class TriggerOnRoomParticipant : RoomParticipant
{
    public void ResetRoom(Room left)
    {
        if (room == left) SetRoom(null);
    }
}
