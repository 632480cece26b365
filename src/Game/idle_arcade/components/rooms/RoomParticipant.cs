using Engine.Core;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Components.Rooms;

/// <summary>Knows the room its object is in; <see cref="onChange"/> fires only when that room really changes.</summary>
public abstract class RoomParticipant : Behaviour
{
    public Room? room { get; private set; }

    public TheSignal<Room?> onChange { get; } = new();

    public void SetRoom(Room? value)
    {
        if (ReferenceEquals(room, value)) return;
        room = value;
        onChange.Dispatch(value);
    }
}
