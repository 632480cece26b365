/*
 * Checks when resting bodies fall asleep, what wakes them, and which contact and trigger events go
 * on while they sleep. Most tests lay a floor, let SleepingCrate drop a crate until it sleeps,
 * then disturb the scene and step on. Contact events go through Record into a static log, which
 * Count searches for entries such as "floor.CollisionStay(Crate)". Because that log outlives a
 * test instance, the constructor empties it before each test.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using static Engine.Tests.Physics.ContactRecorder;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public sealed class SleepTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public SleepTests() => Log.Clear();

    public void Dispose() => _host.Dispose();

    /// <summary>A crate dropped onto the floor, stepped until it fell asleep there.</summary>
    private Rigidbody SleepingCrate(string name = "Crate", float x = 0f)
    {
        // Needs a floor laid beforehand; without one the crate keeps falling and the assertion
        // below fails. The start height of 0.8 leaves only a short drop.
        var crate = DynamicBox(name, new Vector3(x, 0.8f, 0f));
        // Gives up after 300 steps, or six seconds, and fails here so that no test goes on with a
        // crate that is still awake.
        Assert.True(_host.StepUntil(() => crate.IsSleeping(), 300, Step), $"{name} falls asleep on the floor");
        return crate;
    }

    [Fact]
    public void A_body_at_rest_falls_asleep_and_is_left_alone()
    {
        Floor();
        var crate = SleepingCrate();
        // An unchanged version shows that the transform was not written during the 100 steps,
        // which is stricter than finding the same position afterwards.
        int version = crate.Transform.Version;
        var position = crate.Transform.Position;
        _host.Step(100, Step);
        Assert.True(crate.IsSleeping(), "drag keeps no resting body awake");
        Assert.Equal(version, crate.Transform.Version);
        Assert.Equal(position, crate.Transform.Position);
        Assert.InRange(position.Y, 0.45f, 0.52f);
    }

    [Fact]
    public void A_sleeping_body_wakes_when_another_body_falls_on_it()
    {
        Floor();
        var low = SleepingCrate("Low");
        // Shifted by 0.2 so that the hit is off centre but the crate still comes to rest on top of
        // the lower one.
        var high = DynamicBox("High", new Vector3(0.2f, 3f, 0f));
        // A fall of about 1.5 units takes some 28 steps, so 100 is ample.
        Assert.True(_host.StepUntil(() => !low.IsSleeping(), 100, Step), "the hit wakes the lower crate");
        _host.StepSeconds(3f, Step);
        Assert.InRange(low.Transform.Position.Y, 0.45f, 0.52f);
        Assert.InRange(high.Transform.Position.Y, 1.42f, 1.52f);
    }

    /// <summary>
    /// Public because it is a parameter type of a public test method.
    /// </summary>
    public enum Push { Force, Impulse, VelocityChange, Torque, Velocity, AngularVelocity }

    [Theory]
    [InlineData(Push.Force)]
    [InlineData(Push.Impulse)]
    [InlineData(Push.VelocityChange)]
    [InlineData(Push.Torque)]
    [InlineData(Push.Velocity)]
    [InlineData(Push.AngularVelocity)]
    public void A_sleeping_body_wakes_on_a_force_or_a_velocity_write(Push push)
    {
        Floor();
        var crate = SleepingCrate();
        var before = crate.Transform.Position;
        var turn = crate.Transform.Rotation;
        switch (push)
        {
            // A force of 500 over one step of 0.02 s adds up to 10, the same figure as the impulse
            // in the next case.
            case Push.Force: crate.AddForce(new Vector3(500f, 0f, 0f)); break;
            case Push.Impulse: crate.AddForce(new Vector3(10f, 0f, 0f), ForceMode.Impulse); break;
            case Push.VelocityChange: crate.AddForce(new Vector3(10f, 0f, 0f), ForceMode.VelocityChange); break;
            case Push.Torque: crate.AddTorque(new Vector3(0f, 50f, 0f), ForceMode.VelocityChange); break;
            case Push.Velocity: crate.Velocity = new Vector3(10f, 0f, 0f); break;
            case Push.AngularVelocity: crate.AngularVelocity = new Vector3(0f, 50f, 0f); break;
        }
        _host.Step(3, Step);
        Assert.False(crate.IsSleeping());
        // Linear pushes show up as displacement and spins as rotation, so either is enough. A dot
        // product under 0.999 means a turn of more than about 5 degrees.
        bool moved = crate.Transform.Position.X > before.X + 0.05f
            || Quaternion.Dot(crate.Transform.Rotation, turn) < 0.999f;
        Assert.True(moved, $"{push} moved the crate");
    }

    [Fact]
    public void A_kinematic_body_moved_into_a_sleeping_body_wakes_and_pushes_it()
    {
        Floor();
        var crate = SleepingCrate();
        var pusher = DynamicBox("Pusher", new Vector3(-2f, 0.5f, 0f));
        pusher.IsKinematic = true;
        // The pusher is kinematic and stands clear of the crate, so 60 steps with it at rest must
        // leave the crate asleep.
        _host.Step(60, Step);
        Assert.True(crate.IsSleeping(), "a kinematic body at rest wakes nothing");
        for (int i = 1; i <= 20; i++)
        {
            // 20 moves of 0.1 bring the pusher from -2 to 0, where the crate was sleeping, so the
            // crate has to be woken and shoved aside on the way.
            pusher.MovePosition(new Vector3(-2f + i * 0.1f, 0.5f, 0f));
            _host.Step(1, Step);
        }
        Assert.Equal(0f, pusher.Transform.Position.X, 4);
        Assert.True(crate.Transform.Position.X > 0.5f, $"pushed to {crate.Transform.Position.X}");
    }

    [Theory]
    // linear drag, angular drag
    [InlineData(5f, 0f)]
    [InlineData(0f, 5f)]
    public void Drag_still_slows_an_awake_body(float drag, float angularDrag)
    {
        var body = DynamicBox("Crate", Vector3.Zero);
        body.UseGravity = false;
        body.Drag = drag;
        body.AngularDrag = angularDrag;
        _host.Step(1, Step);
        body.Velocity = new Vector3(10f, 0f, 0f);
        body.AngularVelocity = new Vector3(0f, 2f, 0f);
        _host.Step(1, Step);
        // Each row drags one kind of motion and must leave the other alone: the first gives 10 *
        // (1 - 0.1) = 9 with the spin still 2, the second keeps 10 and slows the spin to 1.8.
        Assert.Equal(10f * (1f - drag * Step), body.Velocity.X, 3);
        Assert.Equal(2f * (1f - angularDrag * Step), body.AngularVelocity.Y, 3);
        Assert.False(body.IsSleeping());
    }

    [Fact]
    public void Falling_asleep_on_the_floor_raises_no_exit_and_stays_go_on_every_step()
    {
        var floor = Floor();
        Record(floor, "floor");
        var crate = SleepingCrate();
        // Stays are also raised while the crate settles, so only the increase from here on is
        // compared.
        int staysBefore = Count("floor.CollisionStay(Crate)");
        _host.Step(50, Step);
        Assert.True(crate.IsSleeping());
        Assert.Equal(1, Count("floor.CollisionEnter(Crate)"));
        Assert.Equal(0, Count("floor.CollisionExit(Crate)"));
        Assert.Equal(staysBefore + 50, Count("floor.CollisionStay(Crate)"));
        crate.Transform.Position = new Vector3(0f, 5f, 0f);
        // With gravity off the lifted crate cannot fall back and add a second enter.
        crate.UseGravity = false;
        _host.Step(2, Step);
        Assert.Equal(1, Count("floor.CollisionExit(Crate)"));
        Assert.Equal(1, Count("floor.CollisionEnter(Crate)"));
    }

    [Fact]
    public void A_handler_or_event_added_to_a_sleeping_contact_hears_its_stays()
    {
        var floor = Floor();
        var crate = SleepingCrate();
        _host.Step(5, Step);
        // Recording starts when the contact is already old and asleep, so the three stays have to
        // reach a listener that never saw the enter.
        Record(crate, "crate");
        _host.Step(3, Step);
        Assert.Equal(3, Count("crate.CollisionStay(Floor)"));
        int stays = 0;
        // The collision handed to the floor's event names the other side, here the crate's
        // collider.
        floor.CollisionStaying += c => { Assert.Same(crate.GetComponent<Collider>(), c.Collider); stays++; };
        _host.Step(4, Step);
        Assert.Equal(4, stays);
        Assert.True(crate.IsSleeping());
    }

    [Fact]
    public void A_sleeping_body_teleported_out_of_a_trigger_raises_one_exit()
    {
        Floor();
        // The zone spans heights 0 to 1 and 1.5 to each side, so the crate falls asleep inside it.
        var zone = Box("Zone", new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 3f));
        zone.IsTrigger = true;
        Record(zone, "zone");
        var crate = SleepingCrate();
        int stays = Count("zone.TriggerStay(Crate)");
        _host.Step(10, Step);
        Assert.Equal(stays + 10, Count("zone.TriggerStay(Crate)"));
        // Clear of the zone along X but at resting height, so the crate only has to leave the
        // trigger.
        crate.Transform.Position = new Vector3(8f, 0.5f, 0f);
        _host.Step(3, Step);
        Assert.Equal(1, Count("zone.TriggerEnter(Crate)"));
        Assert.Equal(1, Count("zone.TriggerExit(Crate)"));
        // No stay may be raised in the step that raises the exit, nor in the two after it.
        Assert.Equal(stays + 10, Count("zone.TriggerStay(Crate)"));
        Assert.Equal(8f, crate.Transform.Position.X, 3);
    }

    [Fact]
    public void Destroying_a_sleeping_body_raises_one_exit_and_its_stays_stop()
    {
        var floor = Floor();
        Record(floor, "floor");
        var crate = SleepingCrate();
        var other = SleepingCrate("Other", 3f);
        EngineObject.Destroy(crate.GameObject);
        _host.Step(5, Step);
        Assert.Equal(1, Count("floor.CollisionExit(Crate)"));
        // Counted only after five steps, since Destroy takes effect at the end of a frame and the
        // crate may still raise a stay before that.
        int stays = Count("floor.CollisionStay(Crate)");
        int otherStays = Count("floor.CollisionStay(Other)");
        _host.Step(5, Step);
        Assert.Equal(stays, Count("floor.CollisionStay(Crate)"));
        // The second crate sleeps on the same floor, and its contact must go on unharmed by the
        // removal of the first.
        Assert.Equal(otherStays + 5, Count("floor.CollisionStay(Other)"));
        Assert.True(other.IsSleeping());
    }

    [Fact]
    public void Moving_a_static_collider_from_under_a_sleeping_body_ends_the_contact_and_drops_it()
    {
        var floor = Floor();
        Record(floor, "floor");
        var crate = SleepingCrate();
        // Nothing touches the crate itself; the floor slides 50 units away, and that alone has to
        // wake it. In ten steps it falls about 0.2, from 0.5 to near 0.3.
        floor.Transform.Position = new Vector3(50f, -0.5f, 0f);
        _host.Step(10, Step);
        Assert.Equal(1, Count("floor.CollisionExit(Crate)"));
        Assert.True(crate.Transform.Position.Y < 0.4f, "the crate falls once its floor is gone");
    }
}
