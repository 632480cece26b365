using QueltCore.Game.DataConfigs;

namespace QueltSDK.Modules.IdleArcade.DataConfigs;

/// <summary>An ordered group of rooms.</summary>
public class RoomsGroupDataConfig : GroupDataConfig<RoomDataConfig>;
