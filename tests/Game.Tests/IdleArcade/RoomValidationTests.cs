/*
 * Tests the filter that drops interaction items belonging to a room other than the main
 * character's, and the participant component that holds the current room. Validator and Item build
 * a character and items with or without a participant, and ValidateItems then edits the given list
 * in place. The tests compare the names that remain. The last test drives a participant directly
 * through SetRoom and ResetRoom.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Components.Rooms;
using QueltSDK.Modules.IdleArcade.Controllers.MainCharacter;
using QueltSignals;

namespace Game.Tests.IdleArcade;

public sealed class RoomValidationTests : IDisposable
{
    private readonly HeadlessHost _host = new(320, 240);
    private readonly DiContainer _container = new();
    private readonly Room _hall, _vault;

    public RoomValidationTests()
    {
        Log.Collector.Clear();
        _container.BindInstance(new SignalHub("Scene"));
        _hall = new GameObject("Hall").AddComponent<Room>();
        _vault = new GameObject("Vault").AddComponent<Room>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The participant has to be attached before the controller is instantiated, because a missing
    /// one is already reported at creation.
    /// </summary>
    private MainCharacterInteractionValidateController Validator(Room? characterRoom, bool withParticipant = true)
    {
        var view = new GameObject("Hero").AddComponent<MainCharacterView>();
        if (withParticipant) view.GameObject.AddComponent<TriggerOnRoomParticipant>().SetRoom(characterRoom);
        _container.BindInstance(view);
        return _container.Instantiate<MainCharacterInteractionValidateController>();
    }

    /// <summary>
    /// Two cases look alike but differ: a null room with a participant means the item is outside
    /// every room, while withParticipant false means the item has no room information at all.
    /// </summary>
    private static InteractItem Item(string name, Room? room, bool withParticipant = true)
    {
        var item = new GameObject(name).AddComponent<TheInteractItem>();
        if (withParticipant) item.GameObject.AddComponent<TriggerOnRoomParticipant>().SetRoom(room);
        return item;
    }

    private static string[] Names(List<InteractItem> items) => items.Select(i => i.Name).ToArray();

    [Fact]
    public void Items_of_other_rooms_go_and_items_without_a_room_participant_stay()
    {
        var validator = Validator(_hall);
        // With the character in Hall, Other is removed because it is in Vault, and Nowhere because
        // its null room is not Hall. Loose has no participant to compare, so it stays, and the
        // survivors keep their order.
        var items = new List<InteractItem> { Item("Other", _vault), Item("Loose", null, withParticipant: false), Item("Own", _hall), Item("Nowhere", null) };
        validator.ValidateItems(items);
        Assert.Equal(new[] { "Loose", "Own" }, Names(items));
    }

    [Fact]
    public void Outside_every_room_only_items_outside_every_room_stay()
    {
        var validator = Validator(null);
        // Rooms are compared even when null: the character's null room equals that of Nowhere but
        // differs from Vault.
        var items = new List<InteractItem> { Item("Other", _vault), Item("Nowhere", null) };
        validator.ValidateItems(items);
        Assert.Equal(new[] { "Nowhere" }, Names(items));
    }

    [Fact]
    public void Without_its_own_room_participant_the_validator_logs_once_and_removes_nothing()
    {
        var validator = Validator(null, withParticipant: false);
        Assert.Equal(new[] { "Main Character's RoomParticipant can't be null." },
            Log.Collector.GetEntries(LogType.Error).Select(e => e.Message).ToArray());
        // A character with a participant but no room would lose this item. Without a participant
        // there is nothing to compare with, so the list is left untouched.
        var items = new List<InteractItem> { Item("Other", _vault) };
        validator.ValidateItems(items);
        Assert.Single(items);
    }

    [Fact]
    public void A_participant_signals_real_changes_only_and_leaving_an_old_room_keeps_the_new_one()
    {
        var participant = new GameObject("Walker").AddComponent<TriggerOnRoomParticipant>();
        var seen = new List<string>();
        participant.onChange.On(r => seen.Add(r ? r!.Name : "none"));
        participant.SetRoom(_hall);
        participant.SetRoom(_hall);
        participant.SetRoom(_vault);
        // ResetRoom clears the room only if the one given is still current. Hall has already been
        // replaced by Vault, so this call changes nothing and sends no signal, which is why seen
        // holds three entries after five calls.
        participant.ResetRoom(_hall);
        Assert.Same(_vault, participant.room);
        participant.ResetRoom(_vault);
        Assert.Null(participant.room);
        Assert.Equal(new[] { "Hall", "Vault", "none" }, seen);
    }
}
