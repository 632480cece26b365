using QueltSDK.Modules.IdleArcade.Components.Rooms;
using QueltSignals.Api;

namespace QueltSDK.Modules.IdleArcade.Components.MainCharacter.ProductCarrierCapacitySetter;

/// <summary>
/// A capacity setter that follows the main character's room: after the base set-up it evaluates the character's
/// current room once and again at every room change, comparing it with the room of its own participant. It
/// changes nothing (the capacity comes from the capacity module); the subscription ends with the setter.
/// </summary>
public class MainCharacterRoomDependCapacitySetter : MainCharacterCapacitySetter
{
    private RoomParticipant? _roomParticipantCached;
    private ISignalCallback? _subscription;

    public RoomParticipant? roomParticipant =>
        _roomParticipantCached ? _roomParticipantCached : _roomParticipantCached = GetComponent<RoomParticipant>();

    /// <summary>Whether the main character was last seen in this setter's room.</summary>
    public bool isCharacterInSameRoom { get; private set; }

    public override void Initialize()
    {
        base.Initialize();
        var view = interactorCharactersCollection?.mainCharacterView;
        var characterParticipant = view ? view!.GetComponent<TriggerOnRoomParticipant>() : null;
        if (!characterParticipant) return;
        _subscription = characterParticipant!.onChange.On(Evaluate);
        Evaluate(characterParticipant.room);
    }

    protected override void OnDestroy()
    {
        _subscription?.Off();
        base.OnDestroy();
    }

    private void Evaluate(Room? characterRoom)
    {
        var own = roomParticipant;
        isCharacterInSameRoom = own && own!.room == characterRoom;
    }
}
