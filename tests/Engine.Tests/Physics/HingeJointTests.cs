/*
 * Drives a hinged door through the real solver and judges the hinge by where the door ends up.
 * Door builds the leaf and its joint in mid-air with no floor, so a working hinge is the only
 * thing that holds a dynamic door up, and a drop in height shows that the joint has let go. Forces
 * are added once per step inside loops, and the tests read angle, position or IsConnected
 * afterwards. The thresholds are loose because the solver is approximate.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public sealed class HingeJointTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A 1 × 2 × 0.1 door leaf whose left edge is hinged on a vertical axis.</summary>
    private static (Rigidbody Body, HingeJoint Hinge) Door(Vector3 position)
    {
        // The leaf is centred on the position given, so its left edge lies at local x = -0.5,
        // which is where the anchor goes.
        var body = Box("Door", position, new Vector3(1f, 2f, 0.1f)).GameObject.AddComponent<Rigidbody>();
        var hinge = body.GameObject.AddComponent<HingeJoint>();
        hinge.Anchor = new Vector3(-0.5f, 0f, 0f);
        hinge.Axis = Vector3.UnitY;
        return (body, hinge);
    }

    /// <summary>
    /// Carries the local anchor into world space by rotation and position. It must use the same
    /// offset as Door, or it would track a point that is meant to move.
    /// </summary>
    private static Vector3 HingePoint(Rigidbody body) =>
        body.Transform.Position + Vector3.Transform(new Vector3(-0.5f, 0f, 0f), body.Transform.Rotation);

    [Fact]
    public void A_pushed_door_swings_about_its_hinge_and_keeps_the_hinge_in_place()
    {
        var (door, hinge) = Door(new Vector3(0f, 1.5f, 0f));
        var start = HingePoint(door);
        _host.Step(1, Step);
        Assert.True(hinge.IsConnected);
        // The push acts for 10 steps of 0.02, then the door swings on for 20 more without it.
        for (int i = 0; i < 10; i++) { door.AddForce(new Vector3(0f, 0f, 20f)); _host.Step(1, Step); }
        _host.Step(20, Step);
        Assert.True(MathF.Abs(hinge.Angle) > 20f, $"door turned only {hinge.Angle} degrees");
        // A hinge that gave way under gravity would shift this point down by far more than 0.05.
        Assert.True(Vector3.Distance(start, HingePoint(door)) < 0.05f, "the hinge point stays put (gravity included)");
        // The door's own up direction stays near world up when it only yaws; a lean of about 8
        // degrees would already bring Y below 0.99.
        var up = Vector3.Transform(Vector3.UnitY, door.Transform.Rotation);
        Assert.True(up.Y > 0.99f, "the door turns about the vertical axis only");
    }

    [Fact]
    public void Limits_stop_the_swing()
    {
        var (door, hinge) = Door(new Vector3(0f, 1.5f, 0f));
        hinge.UseLimits = true;
        hinge.SetLimits(-30f, 30f);
        for (int i = 0; i < 60; i++) { door.AddForce(new Vector3(0f, 0f, 40f)); _host.Step(1, Step); }
        // Allows 3 degrees of overshoot past the 30 degree limit, while the next check makes sure
        // the door got far enough for the limit to matter.
        Assert.InRange(hinge.Angle, -33f, 33f);
        Assert.True(MathF.Abs(hinge.Angle) > 25f, $"the door reached its limit ({hinge.Angle})");
    }

    [Fact]
    public void A_kinematic_door_is_held_and_turns_once_made_dynamic()
    {
        var (door, hinge) = Door(new Vector3(0f, 1.5f, 0f));
        door.IsKinematic = true;
        for (int i = 0; i < 20; i++) { door.AddForce(new Vector3(0f, 0f, 20f)); _host.Step(1, Step); }
        // Exact equality is meant: a kinematic body must not turn at all, however often it is
        // pushed.
        Assert.Equal(Quaternion.Identity, door.Transform.Rotation);
        door.IsKinematic = false;
        for (int i = 0; i < 20; i++) { door.AddForce(new Vector3(0f, 0f, 20f)); _host.Step(1, Step); }
        Assert.True(MathF.Abs(hinge.Angle) > 10f, $"door turned only {hinge.Angle} degrees");
    }

    [Fact]
    public void A_joint_waits_for_its_connected_body_and_lets_go_when_it_leaves()
    {
        var (door, hinge) = Door(new Vector3(0f, 1.5f, 0f));
        var frame = Box("Frame", new Vector3(-1f, 1.5f, 0f), new Vector3(0.2f, 2f, 0.2f));
        // The frame is switched off before it gets its body, so the joint is given a connected
        // body that is not yet active.
        frame.GameObject.SetActive(false);
        var frameBody = frame.GameObject.AddComponent<Rigidbody>();
        frameBody.IsKinematic = true;
        hinge.ConnectedBody = frameBody;
        _host.Step(1, Step);
        Assert.False(hinge.IsConnected);
        frame.GameObject.SetActive(true);
        _host.Step(1, Step);
        Assert.True(hinge.IsConnected);
        _host.Step(30, Step);
        Assert.True(door.Transform.Position.Y > 1.4f, "held up by the frame");
        frame.GameObject.SetActive(false);
        // Checked before any further step: switching the frame off must break the joint at once.
        Assert.False(hinge.IsConnected);
        _host.Step(30, Step);
        // 30 steps are 0.6 s, enough for a free fall of well over a metre under Earth-like
        // gravity, so the 0.2 drop from 1.5 is an easy mark.
        Assert.True(door.Transform.Position.Y < 1.3f, "falls once the frame is gone");
    }

    [Fact]
    public void Destroying_the_joint_frees_the_body()
    {
        var (door, hinge) = Door(new Vector3(0f, 1.5f, 0f));
        _host.Step(10, Step);
        EngineObject.Destroy(hinge);
        _host.Step(30, Step);
        Assert.True(door.Transform.Position.Y < 1.3f, "falls without its hinge");
    }

    [Fact]
    public void Bad_settings_are_refused()
    {
        var (door, hinge) = Door(Vector3.Zero);
        Assert.Throws<ArgumentOutOfRangeException>(() => hinge.Axis = Vector3.Zero);
        Assert.Throws<ArgumentOutOfRangeException>(() => hinge.Anchor = new Vector3(float.NaN, 0f, 0f));
        // The range 10 to 20 leaves out 0, and the next one reaches past 180; both are refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => hinge.SetLimits(10f, 20f));
        Assert.Throws<ArgumentOutOfRangeException>(() => hinge.SetLimits(-10f, 200f));
        // Assert.Throws wants the exact type, so joining a door to itself must give a plain
        // ArgumentException and not the out-of-range one above.
        Assert.Throws<ArgumentException>(() => hinge.ConnectedBody = door);
    }
}
