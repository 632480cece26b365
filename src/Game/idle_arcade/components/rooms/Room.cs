using Engine.Physics;
using QueltCore.Game.Core;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace QueltSDK.Modules.IdleArcade.Components.Rooms;

/// <summary>
/// A room of the idle-arcade scene, known by its data config's id. Its inside sensor is the trigger the room sensor
/// controller watches; its index is its place in the level's room list, given by the room installer.
/// Visitors may spawn for it only while it is ready.
/// </summary>
public class Room : CoreView
{
    public RoomDataConfig? _dataConfig;
    public bool _saveAsLastVisitedRoom = true;
    public Collider? _insideSensor;

    public virtual string id => _dataConfig ? _dataConfig!.id : "";

    public RoomDataConfig? dataConfig => _dataConfig;

    public bool saveAsLastVisitedRoom => _saveAsLastVisitedRoom;

    public Collider? insideSensor => _insideSensor;

    public bool isReady { get; private set; }

    public int index { get; private set; }

    public void SetIndex(int value) => index = value;

    public virtual bool IsVisitorsSpawnAllowed() => isReady;
}
