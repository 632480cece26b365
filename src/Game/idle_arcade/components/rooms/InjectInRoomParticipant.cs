using Engine.Injection;

namespace QueltSDK.Modules.IdleArcade.Components.Rooms;

/// <summary>The room participant of an object that belongs to one room for good: the room context injects it.</summary>
public class InjectInRoomParticipant : RoomParticipant
{
    [Inject]
    public void Construct(Room room) => SetRoom(room);
}
