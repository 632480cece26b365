/*
 * Tests the rotation helpers built on the System.Numerics Quaternion, with angles in degrees.
 * Rotations are mostly judged by their effect, either by turning a unit axis and comparing with
 * Near or by reading angles back and comparing with AnglesNear. A quaternion and its negation
 * describe the same rotation, so whole rotations are compared with ApproxEquals instead of
 * component by component. Exact equality is kept for results that must be an unchanged value.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class QuatTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Compares each axis by the shortest turn, so 359.999 matches 0 where a plain subtraction
    /// would report almost 360.
    /// </summary>
    private static void AnglesNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(MathF.Abs(Mathf.DeltaAngle(expected.X, actual.X)) < 0.01f, $"x: expected {expected}, got {actual}");
        Assert.True(MathF.Abs(Mathf.DeltaAngle(expected.Y, actual.Y)) < 0.01f, $"y: expected {expected}, got {actual}");
        Assert.True(MathF.Abs(Mathf.DeltaAngle(expected.Z, actual.Z)) < 0.01f, $"z: expected {expected}, got {actual}");
    }

    /// <summary>
    /// At a pitch of 90 or 270 degrees yaw and roll turn about the same axis and cannot be told
    /// apart. Those rows have a roll of 0, so the whole turn is expected in yaw.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 45f, 100f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(80f, 10f, 5f)]
    [InlineData(300f, 200f, 359f)]
    [InlineData(90f, 30f, 0f)]
    [InlineData(270f, 120f, 0f)]
    public void ToEuler_reads_back_Euler_in_0_to_360(float x, float y, float z)
    {
        var euler = Quat.ToEuler(Quat.Euler(x, y, z));
        AnglesNear(new Vector3(x, y, z), euler);
        // AnglesNear would also accept -10 for 350, so the range needs its own check.
        foreach (float angle in new[] { euler.X, euler.Y, euler.Z }) Assert.InRange(angle, 0f, 359.99999f);
    }

    [Theory]
    [InlineData(-30f, -90f, -10f, 330f, 270f, 350f)]
    [InlineData(0f, 360f, 720f, 0f, 0f, 0f)]
    public void ToEuler_wraps_negative_and_large_angles(float x, float y, float z, float ex, float ey, float ez) =>
        AnglesNear(new Vector3(ex, ey, ez), Quat.ToEuler(Quat.Euler(x, y, z)));

    [Fact]
    public void Euler_of_ToEuler_gives_the_same_rotation_for_arbitrary_rotations()
    {
        // The fixed seed makes a failing rotation come up again on the next run.
        var random = new RandomSource(1234);
        for (int i = 0; i < 500; i++)
        {
            var q = Quaternion.Normalize(new Quaternion(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f)));
            // Many angle triples describe one rotation, so the rebuilt rotation is compared, not
            // the angles.
            Assert.True(Quat.ApproxEquals(q, Quat.Euler(Quat.ToEuler(q))), $"round trip failed for {q}");
        }
    }

    [Fact]
    public void Euler_applies_z_then_x_then_y_in_a_left_handed_world()
    {
        // Positive yaw turns +Z toward +X, and positive pitch tips +Z down toward -Y.
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, Quat.Euler(0f, 90f, 0f)));
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, Quat.Euler(90f, 0f, 0f)));
        // Roll first: +X rolls to +Y, then yaw 90 leaves it pointing up.
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, Quat.Euler(0f, 90f, 90f)));
        var combined = Quat.Euler(30f, 40f, 50f);
        // In a quaternion product the right-hand factor acts first, so this order applies roll,
        // then pitch, then yaw. Swapping the factors gives another rotation.
        var composed = Quat.Euler(0f, 40f, 0f) * Quat.Euler(30f, 0f, 0f) * Quat.Euler(0f, 0f, 50f);
        Assert.True(Quat.ApproxEquals(combined, composed));
    }

    [Fact]
    public void LookRotation_towards_plus_x_is_a_yaw_of_90()
    {
        var q = Quat.LookRotation(Vector3.UnitX);
        AnglesNear(new Vector3(0f, 90f, 0f), Quat.ToEuler(q));
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, q));
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, q));
    }

    [Fact]
    public void LookRotation_keeps_up_as_close_as_possible()
    {
        var forward = Vector3.Normalize(new Vector3(1f, 1f, 0f));
        var q = Quat.LookRotation(forward, Vector3.UnitY);
        Near(forward, Vector3.Transform(Vector3.UnitZ, q));
        var up = Vector3.Transform(Vector3.UnitY, q);
        // The up vector cannot equal +Y while forward is tilted. It must be perpendicular to
        // forward, and a positive Y rules out the upside-down solution.
        Assert.True(up.Y > 0f && MathF.Abs(Vector3.Dot(up, forward)) < 1e-5f);
    }

    /// <summary>
    /// An axis this short has no usable direction, and normalising zero or NaN would spread NaN
    /// through the rotation.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(float.NaN, 0f, 0f)]
    [InlineData(1e-9f, 0f, 0f)]
    public void AngleAxis_with_a_degenerate_axis_is_identity(float x, float y, float z) =>
        Assert.Equal(Quaternion.Identity, Quat.AngleAxis(45f, new Vector3(x, y, z)));

    [Fact]
    public void FromToRotation_turns_from_onto_to_including_opposites()
    {
        // The target has length 3, but only its direction matters, so the turned vector keeps
        // length 1.
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, Quat.FromToRotation(Vector3.UnitX, new Vector3(0f, 3f, 0f))));
        // Opposite vectors have a zero cross product and hence no unique axis. Any perpendicular
        // axis will do, so only the turned vector is checked.
        Near(-Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, Quat.FromToRotation(Vector3.UnitZ, -Vector3.UnitZ)));
    }

    [Fact]
    public void Angle_Dot_and_Inverse()
    {
        var a = Quat.Euler(0f, 30f, 0f);
        var b = Quat.Euler(0f, 100f, 0f);
        Assert.Equal(70f, Quat.Angle(a, b), 2);
        // The dot product of these two is -1; without ignoring its sign the angle would come out
        // as 360 instead of 0.
        Assert.Equal(0f, Quat.Angle(a, Quaternion.Negate(a)));
        Assert.Equal(1f, Quat.Dot(a, a), 5);
        Assert.True(Quat.ApproxEquals(Quaternion.Identity, a * Quat.Inverse(a)));
    }

    [Fact]
    public void Slerp_and_Lerp_clamp_t_and_stay_normalised()
    {
        var a = Quaternion.Identity;
        var b = Quat.Euler(0f, 90f, 0f);
        Assert.Equal(45f, Quat.Angle(a, Quat.Slerp(a, b, 0.5f)), 2);
        Assert.True(Quat.ApproxEquals(b, Quat.Slerp(a, b, 5f)));
        Assert.True(Quat.ApproxEquals(a, Quat.Lerp(a, b, -1f)));
        var mid = Quat.Lerp(a, b, 0.5f);
        Assert.Equal(1f, mid.Length(), 5);
        // A normalised Lerp matches Slerp at the midpoint by symmetry, so 45 degrees is exact
        // here; at other values of t the two would differ.
        Assert.Equal(45f, Quat.Angle(a, mid), 2);
        // Beyond 1 the turn continues at the same rate, so t = 2 doubles 90 degrees to 180.
        Assert.Equal(180f, Quat.Angle(a, Quat.SlerpUnclamped(a, b, 2f)), 2);
    }

    [Fact]
    public void RotateTowards_limits_the_step_and_never_passes_the_target()
    {
        var from = Quaternion.Identity;
        var to = Quat.Euler(0f, 90f, 0f);
        Assert.Equal(10f, Quat.Angle(from, Quat.RotateTowards(from, to, 10f)), 2);
        Assert.True(Quat.ApproxEquals(to, Quat.RotateTowards(from, to, 500f)));
        // No angle is left to turn, so the target must come back unchanged, with no NaN from
        // dividing by a zero angle.
        Assert.Equal(to, Quat.RotateTowards(to, to, 5f));
    }

    [Fact]
    public void ApproxEquals_treats_a_quaternion_and_its_negation_as_equal()
    {
        var q = Quat.Euler(10f, 20f, 30f);
        Assert.True(Quat.ApproxEquals(q, Quaternion.Negate(q)));
        // A difference of 0.05 degrees in roll is within the tolerance, while 0.5 degrees is not.
        Assert.True(Quat.ApproxEquals(q, Quat.Euler(10f, 20f, 30.05f)));
        Assert.False(Quat.ApproxEquals(q, Quat.Euler(10f, 20f, 30.5f)));
    }
}
