using Engine.Core;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Components.Rooms;

/// <summary>
/// The room an object is in now (none at start). <see cref="onChange"/> carries the new room, none included, and
/// is raised only when the room really changes.
/// </summary>
public abstract class RoomParticipant : Behaviour
{
    public Room? room { get; private set; }

    public TheSignal<Room?> onChange { get; } = new();

    public virtual void SetRoom(Room? value)
    {
        if (room == value) return;
        room = value;
        onChange.Dispatch(value);
    }
}
