/*
 * Simulates a joystick-driven walker on a flat floor and on a planet, checking falling, landing,
 * walking, jumping and freezing. A test lays the ground first, creates the character, usually lets
 * it land, then sets the joystick and steps time. The joystick keeps its value until it is set
 * again, so a held direction acts across several steps. A fresh walker does not report being
 * grounded during its first second, even when it already rests on the surface, which is why tests
 * call Land before they measure. Disposal also fails a test that logged an error.
 */
using System.Numerics;
using Engine.Characters;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Physics;
using QueltSDK.Modules.IdleArcade.Components.Characters.WalkerControllers;
using static Game.Tests.IdleArcade.WalkerWorld;

namespace Game.Tests.IdleArcade;

public sealed class WalkerControllerTests : IDisposable
{
    private readonly WalkerWorld _world = new();

    /// <summary>
    /// The world is built by the field initializer before this body runs, so entries logged while
    /// setting it up are discarded too.
    /// </summary>
    public WalkerControllerTests() => Log.Collector.Clear();

    public void Dispose()
    {
        // The world goes first, so errors raised while tearing it down are counted as well.
        _world.Dispose();
        Assert.Equal(0, Log.Collector.ErrorCount);
    }

    /// <summary>
    /// Drops the height, so that distances and speeds compare horizontal movement alone.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    [Fact]
    public void It_starts_airborne_falls_onto_the_floor_and_is_grounded_after_its_first_second()
    {
        Floor();
        var walker = _world.Character(new Vector3(2f, 1.5f, 3f), CharacterUpMode.World);
        int landed = 0;
        walker.OnLanded.On(() => landed++);
        _world.Seconds(0.8f);
        // The one-unit drop takes about 0.45 s at gravity 10, so at 0.8 s the walker already rests
        // on the floor while its state is still airborne and its own vertical speed still
        // negative.
        Assert.False(walker.IsGrounded());
        Assert.InRange(_world.Position.Y, 0.45f, 0.55f);
        Assert.True(walker.currentVerticalSpeed < 0f, "still falling by its own gravity");
        _world.Seconds(0.3f);
        Assert.True(walker.IsGrounded());
        // Touching the floor earlier must not have raised the event; it comes once, with the
        // change of state.
        Assert.Equal(1, landed);
        Assert.Equal(0f, walker.currentVerticalSpeed);
    }

    [Theory]
    // camera yaw (degrees), joystick x, joystick z, expected world direction x, z, expected speed
    [InlineData(0f, 0.15f, 0.5f, 0f, 1f, 3.5f)]
    [InlineData(0f, 0f, 0.6f, 0f, 1f, 4.2f)]
    [InlineData(0f, 0f, 2f, 0f, 1f, 7f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 7f)]
    [InlineData(90f, 0f, 1f, 1f, 0f, 7f)]
    [InlineData(180f, 0.8f, 0.8f, -0.7071f, -0.7071f, 7f)]
    public void The_joystick_moves_it_relative_to_the_camera_on_the_ground(float yaw, float x, float z,
        float dirX, float dirZ, float speed)
    {
        Floor();
        // The camera also looks 45° down; that pitch must not slow the walker or push it into the
        // floor.
        _world.Camera.Transform.Rotation = Quat.Euler(45f, yaw, 0f);
        _world.Character(new Vector3(0f, 0.5f, 0f), CharacterUpMode.World);
        _world.Land();
        var start = _world.Position;
        _world.Input.SetJoystickDirection(new Vector3(x, 0f, z));
        _world.Seconds(1f);
        var moved = Flat(_world.Position - start);
        // The speed is 7 times the stick's length, capped at 1: 0.6 gives 4.2, while 2 gives 7. A
        // small sideways 0.15 is ignored, so (0.15, 0.5) walks straight ahead at 3.5. The walk
        // lasts one second, so speed equals distance.
        var expected = new Vector3(dirX, 0f, dirZ) * speed;
        // The tolerance is about one step at full speed, 7 × 0.02 = 0.14.
        Assert.True(Vector3.Distance(moved, expected) < 0.15f, $"moved {moved}, expected {expected}");
        Assert.InRange(_world.Position.Y, 0.45f, 0.55f);
        Assert.True(Vector3.Dot(_world.Walker.Transform.Forward, Vector3.Normalize(expected)) > 0.99f,
            $"faces {_world.Walker.Transform.Forward}");
    }

    [Fact]
    public void Without_input_it_stands_still_and_still_falls()
    {
        Floor();
        var walker = _world.Character(new Vector3(1f, 3f, 1f), CharacterUpMode.World, withInput: false);
        _world.Seconds(0.4f);
        // Free fall for 0.4 s covers about 0.5 × 10 × 0.16 = 0.8, from 3 down to roughly 2.2.
        Assert.True(_world.Position.Y < 2.3f, $"fell to {_world.Position.Y}");
        _world.Land();
        _world.Seconds(1f);
        Assert.True(Vector3.Distance(Flat(_world.Position), new Vector3(1f, 0f, 1f)) < 0.01f, $"drifted to {_world.Position}");
        Assert.Equal(Vector3.Zero, Flat(walker.GetMovementVelocity()));
    }

    [Fact]
    public void Released_joystick_stops_it_in_place()
    {
        Floor();
        _world.Character(new Vector3(0f, 0.5f, 0f), CharacterUpMode.World);
        _world.Land();
        var start = _world.Position;
        _world.Input.SetJoystickDirection(new Vector3(0f, 0f, 1f));
        _world.Seconds(0.5f);
        // Half a second at speed 7 is about 3.5, so 2.5 leaves room for the start.
        Assert.True(Flat(_world.Position - start).Length() > 2.5f, $"walked only to {_world.Position} while the joystick was held");
        _world.Input.SetJoystickDirection(Vector3.Zero);
        // Gives the release two steps to take effect before the resting place is noted; from then
        // on no momentum may carry the walker.
        _world.Host.Step(2, Step);
        var stopped = _world.Position;
        _world.Seconds(1f);
        Assert.True(Vector3.Distance(stopped, _world.Position) < 0.01f, $"slid from {stopped} to {_world.Position}");
    }

    [Fact]
    public void A_jump_keeps_it_airborne_past_a_second_and_its_boost_ends_on_landing()
    {
        Floor();
        var walker = _world.Character(new Vector3(0f, 0.5f, 0f), CharacterUpMode.World);
        _world.Land();
        int jumps = 0, landings = 0;
        Vector3? jumpVelocity = null;
        walker.OnJumped.On(() => jumps++);
        // Subscribed after Land, so the first landing is not counted.
        walker.OnLanded.On(() => landings++);
        walker.OnJump = v => jumpVelocity = v;
        _world.Input.SetJoystickDirection(new Vector3(0f, 0f, 1f));
        _world.Host.Step(5, Step);
        // The jump acts within the call: its event and velocity are checked before any step. The
        // second call finds the walker airborne and is ignored.
        walker.Jump();
        Assert.Equal(1, jumps);
        Assert.NotNull(jumpVelocity);
        walker.Jump();
        Assert.Equal(1, jumps);
        _world.Host.Step(5, Step);
        Assert.True(_world.Position.Y > 0.8f, $"rose to {_world.Position.Y}");
        // Horizontal speed is 10 in the jump against 7 on the ground; this is the boost that must
        // be gone after landing.
        Assert.Equal(10f, Flat(walker.GetMovementVelocity()).Length(), 2);
        // Up for about 2 s at jump speed 10 against gravity 10: back on the floor well after its first second.
        _world.Seconds(1.2f);
        // About 1.3 s after the jump, so it is the flight that keeps it airborne, not the delay of
        // the first second.
        Assert.False(walker.IsGrounded());
        Assert.True(_world.Host.StepUntil(() => walker.IsGrounded(), 100, Step), "landed after the jump");
        // One more step lets the walker compute its velocity as a grounded one again.
        _world.Host.Step(1, Step);
        Assert.Equal(1, landings);
        Assert.Equal(7f, Flat(walker.GetMovementVelocity()).Length(), 2);
    }

    [Fact]
    public void Fall_drops_a_grounded_walker_without_speed_or_boost()
    {
        Floor();
        var walker = _world.Character(new Vector3(0f, 0.5f, 0f), CharacterUpMode.World);
        _world.Land();
        walker.Fall();
        // The state changes in the call itself, while the downward speed appears with the next
        // step.
        Assert.False(walker.IsGrounded());
        _world.Host.Step(1, Step);
        Assert.True(walker.currentVerticalSpeed < 0f);
        Assert.Equal(0f, Flat(walker.GetMovementVelocity()).Length(), 3);
    }

    [Fact]
    public void ToggleMove_freezes_it_kinematic_and_resumes()
    {
        Floor();
        var walker = _world.Character(new Vector3(0f, 0.5f, 0f), CharacterUpMode.World);
        _world.Land();
        // Set before the freeze and held throughout, so the walker must ignore it while frozen and
        // follow it again without new input.
        _world.Input.SetJoystickDirection(new Vector3(1f, 0f, 0f));
        walker.ToggleMove(false);
        Assert.True(walker.GetComponent<Rigidbody>()!.IsKinematic);
        var frozen = _world.Position;
        _world.Seconds(0.5f);
        // Exact equality: a kinematic body must not even sink or settle.
        Assert.Equal(frozen, _world.Position);
        walker.ToggleMove(true);
        Assert.False(walker.GetComponent<Rigidbody>()!.IsKinematic);
        _world.Seconds(0.5f);
        Assert.True(_world.Position.X - frozen.X > 3f, $"moved on to {_world.Position}");
    }

    [Fact]
    public void Without_a_main_camera_the_main_walker_stands_still()
    {
        Floor();
        var walker = _world.Character(new Vector3(0f, 0.5f, 0f), CharacterUpMode.World);
        // Removed before landing, which shows that falling and grounding do not depend on the
        // camera.
        walker.mainCameraRef = null;
        _world.Land();
        _world.Input.SetJoystickDirection(new Vector3(1f, 0f, 1f));
        _world.Seconds(0.5f);
        Assert.True(Flat(_world.Position).Length() < 0.01f, $"walked to {_world.Position} with no camera");

        // The same held joystick walks it as soon as the camera is back.
        walker.mainCameraRef = _world.Camera;
        _world.Seconds(0.5f);
        Assert.True(Flat(_world.Position).Length() > 2.5f, $"walked only to {_world.Position} once the camera was back");
    }

    [Fact]
    public void A_visitor_walker_steers_by_its_own_facing()
    {
        Floor();
        var go = new GameObject("Visitor");
        go.Transform.Position = new Vector3(0f, 0.5f, 0f);
        // Turned 90°, its forward is world +X, so a stick pushed along +Z must move it in x with
        // almost no change in z.
        go.Transform.Rotation = Quat.Euler(0f, 90f, 0f);
        go.AddComponent<SphereCollider>().Radius = 0.5f;
        // Collider, mover and input are in place before the controller is added, so it can find
        // them on the object.
        go.AddComponent<CharacterMover>().UpMode = CharacterUpMode.World;
        var input = go.AddComponent<ScreenJoystickCharacterInput>();
        var walker = go.AddComponent<VisitorCharacterSimpleWalkerController>();
        Assert.True(_world.Host.StepUntil(() => walker.IsGrounded(), 100, Step), "the visitor grounded within 2 s");
        input.SetJoystickDirection(new Vector3(0f, 0f, 1f));
        _world.Seconds(0.5f);
        var at = go.Transform.Position;
        Assert.True(at.X > 3f && MathF.Abs(at.Z) < 0.05f, $"walked along its facing to {at}");
    }

    [Theory]
    // direction of the start point from the planet's centre
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, -0.6f, 0.8f)]
    public void On_a_planet_it_falls_to_the_surface_and_is_grounded_after_its_first_second(float x, float y, float z)
    {
        Planet();
        var up = Vector3.Normalize(new Vector3(x, y, z));
        // Up points away from the world origin, the planet's centre. Starting 1.5 above the
        // surface leaves a one-unit fall for a sphere of radius 0.5, wherever on the planet it
        // begins.
        var walker = _world.Character(up * (PlanetRadius + 1.5f), CharacterUpMode.FromOrigin);
        _world.Seconds(0.9f);
        Assert.False(walker.IsGrounded());
        _world.Seconds(0.2f);
        Assert.True(walker.IsGrounded());
        // Distance from the centre takes the part of height here.
        Assert.InRange(_world.Position.Length(), PlanetRadius + 0.45f, PlanetRadius + 0.55f);
        // Allows a sideways drift of about 2.6° as seen from the centre.
        Assert.True(Vector3.Dot(Vector3.Normalize(_world.Position), up) > 0.999f, "fell straight down to the centre");
    }

    [Fact]
    public void On_a_planet_the_joystick_walks_it_round_on_the_surface_upright()
    {
        Planet();
        _world.Camera.Transform.Position = new Vector3(0f, PlanetRadius + 10f, -10f);
        var walker = _world.Character(new Vector3(0f, PlanetRadius + 0.5f, 0f), CharacterUpMode.FromOrigin);
        _world.Land();
        _world.Input.SetJoystickDirection(new Vector3(0f, 0f, 1f));
        float arc = 0f;
        var previous = _world.Position;
        for (int i = 0; i < 150; i++)
        {
            _world.Host.Step(1, Step);
            // Sums the short stretch of each step, because the straight distance from the start
            // would be less than the way walked over the curve.
            arc += Vector3.Distance(previous, _world.Position);
            previous = _world.Position;
            // Checked at every step, so a hop or a dip halfway cannot go unnoticed.
            Assert.InRange(_world.Position.Length(), PlanetRadius + 0.4f, PlanetRadius + 0.6f);
        }
        Assert.True(walker.IsGrounded());
        // 150 steps of 0.02 s at speed 7 make about 21.
        Assert.InRange(arc, 19f, 21.5f);
        var up = Vector3.Normalize(_world.Position);
        Assert.True(Vector3.Dot(walker.Transform.Up, up) > 0.98f, $"upright: {walker.Transform.Up} along {up}");
        // Walked over the top towards +Z along the camera's forward laid on the surface.
        Assert.True(_world.Position.Z > 15f && MathF.Abs(_world.Position.X) < 0.5f, $"at {_world.Position}");
        _world.Input.SetJoystickDirection(Vector3.Zero);
        _world.Host.Step(2, Step);
        var stopped = _world.Position;
        _world.Seconds(1f);
        // Gravity pulls towards the centre, so even here, well away from the top, nothing should
        // make it slide once the stick is released.
        Assert.True(Vector3.Distance(stopped, _world.Position) < 0.02f, "stands still on the slope of the planet");
    }
}
