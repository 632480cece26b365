/*
 * Runs the engine's rigidbodies through a headless host and checks the motion that results:
 * falling, stacking, forces, drag, constraints, kinematic pushing, teleports and deactivation.
 * xUnit builds a new instance for each test, so each one gets its own host and Dispose ends it. A
 * test builds its scene with the fixture helpers, advances time through the host and only then
 * reads transforms or velocities. The expected figures rest on a Step of 0.02 s, which makes 50
 * steps one second.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public sealed class RigidbodyTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_falling_body_comes_to_rest_on_the_floor()
    {
        Floor();
        var body = DynamicBox("Crate", new Vector3(0f, 3f, 0f));
        _host.Step(10, Step);
        Assert.True(body.Transform.Position.Y < 3f, "it falls");
        _host.StepSeconds(4f, Step);
        // The band lies around 0.5 and is lopsided, allowing the crate to sink 0.05 into the floor
        // but to hover only 0.02 above it.
        Assert.InRange(body.Transform.Position.Y, 0.45f, 0.52f);
        Assert.True(body.Velocity.Length() < 0.05f);
        Assert.InRange(body.Transform.Position.X, -0.01f, 0.01f);
    }

    [Fact]
    public void Bodies_stack_on_each_other()
    {
        Floor();
        var low = DynamicBox("Low", new Vector3(0f, 0.6f, 0f));
        var high = DynamicBox("High", new Vector3(0f, 2f, 0f));
        _host.StepSeconds(4f, Step);
        Assert.InRange(low.Transform.Position.Y, 0.45f, 0.52f);
        // One unit above the lower crate's band, with 0.08 of slack below 1.5 instead of 0.05
        // because the sinking of two contacts adds up.
        Assert.InRange(high.Transform.Position.Y, 1.42f, 1.52f);
    }

    /// <summary>
    /// Each row zeroes one of the two values and leaves the other usable, so either zero has to
    /// stop physics by itself.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.02f)]
    [InlineData(1f, 0f)]
    public void Nothing_moves_while_time_scale_or_fixed_delta_is_zero(float timeScale, float fixedDelta)
    {
        var body = DynamicBox("Crate", new Vector3(0f, 3f, 0f));
        var world = PhysicsWorld.Current;
        Time.TimeScale = timeScale;
        Time.FixedDeltaTime = fixedDelta;
        _host.Step(30, Step);
        // A count of zero shows that no physics step ran at all, not that 30 steps of zero length
        // did. The height can then be compared exactly.
        Assert.Equal(0, world.StepCount);
        Assert.Equal(3f, body.Transform.Position.Y);
    }

    [Fact]
    public void One_step_per_fixed_step_with_the_fixed_delta()
    {
        var body = DynamicBox("Crate", new Vector3(0f, 10f, 0f));
        _host.Step(1, Step);
        float before = body.Velocity.Y;
        // A frame of 0.04 s holds two fixed steps of 0.02 s, so the count goes from 1 to 3.
        // Gravity acts for the whole 0.04 s and takes 9.81 * 0.04 = 0.392 off the vertical
        // velocity.
        _host.Step(1, 0.04f);
        Assert.Equal(3, PhysicsWorld.Current.StepCount);
        Assert.Equal(before - 9.81f * 0.04f, body.Velocity.Y, 3);
    }

    [Fact]
    public void Gravity_is_settable_and_use_gravity_switches_it_off()
    {
        Assert.Equal(new Vector3(0f, -9.81f, 0f), Engine.Physics.Physics.Gravity);
        var floating = DynamicBox("Float", new Vector3(0f, 5f, 0f));
        floating.UseGravity = false;
        var sideways = DynamicBox("Side", new Vector3(10f, 5f, 0f));
        Engine.Physics.Physics.Gravity = new Vector3(2f, 0f, 0f);
        _host.Step(1, Step);
        // Read after the first step, so the 50 steps that follow cover exactly one second and
        // gravity of 2 adds 2 to the velocity.
        float before = sideways.Velocity.X;
        _host.Step(50, Step);
        Assert.Equal(new Vector3(0f, 5f, 0f), floating.Transform.Position);
        Assert.Equal(before + 2f, sideways.Velocity.X, 2);
        // The height stays at 5 because the new gravity replaces the downward default; it is not
        // added to it.
        Assert.Equal(5f, sideways.Transform.Position.Y, 3);
    }

    /// <summary>
    /// The push is 4 and the mass 2. VelocityChange gives 4 and Impulse 4 / 2 = 2, both whatever
    /// the step length; Acceleration gives 4 * 0.02 = 0.08 and Force 4 / 2 * 0.02 = 0.04.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.VelocityChange, 2f, 4f)]
    [InlineData(ForceMode.Impulse, 2f, 2f)]
    [InlineData(ForceMode.Acceleration, 2f, 4f * Step)]
    [InlineData(ForceMode.Force, 2f, 2f * Step)]
    public void Force_modes_change_velocity_as_documented(ForceMode mode, float mass, float expectedVelocity)
    {
        var body = DynamicBox("Crate", Vector3.Zero);
        body.UseGravity = false;
        body.Mass = mass;
        _host.Step(1, Step);
        body.AddForce(new Vector3(4f, 0f, 0f), mode);
        _host.Step(1, Step);
        Assert.Equal(expectedVelocity, body.Velocity.X, 3);
    }

    [Fact]
    public void Drag_slows_by_one_minus_drag_times_dt_per_step()
    {
        var body = DynamicBox("Crate", Vector3.Zero);
        body.UseGravity = false;
        body.Drag = 5f;
        _host.Step(1, Step);
        body.Velocity = new Vector3(10f, 0f, 0f);
        _host.Step(1, Step);
        // 10 * (1 - 5 * 0.02) = 9. Exponential decay would give about 9.048, which three decimals
        // tell apart from the linear rule.
        Assert.Equal(10f * (1f - 5f * Step), body.Velocity.X, 3);
    }

    [Fact]
    public void Explosion_pushes_away_with_linear_falloff_and_not_beyond_the_radius()
    {
        var near = DynamicBox("Near", new Vector3(5f, 0f, 0f));
        var far = DynamicBox("Far", new Vector3(0f, 0f, 20f));
        near.UseGravity = far.UseGravity = false;
        _host.Step(1, Step);
        // Halfway to the radius of 10 the strength is halved: 250 * (1 - 5 / 10) = 125, directed
        // away from the origin along +X.
        near.AddExplosionForce(250f, Vector3.Zero, 10f, 0f, ForceMode.VelocityChange);
        far.AddExplosionForce(250f, Vector3.Zero, 10f, 0f, ForceMode.VelocityChange);
        _host.Step(1, Step);
        Assert.Equal(125f, near.Velocity.X, 2);
        // At distance 20 the body is outside the radius, and with gravity off nothing else acts on
        // it, so its velocity must be exactly zero.
        Assert.Equal(Vector3.Zero, far.Velocity);
    }

    [Fact]
    public void Freeze_constraints_hold_axes()
    {
        Floor();
        var body = DynamicBox("Crate", new Vector3(0f, 3f, 0f));
        // Gravity stays on, so the unchanged height below is the work of the constraint. X is left
        // free to show that the other axes still move.
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        _host.Step(1, Step);
        body.AddTorque(new Vector3(0f, 0f, 5f), ForceMode.VelocityChange);
        body.AddForce(new Vector3(1f, 0f, 0f), ForceMode.VelocityChange);
        _host.Step(20, Step);
        Assert.Equal(3f, body.Transform.Position.Y, 3);
        // 20 steps at speed 1 cover about 0.4, so 0.3 leaves some margin.
        Assert.True(body.Transform.Position.X > 0.3f);
        Assert.True(Quaternion.Dot(body.Transform.Rotation, Quaternion.Identity) > 0.9999f);
    }

    [Fact]
    public void Kinematic_body_moves_to_its_target_and_pushes_a_dynamic_one()
    {
        var pusher = DynamicBox("Pusher", new Vector3(-2f, 0f, 0f));
        pusher.IsKinematic = true;
        var crate = DynamicBox("Crate", new Vector3(0f, 0f, 0f));
        crate.UseGravity = false;
        for (int i = 1; i <= 25; i++)
        {
            // The target advances 0.1 per step, and one step follows each call so that the pusher
            // sweeps through the crate's place instead of jumping past it. After 25 steps it
            // stands at -2 + 2.5 = 0.5.
            pusher.MovePosition(new Vector3(-2f + i * 0.1f, 0f, 0f));
            _host.Step(1, Step);
        }
        Assert.Equal(0.5f, pusher.Transform.Position.X, 4);
        Assert.True(crate.Transform.Position.X > 1f, $"pushed to {crate.Transform.Position.X}");
    }

    [Fact]
    public void Moving_a_transform_teleports_its_body_and_sleep_stops_it()
    {
        var body = DynamicBox("Crate", new Vector3(0f, 5f, 0f));
        body.UseGravity = false;
        _host.Step(1, Step);
        // Only the transform is written here; the next step has to carry the new place over to the
        // body, whose own Position is checked afterwards.
        body.Transform.Position = new Vector3(7f, 1f, 0f);
        _host.Step(1, Step);
        Assert.Equal(new Vector3(7f, 1f, 0f), body.Position);
        body.Velocity = new Vector3(1f, 0f, 0f);
        // The velocity set just before would carry the body 0.14 along X in the seven steps that
        // follow, so an unchanged X shows that Sleep cancelled the motion.
        body.Sleep();
        _host.Step(2, Step);
        Assert.True(body.IsSleeping());
        _host.Step(5, Step);
        Assert.Equal(7f, body.Transform.Position.X, 4);
        body.WakeUp();
        Assert.False(body.IsSleeping());
    }

    [Fact]
    public void Child_colliders_move_with_their_body()
    {
        var root = new GameObject("Root");
        root.Transform.Position = new Vector3(0f, 10f, 0f);
        var rb = root.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        var child = new GameObject("Child", root.Transform);
        child.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        // The collider sits on the child and the Rigidbody on the parent, so the link between them
        // has to be found up the hierarchy.
        var box = child.AddComponent<BoxCollider>();
        _host.Step(1, Step);
        Assert.Same(rb, box.AttachedRigidbody);
        rb.Velocity = new Vector3(0f, 0f, 5f);
        _host.Step(10, Step);
        // Speed 5 for 10 steps of 0.02 s moves the root by 1 along Z, while the child keeps its
        // offset of 3 along X.
        Assert.Equal(1f, box.Bounds.Center.Z, 2);
        Assert.Equal(3f, box.Bounds.Center.X, 2);
        // The ray goes down at the new place, so queries must see the moved collider as well as
        // its bounds.
        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(3f, 20f, 1f), -Vector3.UnitY, out var hit));
        Assert.Same(box, hit.Collider);
        Assert.Same(rb, hit.Rigidbody);
    }

    [Fact]
    public void A_body_put_away_and_brought_back_keeps_its_motion_and_collides_again()
    {
        Floor();
        var crate = DynamicBox("Crate", new Vector3(0f, 3f, 0f));
        crate.Velocity = new Vector3(1f, 0f, 0f);
        _host.Step(1, Step);
        // Taken after a step, so it includes some fall speed as well as the sideways motion.
        var velocity = crate.Velocity;
        crate.GameObject.SetActive(false);
        _host.Step(5, Step);
        crate.Transform.Position = new Vector3(-2f, 3f, 0f);
        crate.GameObject.SetActive(true);
        // Compared before any further step, since gravity would change the velocity at once.
        Assert.Equal(velocity, crate.Velocity);
        _host.StepSeconds(4f, Step);
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.52f);
        Assert.True(crate.Transform.Position.X > -2f, "it went on sliding the way it was going");
    }

    [Fact]
    public void A_body_destroyed_while_put_away_leaves_the_engine_world()
    {
        var world = PhysicsWorld.Current;
        // A baseline, so the test does not depend on how many bodies the world already holds.
        int before = world.Jitter.RigidBodies.Count;
        var crate = DynamicBox("Crate", new Vector3(0f, 3f, 0f));
        Assert.Equal(before + 1, world.Jitter.RigidBodies.Count);
        // Going off, on and off again would expose a body that is added twice or left behind by
        // one of the changes.
        crate.GameObject.SetActive(false);
        crate.GameObject.SetActive(true);
        crate.GameObject.SetActive(false);
        // Destroys at once, so the count can be read without stepping the host.
        EngineObject.DestroyImmediate(crate.GameObject);
        Assert.Equal(before, world.Jitter.RigidBodies.Count);
    }
}
