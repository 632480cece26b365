using QueltSDK.Modules.IdleArcade.Components.Rooms;

namespace QueltSDK.Modules.IdleArcade.Installers;

/// <summary>The level's ordered rooms, as the room installer reads them to index a room.</summary>
public interface IRoomsList
{
    int IndexOf(Room room);
}
