using QueltCore.Game.Core;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace QueltSDK.Modules.IdleArcade.Components.Rooms;

/// <summary>A room of the idle-arcade scene, known by its data config's id.</summary>
public class Room : CoreView
{
    public RoomDataConfig? _dataConfig;

    public string id => _dataConfig ? _dataConfig!.id : "";
}
