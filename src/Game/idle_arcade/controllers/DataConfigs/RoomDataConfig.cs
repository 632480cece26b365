using QueltCore.Game.DataConfigs;

namespace QueltSDK.Modules.IdleArcade.DataConfigs;

/// <summary>A room; its id is the key under which the room is saved as active.</summary>
public class RoomDataConfig : IdDataConfig;
