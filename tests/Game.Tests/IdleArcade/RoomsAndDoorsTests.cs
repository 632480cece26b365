/*
 * Runs the physics host to test hinged doors, room sensors and the zone that empties the main
 * character's hands. Door, Walker and RoomWithSensor build their objects while inactive and switch
 * them on once configured. WalkTo then moves a kinematic body step by step, so contacts and
 * trigger events arise from the simulation. The tests read hinge angles, participant rooms and hub
 * signals afterwards.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Misc;
using QueltSDK.Modules.IdleArcade.Components.Rooms;
using QueltSDK.Modules.IdleArcade.Controllers.Misc;
using QueltSDK.Modules.IdleArcade.Controllers.Rooms;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSDK.Modules.IdleArcade.Signals;
using HingeJoint = Engine.Physics.HingeJoint;

namespace Game.Tests.IdleArcade;

public sealed class RoomsAndDoorsTests : IDisposable
{
    private readonly IdleArcadeWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>A 1 m leaf in the doorway at z = 0, hinged at its left edge (x = −0.5) on a vertical axis, swinging ±100°.</summary>
    private static (HingedDoor Door, HingeJoint Hinge) Door(bool lockedAtStart)
    {
        var go = new GameObject("Door");
        // Kept inactive until the collider, hinge limits and lock flag are set, so that the
        // components come to life with their final values.
        go.SetActive(false);
        go.Transform.Position = new Vector3(0f, 1f, 0f);
        go.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 0.1f);
        var leaf = go.AddComponent<Rigidbody>();
        leaf.UseGravity = false;
        var hinge = go.AddComponent<HingeJoint>();
        hinge.Anchor = new Vector3(-0.5f, 0f, 0f);
        hinge.UseLimits = true;
        hinge.SetLimits(-100f, 100f);
        var door = go.AddComponent<HingedDoor>();
        door._doorRigidbodies = [leaf];
        door._lockedAtStart = lockedAtStart;
        go.SetActive(true);
        return (door, hinge);
    }

    /// <summary>A kinematic main character body, 0.4 m wide, with a room participant.</summary>
    private static Rigidbody Walker(string name, Vector3 at, bool main = true, GameObject? existing = null)
    {
        var go = existing ?? new GameObject(name);
        go.SetActive(false);
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 1.6f, 0.4f);
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        go.AddComponent<TriggerOnRoomParticipant>();
        // An existing hero object may already carry the view, so one is added only where it is
        // missing. With main false there is none, which makes the body an ordinary visitor.
        if (main && go.GetComponent<MainCharacterView>() is null) go.AddComponent<MainCharacterView>();
        go.SetActive(true);
        return body;
    }

    private void WalkTo(Rigidbody walker, Vector3 to, float speed = 2f)
    {
        // Ends within 1 cm of the goal. The cap of 600 steps stops the loop if the walker never
        // gets there.
        for (int i = 0; i < 600 && Vector3.Distance(walker.Position, to) > 0.01f; i++)
        {
            var step = to - walker.Position;
            float max = speed * IdleArcadeWorld.Dt;
            // The last step is cut to the remaining distance, so the walker does not overshoot and
            // swing back and forth around the goal.
            walker.MovePosition(walker.Position + (step.Length() > max ? Vector3.Normalize(step) * max : step));
            _world.Host.Step(1, IdleArcadeWorld.Dt);
        }
    }

    /// <summary>
    /// The sensor is a 4 x 3 x 4 m trigger box around the given centre. It must be assigned before
    /// the room is activated and before the controller is created.
    /// </summary>
    private Room RoomWithSensor(string id, Vector3 centre)
    {
        var go = new GameObject(id);
        go.SetActive(false);
        go.Transform.Position = centre;
        var sensor = go.AddComponent<BoxCollider>();
        sensor.Size = new Vector3(4f, 3f, 4f);
        sensor.IsTrigger = true;
        var room = go.AddComponent<Room>();
        room._dataConfig = new RoomDataConfig { id = id };
        room._insideSensor = sensor;
        go.SetActive(true);
        _world.Container.InjectGameObject(go);
        // Each room gets its own sub-container, so its sensor controller receives this room and
        // not another one bound in the shared container.
        var sub = _world.Container.CreateSubContainer();
        sub.BindInstance(room);
        sub.Instantiate<RoomSensorController>();
        return room;
    }

    [Theory]
    // locked, the door swings open
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_character_walking_through_pushes_an_unlocked_door_open_on_its_hinge(bool locked, bool opens)
    {
        var (door, hinge) = Door(locked);
        // The walker passes 0.6 m from the hinge at x = -0.5, which gives it leverage on the leaf.
        var hero = Walker("Hero", new Vector3(0.1f, 0.8f, -2f));
        WalkTo(hero, new Vector3(0.1f, 0.8f, 2f));
        _world.Advance(0.2f);

        Assert.Equal(locked, door.isLocked);
        // The absolute value accepts a swing to either side. 60 degrees is well inside the 100
        // degree limit, yet too far for a mere nudge.
        if (opens) Assert.True(MathF.Abs(hinge.Angle) > 60f, $"the door opened only {hinge.Angle} degrees");
        else Assert.Equal(0f, hinge.Angle, 1f);
        // Turns the local anchor into a world position. It starts at (0, 1, 0) + (-0.5, 0, 0) =
        // (-0.5, 1, 0) and must stay within 5 cm of that however far the leaf turns.
        var hingePoint = door.Transform.Position + Vector3.Transform(new Vector3(-0.5f, 0f, 0f), door.Transform.Rotation);
        Assert.True(Vector3.Distance(hingePoint, new Vector3(-0.5f, 1f, 0f)) < 0.05f, "the door stays on its hinge");
    }

    [Fact]
    public void Unlocking_a_door_lets_it_be_pushed()
    {
        var (door, hinge) = Door(lockedAtStart: true);
        door.SetLocked(false);
        var hero = Walker("Hero", new Vector3(0.1f, 0.8f, -2f));
        WalkTo(hero, new Vector3(0.1f, 0.8f, 2f));
        Assert.True(MathF.Abs(hinge.Angle) > 60f, $"the door opened only {hinge.Angle} degrees");
    }

    [Fact]
    public void Walking_from_room_to_room_keeps_the_newer_room_and_announces_each_entry()
    {
        var hall = RoomWithSensor("Hall", new Vector3(0f, 1f, 0f));
        // Along z the hall covers -2 to 2 and the vault 1.5 to 5.5, so they overlap from 1.5 to 2.
        // The walker reaches 0.2 m either side of its centre: it touches the vault from z = 1.3,
        // leaves the hall at 2.2 and leaves the vault at 5.7.
        var vault = RoomWithSensor("Vault", new Vector3(0f, 1f, 3.5f));
        var changes = new List<string>();
        _world.Hub.Get<IASgnl.MainCharacterSignals.ChangeRoom>().On(r => changes.Add(r.id));
        var hero = Walker("Hero", new Vector3(0f, 1f, 0f));
        var participant = hero.GetComponent<TriggerOnRoomParticipant>()!;
        var seen = new List<string?>();
        participant.onChange.On(r => seen.Add(r?.id));

        // The hero starts inside the hall, so stepping without moving is enough for the sensor to
        // notice it.
        _world.Host.Step(2, IdleArcadeWorld.Dt);
        Assert.Same(hall, participant.room);
        WalkTo(hero, new Vector3(0f, 1f, 1.75f)); // in both areas
        Assert.Same(vault, participant.room);
        // The hall's exit comes after the vault's entry and must not clear the newer room.
        WalkTo(hero, new Vector3(0f, 1f, 4f)); // out of the hall's area, late
        Assert.Same(vault, participant.room);
        WalkTo(hero, new Vector3(0f, 1f, 8f));
        Assert.Null(participant.room);

        // The hub signal reports entries only, while the participant's own signal also reports the
        // final exit, as null.
        Assert.Equal(["Hall", "Vault"], changes);
        Assert.Equal(["Hall", "Vault", null], seen);
    }

    [Fact]
    public void The_same_room_set_twice_changes_once()
    {
        var hall = RoomWithSensor("Hall", Vector3.Zero);
        var participant = new GameObject("P").AddComponent<TriggerOnRoomParticipant>();
        var changes = 0;
        participant.onChange.On(_ => changes++);
        participant.SetRoom(hall);
        participant.SetRoom(hall);
        Assert.Equal(1, changes);
    }

    [Theory]
    // main character, drops
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_drop_all_zone_empties_only_the_main_characters_hands(bool main, bool drops)
    {
        var gold = IdleArcadeWorld.Kind("gold");
        _world.Container.Bind<DropAllController>().AsSingle();
        var drops0 = 0;
        _world.Hub.Get<IASgnl.Misc.DropAll>().On(() => drops0++);
        var shelf = _world.Shelf(gold, "Shelf", 3);
        var hero = _world.Character("Hero", 5, gold);
        _world.Interact(hero, shelf);
        _world.Advance(1f);
        // Ends the pick-up before the walk, so the three products taken from the shelf are all the
        // hero carries and none are added later.
        _world.StopInteraction(hero, shelf);
        Assert.Equal(3, hero.Carriers.CountAll());

        var zone = new GameObject("Zone");
        zone.SetActive(false);
        zone.Transform.Position = new Vector3(0f, 1f, 5f);
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 2f, 2f);
        box.IsTrigger = true;
        zone.AddComponent<DropAllTrigger>();
        zone.SetActive(true);
        _world.Container.InjectGameObject(zone);
        // In the main case the hero's own object walks into the zone, so the products it carries
        // are at stake. Otherwise a separate body without the view enters, and the hero's three
        // products must remain.
        var walker = Walker("Visitor", new Vector3(0f, 1f, 2f), main, main ? hero.Model.view.GameObject : null);
        WalkTo(walker, new Vector3(0f, 1f, 5f));
        _world.Advance(1f);

        Assert.Equal(drops ? 1 : 0, drops0);
        Assert.Equal(drops ? 0 : 3, hero.Carriers.CountAll());
    }
}
