/*
 * Checks how CharacterMover finds the ground and stays on it, on a flat floor and on a sphere
 * standing in for a planet. Tests place a character, step the physics once, and then call
 * CheckForGround themselves before reading the ground values. The up mode decides which way is
 * down: world Y, or the direction away from the origin. A walking loop has to set the sensor
 * range, check the ground and set the velocity in that order before it steps.
 */
using System.Numerics;
using Engine.Characters;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Characters;

public sealed class CharacterMoverTests : IDisposable
{
    private const float PlanetRadius = 10f;
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static CharacterMover Character(Vector3 position, CharacterUpMode mode)
    {
        var go = new GameObject("Character");
        go.Transform.Position = position;
        // With this radius the foot is 0.5 below the position, so a character at height 0.5 + gap
        // has its foot exactly gap above the floor.
        go.AddComponent<SphereCollider>().Radius = 0.5f;
        var mover = go.AddComponent<CharacterMover>();
        mover.UpMode = mode;
        return mover;
    }

    /// <summary>
    /// The 0.3 gap is grounded only with the extended range, so the normal range ends between 0.05
    /// and 0.3 and the extended one between 0.3 and 0.8.
    /// </summary>
    [Theory]
    // gap under the foot, extended range, grounded
    [InlineData(0f, false, true)]
    [InlineData(0.05f, false, true)]
    [InlineData(0.3f, false, false)]
    [InlineData(0.3f, true, true)]
    [InlineData(0.8f, true, false)]
    public void Ground_counts_within_the_sensor_range_on_a_floor(float gap, bool extended, bool grounded)
    {
        Floor();
        var mover = Character(new Vector3(3f, 0.5f + gap, -2f), CharacterUpMode.World);
        _host.Step(1, Step);
        mover.SetExtendSensorRange(extended);
        mover.CheckForGround();
        Assert.Equal(grounded, mover.IsGrounded);
        if (grounded) Assert.Equal(gap, mover.GroundDistance, 2);
        // The mover turns off the body's gravity, also when no ground was found.
        Assert.False(mover.Rigidbody.UseGravity);
    }

    [Fact]
    public void A_foot_sunk_into_the_floor_still_finds_it_through_the_ray()
    {
        Floor();
        // The cast sphere starts inside the floor, so only the ray from the foot's centre can see it.
        var mover = Character(new Vector3(0f, 0.35f, 0f), CharacterUpMode.World);
        // A kinematic body is not pushed out of the floor by the step, so the foot is still sunk
        // in when the ground is checked.
        mover.Rigidbody.IsKinematic = true;
        _host.Step(1, Step);
        mover.CheckForGround();
        Assert.True(mover.IsGrounded);
        // The position 0.35 less the radius 0.5 puts the foot 0.15 below the surface, and the
        // distance keeps that negative sign.
        Assert.Equal(-0.15f, mover.GroundDistance, 2);
        Assert.Equal(Vector3.UnitY, mover.GroundNormal);
    }

    [Theory]
    // direction of the character from the planet's centre
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, -1f, 0f)]
    [InlineData(-1f, 1f, 1f)]
    public void Ground_is_found_all_round_a_planet_at_the_origin(float x, float y, float z)
    {
        Sphere("Planet", Vector3.Zero, PlanetRadius);
        var up = Vector3.Normalize(new Vector3(x, y, z));
        // The foot starts 0.02 above the surface, in whichever direction the case names.
        var mover = Character(up * (PlanetRadius + 0.52f), CharacterUpMode.FromOrigin);
        _host.Step(1, Step);
        mover.CheckForGround();
        Assert.True(mover.IsGrounded, "the planet's surface under the foot");
        Assert.True(Vector3.Dot(mover.GroundNormal, up) > 0.99f, $"normal {mover.GroundNormal} along up {up}");
        Assert.Equal(up, mover.Up);
    }

    [Fact]
    public void Grounded_velocity_holds_a_walker_on_a_curved_surface()
    {
        Sphere("Planet", Vector3.Zero, PlanetRadius);
        var mover = Character(new Vector3(0f, PlanetRadius + 0.55f, 0f), CharacterUpMode.FromOrigin);
        _host.Step(1, Step);
        for (int i = 0; i < 100; i++)
        {
            // The extended range lets the check still find the ground as the surface curves away
            // from a straight step.
            mover.SetExtendSensorRange(true);
            mover.CheckForGround();
            Assert.True(mover.IsGrounded, $"grounded at step {i}");
            // Tangential walking only: without the hold the body would leave the curved ground.
            var up = mover.Up;
            // Up starts along Y and the walk stays in the XY plane, so up is never parallel to Z
            // and the cross product is never zero.
            var tangent = Vector3.Normalize(Vector3.Cross(up, Vector3.UnitZ));
            mover.SetVelocity(tangent * 5f);
            _host.Step(1, Step);
        }
        float height = mover.Transform.Position.Length() - PlanetRadius;
        // The height is that of the sphere's centre, which rests at 0.5. The range allows slight
        // sinking and the starting gap of 0.05.
        Assert.InRange(height, 0.45f, 0.56f);
        Assert.True(Vector3.Distance(mover.Transform.Position, new Vector3(0f, PlanetRadius + 0.5f, 0f)) > 5f, "walked round the planet");
    }

    [Fact]
    public void Up_follows_the_mode()
    {
        Assert.Equal(Vector3.UnitY, CharacterMover.UpAt(new Vector3(5f, 0f, 0f), CharacterUpMode.World));
        Assert.Equal(Vector3.UnitX, CharacterMover.UpAt(new Vector3(5f, 0f, 0f), CharacterUpMode.FromOrigin));
        // The origin itself has no outward direction, so up falls back to world Y instead of
        // normalising a zero vector.
        Assert.Equal(Vector3.UnitY, CharacterMover.UpAt(Vector3.Zero, CharacterUpMode.FromOrigin));
    }

    [Fact]
    public void A_kinematic_body_is_left_alone()
    {
        var mover = Character(new Vector3(0f, 3f, 0f), CharacterUpMode.World);
        mover.Rigidbody.IsKinematic = true;
        _host.Step(1, Step);
        mover.SetVelocity(new Vector3(4f, 0f, 0f));
        _host.Step(10, Step);
        // The velocity is ignored, and the body does not fall from its height of 3 either.
        Assert.Equal(new Vector3(0f, 3f, 0f), mover.Transform.Position);
    }
}
