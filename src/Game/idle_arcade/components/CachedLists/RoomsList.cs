using QueltSDK.Modules.IdleArcade.Components.Rooms;
using QueltSDK.Modules.IdleArcade.Components.Units;

namespace QueltSDK.Modules.IdleArcade.Components.CachedLists;

/// <summary>The scene's rooms in hierarchy order, cached on first use; a room's index is its place here.</summary>
public class RoomsList : UnitViews<Room>;
