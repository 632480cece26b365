/*
 * Tests where the main character is placed when a scene starts and how the last visited room is
 * remembered. The constructor sets up a hero with a room participant, AddRoom puts rooms under one
 * shared root, and Spawn then adds the rooms list, creates the spawn controller and initialises
 * it. Rooms and any saved id are therefore put in place before Spawn is called. The results are
 * read from the hero's position and the participant's room, and Dispose fails a test that logged
 * an error.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.SaveProperties.Api;
using QueltSDK.Modules.IdleArcade.Components.CachedLists;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Rooms;
using QueltSDK.Modules.IdleArcade.Controllers.MainCharacter;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSDK.Modules.IdleArcade.Installers;
using QueltSDK.Modules.IdleArcade.Signals;
using QueltSignals;

namespace Game.Tests.IdleArcade;

public sealed class RoomSpawnTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly HeadlessHost _host = new(320, 240);
    private readonly SignalHub _hub = new("Scene");
    private readonly DiContainer _container = new();
    private readonly GameObject _roomsRoot = new("Rooms");
    private readonly MainCharacterView _hero;
    private readonly TriggerOnRoomParticipant _participant;

    public RoomSpawnTests()
    {
        Log.Collector.Clear();
        _container.BindInstance(_hub);
        _hero = new GameObject("Hero").AddComponent<MainCharacterView>();
        // None of the spawn spots in these tests lies here, so finding the hero still at (-9, 0,
        // -9) proves that it was not moved.
        _hero.Transform.Position = new Vector3(-9f, 0f, -9f);
        _participant = _hero.GameObject.AddComponent<TriggerOnRoomParticipant>();
    }

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
        // Checked after both disposals, so the host and folder are released even if this fails,
        // and errors logged while disposing count too. The constructor clears the collector, which
        // limits the count to the current test.
        Assert.Equal(0, Log.Collector.ErrorCount);
    }

    /// <summary>
    /// A null spot gives a room with no spawn spot at all. The spot is a child of the room, which
    /// is how the tests find it again to switch it off.
    /// </summary>
    private Room AddRoom(string id, bool active, Vector3? spot = null, bool remember = true)
    {
        var go = new GameObject(id, _roomsRoot.Transform);
        var room = go.AddComponent<Room>();
        room._dataConfig = new RoomDataConfig { id = id };
        room._saveAsLastVisitedRoom = remember;
        if (spot is { } at) new GameObject(id + "Spot", go.Transform) { Transform = { Position = at } }.AddComponent<MainCharacterRoomSpawnSpot>();
        if (active)
        {
            // Both calls are needed: a room that has only started or only completed its activation
            // does not count as active.
            room.ActivateStart();
            room.ActivateComplete();
        }
        return room;
    }

    /// <summary>
    /// Call this last in the setup, because the rooms list is added to the root here. The order
    /// controller is bound before the spawn controller is instantiated and initialised after it.
    /// With a delay of 0 the placement happens inside this call, so tests can check the hero at
    /// once without stepping the host.
    /// </summary>
    private MainCharacterRoomSpawnController Spawn()
    {
        var sub = _container.CreateSubContainer();
        sub.BindInstance(_hero);
        sub.BindInstance(_roomsRoot.AddComponent<RoomsList>());
        var order = new InitializeInOrderController { delay = 0 };
        sub.BindInstance(order);
        var controller = sub.Instantiate<MainCharacterRoomSpawnController>();
        order.Initialize();
        return controller;
    }

    /// <summary>
    /// Writes through a separate property object that shares only the key with the controller, as
    /// if an earlier session had left the id.
    /// </summary>
    private static void Save(string id) => new TheSaveProperty<string>(MainCharacterRoomSpawnController.SaveKey, null!).value = id;

    [Theory]
    // start, complete, active and ready
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    public void A_room_is_ready_for_visitors_only_once_its_activation_started_and_completed(bool start, bool complete, bool ready)
    {
        var room = new GameObject("Hall").AddComponent<Room>();
        // Completion is deliberately reported before the start, so the row with both flags set
        // also shows that the order of the two calls does not matter.
        if (complete) room.ActivateComplete();
        if (start) room.ActivateStart();
        Assert.Equal((ready, ready, ready), (room.isActive, room.isReady, room.IsVisitorsSpawnAllowed()));
    }

    [Fact]
    public void As_a_level_stage_a_room_names_its_level_and_one_outside_a_level_says_how_to_fix_it()
    {
        var level = new GameObject("Level").AddComponent<QueltCore.Game.Levels.Level>();
        var inside = new GameObject("Hall", level.Transform).AddComponent<Room>();
        Assert.Same(level, ((QueltCore.Game.Levels.ILevelStage)inside).level);

        var stray = new GameObject("Stray").AddComponent<Room>();
        var error = Assert.Throws<InvalidOperationException>(() => ((QueltCore.Game.Levels.ILevelStage)stray).level);
        Assert.Equal("Put the room Stray under a Level.", error.Message);
    }

    [Fact]
    public void The_rooms_list_indexes_rooms_in_hierarchy_order_and_a_room_starts_the_activation_it_reports()
    {
        var hall = AddRoom("Hall", false);
        var vault = AddRoom("Vault", false);
        var list = _roomsRoot.AddComponent<RoomsList>();
        Assert.Equal((0, 1), (list.IndexOf(hall), list.IndexOf(vault)));

        var started = 0;
        vault.onActivateStart.On(() => started++);
        vault.ActivateStart();
        // The repeated start must not signal again, so the subscriber is counted once.
        vault.ActivateStart();
        Assert.Equal(1, started);
    }

    [Fact]
    public void Without_a_saved_room_the_hero_lands_in_the_first_room_even_before_it_opens()
    {
        var hall = AddRoom("Hall", false, new Vector3(1f, 0f, 2f));
        // This room is open while Hall is closed. Landing in Hall therefore shows that, with
        // nothing saved, hierarchy order decides and the active state is ignored.
        AddRoom("Vault", true, new Vector3(5f, 0f, 5f));
        Room? announced = null;
        _participant.onChange.On(r => announced = r);
        Spawn();
        Assert.Equal((new Vector3(1f, 0f, 2f), hall, hall), (_hero.Transform.Position, _participant.room, announced));
    }

    [Theory]
    // saved id, the hero ends in (none: stays where it was)
    [InlineData("Vault", "Vault")]
    [InlineData("Closed", null)]
    [InlineData("Gone", null)]
    public void A_saved_room_is_used_only_while_it_is_active_otherwise_the_hero_stays(string saved, string? expected)
    {
        AddRoom("Hall", true, new Vector3(1f, 0f, 1f));
        AddRoom("Closed", false, new Vector3(3f, 0f, 3f));
        // Two rooms share the id Vault, and the closed one comes first. For the saved id "Vault"
        // the hero must land at (5, 0, 5), not (4, 0, 4), so the search has to pass over an
        // inactive match instead of stopping at it.
        AddRoom("Vault", false, new Vector3(4f, 0f, 4f));
        AddRoom("Vault", true, new Vector3(5f, 0f, 5f));
        Save(saved);
        Spawn();
        // "Closed" names an inactive room and "Gone" names none. Both leave the hero at its start
        // position although Hall is open, so an unusable saved id does not fall back to the first
        // room.
        var where = expected is null ? new Vector3(-9f, 0f, -9f) : new Vector3(5f, 0f, 5f);
        Assert.Equal((where, expected), (_hero.Transform.Position, _participant.room?.id));
    }

    [Fact]
    public void A_room_without_an_active_spawn_spot_leaves_the_hero_alone()
    {
        var hall = AddRoom("Hall", true, new Vector3(1f, 0f, 1f));
        hall.GetComponentInChildren<MainCharacterRoomSpawnSpot>()!.GameObject.SetActive(false);
        Spawn();
        Assert.Equal((new Vector3(-9f, 0f, -9f), (Room?)null), (_hero.Transform.Position, _participant.room));
    }

    [Fact]
    public void The_first_active_spawn_spot_wins_over_an_inactive_one_before_it()
    {
        var hall = AddRoom("Hall", true, new Vector3(1f, 0f, 1f));
        hall.GetComponentInChildren<MainCharacterRoomSpawnSpot>()!.GameObject.SetActive(false);
        // Added after the switched-off spot, so it comes second in the hierarchy and is reached
        // only if inactive spots are skipped.
        new GameObject("Second", hall.Transform) { Transform = { Position = new Vector3(2f, 0f, 2f) } }.AddComponent<MainCharacterRoomSpawnSpot>();
        Spawn();
        Assert.Equal((new Vector3(2f, 0f, 2f), hall), (_hero.Transform.Position, _participant.room));
    }

    [Fact]
    public void An_empty_rooms_list_spawns_nothing()
    {
        Spawn();
        Assert.Equal(new Vector3(-9f, 0f, -9f), _hero.Transform.Position);
    }

    [Fact]
    public void Entering_an_active_remembered_room_saves_its_id_and_other_rooms_do_not()
    {
        AddRoom("Hall", true, new Vector3(1f, 0f, 1f));
        var vault = AddRoom("Vault", true);
        var closed = AddRoom("Closed", false);
        var corridor = AddRoom("Corridor", true, remember: false);
        var controller = Spawn();
        // The hero has just been placed in Hall, yet nothing is saved: the id is stored in
        // response to the ChangeRoom signals dispatched below.
        Assert.Null(controller.lastSpawnSpot);

        var change = _hub.Get<IASgnl.MainCharacterSignals.ChangeRoom>();
        // The room that should be saved goes first. If the closed room or the one not to be
        // remembered were saved by mistake, it would overwrite "Vault" and the check would fail.
        change.Dispatch(vault);
        change.Dispatch(closed);
        change.Dispatch(corridor);
        Assert.Equal("Vault", controller.lastSpawnSpot);

        TempDataFolder.Restart();
        // A new property object reads the value after the restart, so the check does not depend on
        // what the controller holds.
        Assert.Equal("Vault", new TheSaveProperty<string>(MainCharacterRoomSpawnController.SaveKey, null!).value);
    }
}
