/*
 * Checks which trigger and collision messages the physics step raises, how often and in what
 * order. Tests place colliders, attach recorders that write lines such as
 * "zone.TriggerEnter(Probe)" to a shared Log, step the host and compare the log or event counters.
 * Overlaps are evaluated when the host steps, so moving or toggling an object shows up in the log
 * only after a step. Order matters in tests that compare the whole log.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using static Engine.Tests.Physics.ContactRecorder;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public sealed class ContactEventTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The log is static and outlives a test instance. xUnit runs this constructor before each test
    /// case, so entries from an earlier case cannot leak in.
    /// </summary>
    public ContactEventTests() => Log.Clear();

    public void Dispose() => _host.Dispose();

    /// <summary>A static trigger zone at the origin and a kinematic probe far to its left.</summary>
    private static (SphereCollider Zone, Rigidbody Probe) TriggerScene()
    {
        var zone = Sphere("Zone", Vector3.Zero, 1f, trigger: true);
        var probe = DynamicBox("Probe", new Vector3(-5f, 0f, 0f), 0.5f);
        // Kinematic, so gravity does not move it; tests place it by setting its position.
        probe.IsKinematic = true;
        return (zone, probe);
    }

    [Fact]
    public void Trigger_reports_enter_once_stay_while_inside_and_exit_once()
    {
        var (zone, probe) = TriggerScene();
        Record(zone, "zone");
        Record(probe, "probe");
        _host.Step(2, Step);
        Assert.Empty(Log);
        // Three steps inside give one enter and two stays. Of the two steps outside, the first
        // gives the exit and the second must give nothing.
        probe.Transform.Position = Vector3.Zero;
        _host.Step(3, Step);
        probe.Transform.Position = new Vector3(5f, 0f, 0f);
        _host.Step(2, Step);
        Assert.Equal(new[]
        {
            "zone.TriggerEnter(Probe)", "probe.TriggerEnter(Zone)",
            "zone.TriggerStay(Probe)", "probe.TriggerStay(Zone)",
            "zone.TriggerStay(Probe)", "probe.TriggerStay(Zone)",
            "zone.TriggerExit(Probe)", "probe.TriggerExit(Zone)",
        }, Log);
    }

    [Fact]
    public void A_dynamic_body_falling_through_a_trigger_enters_and_leaves_it()
    {
        // The zone spans y from 1.5 to 2.5, between the coin's start at 4 and the floor, so the
        // coin has to cross it completely.
        var zone = Box("Zone", new Vector3(0f, 2f, 0f), new Vector3(4f, 1f, 4f));
        zone.IsTrigger = true;
        Floor();
        var coin = DynamicBox("Coin", new Vector3(0f, 4f, 0f), 0.3f);
        int enters = 0, exits = 0;
        zone.TriggerEntered += _ => enters++;
        zone.TriggerExited += _ => exits++;
        _host.StepSeconds(2f, Step);
        Assert.Equal((1, 1), (enters, exits));
        // A 0.3 box at rest has its centre 0.15 above the floor, so the trigger did not hold the
        // coin up.
        Assert.InRange(coin.Transform.Position.Y, 0.1f, 0.2f);
    }

    [Fact]
    public void Two_static_colliders_never_report()
    {
        // Neither object has a Rigidbody, and that is why a full overlap at the origin stays
        // silent.
        var zone = Sphere("Zone", Vector3.Zero, 1f, trigger: true);
        var wall = Box("Wall", Vector3.Zero, Vector3.One);
        Record(zone, "zone");
        _host.Step(3, Step);
        Assert.Empty(Log);
    }

    /// <summary>
    /// The ways an overlap can end without either object moving apart; DeactivateZone removes the
    /// trigger side, the others remove the probe.
    /// </summary>
    public enum Removal { Deactivate, Destroy, DisableCollider, DeactivateZone }

    [Theory]
    [InlineData(Removal.Deactivate)]
    [InlineData(Removal.Destroy)]
    [InlineData(Removal.DisableCollider)]
    [InlineData(Removal.DeactivateZone)]
    public void Removing_an_overlapping_collider_raises_exit_once(Removal removal)
    {
        var (zone, probe) = TriggerScene();
        // Placed inside before the first step, so the overlap is already established when the
        // removal happens.
        probe.Transform.Position = Vector3.Zero;
        Record(zone, "zone");
        int zoneExits = 0, probeExits = 0;
        zone.TriggerExited += _ => zoneExits++;
        // Counts on both sides, because the partner that was removed must get its exit as well as
        // the one that stays.
        probe.GetComponent<Collider>()!.TriggerExited += _ => probeExits++;
        _host.Step(2, Step);
        switch (removal)
        {
            case Removal.Deactivate: probe.GameObject.SetActive(false); break;
            case Removal.Destroy: EngineObject.Destroy(probe.GameObject); break;
            case Removal.DisableCollider: probe.GetComponent<Collider>()!.Enabled = false; break;
            case Removal.DeactivateZone: zone.GameObject.SetActive(false); break;
        }
        _host.Step(3, Step);
        Assert.Equal((1, 1), (zoneExits, probeExits));
        // The zone's recorder goes inactive together with the zone, so that case relies on the
        // event counters alone.
        if (removal != Removal.DeactivateZone) Assert.Equal(1, Count("zone.TriggerExit(Probe)"));
        // Still a single enter after three more steps: the removed pair must not be picked up
        // again.
        Assert.Equal(1, Count("zone.TriggerEnter(Probe)"));
    }

    [Fact]
    public void Unloading_the_scene_raises_no_exit()
    {
        SceneManager.Register("A", s => { });
        SceneManager.Register("B", s => { });
        // Loaded before the objects are made, so that they belong to scene A and go away with it
        // when B is loaded.
        SceneManager.LoadScene("A");
        var (zone, probe) = TriggerScene();
        probe.Transform.Position = Vector3.Zero;
        int exits = 0;
        zone.TriggerExited += _ => exits++;
        _host.Step(2, Step);
        SceneManager.LoadScene("B");
        _host.Step(2, Step);
        // The reference itself is not null; an engine object converts to false once it has been
        // destroyed.
        Assert.False(zone);
        Assert.Equal(0, exits);
    }

    [Fact]
    public void A_handler_destroying_the_other_object_during_delivery_gets_exits_in_order()
    {
        var (zone, probe) = TriggerScene();
        probe.Transform.Position = Vector3.Zero;
        var recorder = Record(zone, "zone");
        // Deactivates the probe while its enter message is still being delivered. The exit must
        // wait until after the enter in the log, and no stay may follow in the remaining steps.
        zone.TriggerEntered += other => other.GameObject.SetActive(false);
        _host.Step(3, Step);
        Assert.Equal(new[] { "zone.TriggerEnter(Probe)", "zone.TriggerExit(Probe)" }, Log);
    }

    [Fact]
    public void Collision_reports_enter_stay_exit_with_contacts_and_impulse()
    {
        var floor = Floor();
        var crate = DynamicBox("Crate", new Vector3(0f, 1f, 0f));
        var crateLog = Record(crate, "crate");
        Record(floor, "floor");
        _host.StepSeconds(1f, Step);
        Assert.Equal(1, Count("crate.CollisionEnter(Floor)"));
        Assert.Equal(1, Count("floor.CollisionEnter(Crate)"));
        Assert.True(Count("crate.CollisionStay(Floor)") > 10);
        var c = crateLog.LastCollision!;
        Assert.Same(floor, c.Collider);
        // A box lying flat touches the floor with at most its four bottom corners.
        Assert.InRange(c.ContactCount, 1, 4);
        Assert.True(c.GetContact(0).Normal.Y > 0.99f, "normal points from the floor to the crate");
        Assert.InRange(c.GetContact(0).Point.Y, -0.05f, 0.05f);
        Assert.True(c.Impulse.Y > 0f);
        // Lifted out of contact by hand; with gravity off and the velocity cleared it stays there,
        // so no second enter can blur the exit counts.
        crate.Transform.Position = new Vector3(0f, 5f, 0f);
        crate.UseGravity = false;
        crate.Velocity = Vector3.Zero;
        _host.Step(2, Step);
        Assert.Equal(1, Count("crate.CollisionExit(Floor)"));
        Assert.Equal(1, Count("floor.CollisionExit(Crate)"));
    }

    [Fact]
    public void Messages_reach_every_handler_of_the_object_in_component_order_and_the_body_object()
    {
        var root = new GameObject("Body");
        root.Transform.Position = new Vector3(-5f, 0f, 0f);
        var rb = root.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        // The child has colliders but no Rigidbody of its own, so its colliders belong to the body
        // on the parent.
        var child = new GameObject("Part", root.Transform);
        child.AddComponent<SphereCollider>().Radius = 0.3f;
        // This box is the child's second collider, next to the sphere. Recorders are added in the
        // order in which their messages are expected.
        Record(child.AddComponent<BoxCollider>(), "first");
        Record(child.GetComponent<BoxCollider>()!, "second");
        Record(root.AddComponent<Rigidbody>(), "body");
        var disabled = Record(child.GetComponent<BoxCollider>()!, "disabled");
        // A disabled handler must be skipped, which is why the expected log has no "disabled"
        // line.
        disabled.Enabled = false;
        Sphere("Zone", Vector3.Zero, 1f, trigger: true);
        // Steps once while still apart, so that the single step after the move yields enters only
        // and no stays.
        _host.Step(1, Step);
        rb.Transform.Position = Vector3.Zero;
        _host.Step(1, Step);
        // Two colliders of the body overlap the zone: each pair reports on the child and on the body's object.
        Assert.Equal(new[]
        {
            "first.TriggerEnter(Zone)", "second.TriggerEnter(Zone)", "body.TriggerEnter(Zone)",
            "first.TriggerEnter(Zone)", "second.TriggerEnter(Zone)", "body.TriggerEnter(Zone)",
        }, Log);
    }

    [Fact]
    public void Toggling_is_trigger_at_run_time_switches_between_solid_and_trigger()
    {
        var floor = Floor();
        // Starts slightly below its resting height of about 0.5, so it is in contact with the
        // floor from the beginning.
        var crate = DynamicBox("Crate", new Vector3(0f, 0.49f, 0f));
        _host.StepSeconds(0.5f, Step);
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.52f);
        floor.IsTrigger = true;
        int enters = 0;
        // The crate already touches the floor when it becomes a trigger, and that existing contact
        // must still count as one enter.
        floor.TriggerEntered += _ => enters++;
        _host.StepSeconds(0.5f, Step);
        Assert.True(crate.Transform.Position.Y < 0f, "falls through a trigger");
        Assert.Equal(1, enters);
    }

    [Fact]
    public void Ignored_layer_pairs_neither_collide_nor_report()
    {
        Engine.Physics.Physics.IgnoreLayerCollision(8, 9);
        // Set as (8, 9) and read as (9, 8): the order of the pair does not matter, and the pair
        // (8, 8) is untouched.
        Assert.True(Engine.Physics.Physics.GetIgnoreLayerCollision(9, 8));
        Assert.False(Engine.Physics.Physics.GetIgnoreLayerCollision(8, 8));
        var floor = Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f), layer: 8);
        var zone = Sphere("Zone", new Vector3(5f, 0f, 0f), 1f, trigger: true, layer: 8);
        var ghost = DynamicBox("Ghost", new Vector3(0f, 1f, 0f), layer: 9);
        // Overlaps the zone from the start, so only the ignored layer pair keeps the log empty.
        var probe = DynamicBox("Probe", new Vector3(5f, 0f, 0f), 0.5f, layer: 9);
        probe.IsKinematic = true;
        Record(floor, "floor");
        Record(zone, "zone");
        _host.StepSeconds(1f, Step);
        Assert.True(ghost.Transform.Position.Y < -1f, "falls through the floor");
        Assert.Empty(Log);
        // The probe has not moved, yet lifting the rule must make the standing overlap report an
        // enter on the next step.
        Engine.Physics.Physics.IgnoreLayerCollision(8, 9, false);
        _host.Step(1, Step);
        Assert.Contains("zone.TriggerEnter(Probe)", Log);
        // Layers run from 0 to 31, so 32 is the first invalid one.
        Assert.Throws<ArgumentOutOfRangeException>(() => Engine.Physics.Physics.IgnoreLayerCollision(32, 0));
    }

    [Fact]
    public void A_trigger_put_away_on_each_hit_and_sent_on_reports_each_hit_to_its_own_target()
    {
        var a = Sphere("A", Vector3.Zero, 0.5f);
        var b = Sphere("B", new Vector3(10f, 0f, 0f), 0.5f);
        var bullet = Sphere("Bullet", new Vector3(0f, 20f, 0f), 0.2f, trigger: true);
        bullet.GameObject.AddComponent<Rigidbody>().IsKinematic = true;
        Record(a, "a");
        Record(b, "b");
        // As a pooled bullet does: back to the pool on its first hit, then fired at the next target.
        bullet.TriggerEntered += _ => bullet.GameObject.SetActive(false);
        // Returning to a at the end checks that a pair which has already entered and exited can
        // report again.
        foreach (var target in new[] { a, b, a })
        {
            // Moved while inactive, so the bullet reappears at the new target and does not hit the
            // previous one again.
            bullet.Transform.Position = target.Transform.Position;
            bullet.GameObject.SetActive(true);
            _host.Step(2, Step);
        }
        Assert.Equal(new[]
        {
            "a.TriggerEnter(Bullet)", "a.TriggerExit(Bullet)",
            "b.TriggerEnter(Bullet)", "b.TriggerExit(Bullet)",
            "a.TriggerEnter(Bullet)", "a.TriggerExit(Bullet)",
        }, Log);
    }

    // Columns: what changes while the trigger is put away | whether it then overlaps a sphere 1.5 away.
    [Theory]
    [InlineData("nothing", false)]
    [InlineData("radius", true)]
    [InlineData("scale", true)]
    public void A_trigger_brought_back_has_the_size_it_was_given_while_away(string change, bool overlaps)
    {
        // The centres are 1.5 apart and the radii add up to 0.7, so there is no overlap at first.
        // A radius of 2, or 0.2 scaled by 10, reaches 2.5 together with the target and overlaps.
        var target = Sphere("Target", Vector3.Zero, 0.5f);
        var probe = Sphere("Probe", new Vector3(1.5f, 0f, 0f), 0.2f, trigger: true);
        probe.GameObject.AddComponent<Rigidbody>().IsKinematic = true;
        Record(target, "target");
        // Lets the simulation take in the probe at its small size first, so a stale size would
        // show when it comes back.
        _host.Step(2, Step);
        probe.GameObject.SetActive(false);
        if (change == "radius") probe.Radius = 2f;
        if (change == "scale") probe.Transform.LocalScale = new Vector3(10f);
        probe.GameObject.SetActive(true);
        _host.Step(2, Step);
        Assert.Equal(overlaps, Log.Contains("target.TriggerEnter(Probe)"));
    }
}
