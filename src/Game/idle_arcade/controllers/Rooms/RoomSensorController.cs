using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Tools.Physics;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Rooms;
using QueltSDK.Modules.IdleArcade.Signals;

namespace QueltSDK.Modules.IdleArcade.Controllers.Rooms;

/// <summary>
/// Tells room participants entering the room's inside sensor that they are in this room, and clears it when they
/// leave (only if it is still this room). The main character entering announces its room on every entry.
/// </summary>
public class RoomSensorController : ControllerInternal
{
    [Inject] public Room room = null!;

    public override void Construct()
    {
        base.Construct();
        var sensor = room.insideSensor!.GameObject;
        ContactSignals.AddTriggerEnterSignal(sensor).On(c => OnEnter(c.other));
        ContactSignals.AddTriggerExitSignal(sensor).On(c => OnExit(c.other));
    }

    private void OnEnter(Engine.Physics.Collider? other)
    {
        if (other is null) return;
        var participant = other.GetComponent<TriggerOnRoomParticipant>();
        if (participant is null) return;
        participant.SetRoom(room);
        if (other.GetComponent<MainCharacterView>() is not null)
            hub.Get<IASgnl.MainCharacterSignals.ChangeRoom>().Dispatch(room);
    }

    private void OnExit(Engine.Physics.Collider? other) => other?.GetComponent<TriggerOnRoomParticipant>()?.ResetRoom(room);
}
