using Engine.Physics;
using QueltCore.Game.Levels;
using QueltSDK.Modules.IdleArcade.Components.Units;
using QueltSDK.Modules.IdleArcade.Controllers.Visitors;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace QueltSDK.Modules.IdleArcade.Components.Rooms;

/// <summary>
/// A room of the idle-arcade scene: a unit known by its data config's id. Its inside sensor is the trigger the room
/// sensor controller watches; its index is its place in the level's room list, given by the room installer.
/// It becomes ready, and visitors may spawn for it, once its activation has both started and completed.
/// As a level stage it needs a level above it; asking the stage for its level without one fails naming the fix.
/// </summary>
public class Room : UnitView, ILevelStage, IVisitorSpawnAllower
{
    public RoomDataConfig? _dataConfig;
    public bool _saveAsLastVisitedRoom = true;
    public Collider? _insideSensor;

    public virtual string id => _dataConfig ? _dataConfig!.id : "";

    Level ILevelStage.level => level ?? throw new InvalidOperationException($"Put the room {GameObject.Name} under a Level.");

    public RoomDataConfig? dataConfig => _dataConfig;

    public bool saveAsLastVisitedRoom => _saveAsLastVisitedRoom;

    public Collider? insideSensor => _insideSensor;

    public bool isReady { get; private set; }

    public int index { get; private set; }

    public void SetIndex(int value) => index = value;

    public virtual bool IsVisitorsSpawnAllowed() => isReady;

    protected override void ActivateStartInternal() => isReady = isActive;

    protected override void ActivateCompleteInternal() => isReady = isActive;
}
