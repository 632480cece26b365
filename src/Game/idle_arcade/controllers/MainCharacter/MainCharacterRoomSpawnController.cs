using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.SaveProperties.Api;
using QueltSDK.Modules.IdleArcade.Components.CachedLists;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Rooms;
using QueltSDK.Modules.IdleArcade.Signals;

namespace QueltSDK.Modules.IdleArcade.Controllers.MainCharacter;

/// <summary>
/// Puts the main character, once at the ordered initialisation, into the room it last visited: the first active
/// room with the saved id, the first room of the list when nothing is saved, or nowhere new (it stays) when the
/// saved room is missing or not active. The character lands on the room's first active spawn spot and takes that
/// room; a room without one leaves it where it is. Entering an active room that may be remembered saves its id.
/// Decide: an empty room list spawns nothing, and a character without a trigger room participant is still moved.
/// </summary>
public class MainCharacterRoomSpawnController : ControllerInternal
{
    public const string SaveKey = "MainCharacterRoomSpawnSpot";
    public const int InitializeOrder = 1000;

    [Inject] public MainCharacterView mainCharacter = null!;
    [Inject] public RoomsList rooms = null!;
    [Inject] public InitializeInOrderController initializeInOrderController = null!;

    private TheSaveProperty<string>? _lastSpawnSpot;

    public string? lastSpawnSpot => _lastSpawnSpot?.value;

    public override void Construct()
    {
        base.Construct();
        initializeInOrderController.Add(Initialize, InitializeOrder, true);
    }

    public override void Dispose()
    {
        if (disposed) return;
        base.Dispose();
        hub.Get<IASgnl.MainCharacterSignals.ChangeRoom>().Off(OnChangeRoom);
    }

    private void Initialize()
    {
        if (disposed) return;
        _lastSpawnSpot = new TheSaveProperty<string>(SaveKey, null!, null, mainCharacter.GameObject);
        hub.Get<IASgnl.MainCharacterSignals.ChangeRoom>().On(OnChangeRoom);
        var room = SpawnRoom(_lastSpawnSpot.value);
        if (room) PlaceIn(room!);
    }

    private Room? SpawnRoom(string? savedId)
    {
        if (string.IsNullOrEmpty(savedId)) return rooms.Count > 0 ? rooms[0] : null;
        for (int i = 0; i < rooms.Count; i++)
        {
            var room = rooms[i];
            if (room.isActive && string.Equals(room.id, savedId, StringComparison.Ordinal)) return room;
        }
        return null;
    }

    private void PlaceIn(Room room)
    {
        var spot = room.GetComponentInChildren<MainCharacterRoomSpawnSpot>();
        if (!spot) return;
        mainCharacter.GetComponent<TriggerOnRoomParticipant>()?.SetRoom(room);
        mainCharacter.Transform.Position = spot!.Transform.Position;
    }

    private void OnChangeRoom(Room room)
    {
        if (room && room.saveAsLastVisitedRoom && room.isActive) _lastSpawnSpot!.value = room.id;
    }
}
