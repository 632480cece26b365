using Engine.Core;
using QueltCore.Game.SaveProperties.Api;
using QueltSDK.Modules.IdleArcade.SaveData;

namespace QueltCore.Content.IdleArcade;

/// <summary>
/// Puts the back room's opening spot in step with the saves at start: the room open (its door free to swing) when
/// the rooms record says so, else the spot unlocked at <see cref="_price"/> with the part already paid. A full
/// payment marks the room open in the rooms record; a save that holds the full price but no open room (the App
/// stopped between the two writes) opens it at start, so money paid is never lost.
/// </summary>
public class BackRoomOpener : Behaviour
{
    public const string PaidSuffix = " Paid";

    public PaidRoomOpeningSpot _spot = null!;
    public int _price;

    private readonly RoomsSaveData _rooms = new();

    public bool isOpen => _rooms.value.IsRoomActive(id);

    private string id => _spot.roomConfig!.id;

    protected override void Start()
    {
        var paid = new TheSaveProperty<int>(id + PaidSuffix, 0, null, GameObject);
        _spot._payedSaveProperty = paid;
        _spot.SetPrice(_price);
        _spot.SetPayed(paid.value);
        if (!isOpen && paid.value >= _price) _rooms.value.SetRoomActive(id);
        _spot.onPayed.On(_ => _rooms.value.SetRoomActive(id));
        _spot.Init(_rooms);
        if (!isOpen) _spot.SetOpen(false);
    }

    protected override void OnDestroy() => _rooms.Dispose();
}
