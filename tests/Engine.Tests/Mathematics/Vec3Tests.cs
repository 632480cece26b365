/*
 * Pins down the numeric behaviour of the Vec3 helpers, with most of the weight on edge cases: tiny
 * and zero vectors, opposite directions, negative steps and interpolation factors above 1. Exact
 * results are compared directly, while results that pass through trigonometry or many steps go
 * through Near, or through length and angle checks with a few decimals.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class Vec3Tests
{
    /// <summary>
    /// Bounds the straight-line distance between two points in Near, not the error of each
    /// component.
    /// </summary>
    private const float Tolerance = 1e-4f;

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The first two cases bracket the threshold of 1e-5: a length just below it gives zero, one
    /// just above gives a full unit vector.
    /// </summary>
    [Theory]
    [InlineData(0.99e-5f, 0f)]
    [InlineData(1.01e-5f, 1f)]
    [InlineData(3f, 1f)]
    public void Normalized_gives_zero_up_to_the_threshold(float x, float expectedX) =>
        Assert.Equal(new Vector3(expectedX, 0f, 0f), Vec3.Normalized(new Vector3(x, 0f, 0f)));

    /// <summary>
    /// The last two rows bracket the cut-off for short inputs. Both pairs are perpendicular, but
    /// lengths of 1e-8 count as degenerate and give 0, while lengths of 1e-7 still give 90.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float> AngleCases => new()
    {
        { Vector3.UnitX, Vector3.UnitY, 90f },
        { Vector3.UnitX, -Vector3.UnitX, 180f },
        { new Vector3(1, 1, 0), Vector3.UnitX, 45f },
        { Vector3.Zero, Vector3.UnitX, 0f },
        { new Vector3(1e-8f, 0, 0), new Vector3(0, 1e-8f, 0), 0f },
        { new Vector3(1e-7f, 0, 0), new Vector3(0, 1e-7f, 0), 90f },
    };

    [Theory]
    [MemberData(nameof(AngleCases))]
    public void Angle_in_degrees_with_degenerate_inputs_giving_zero(Vector3 from, Vector3 to, float expected) =>
        Assert.Equal(expected, Vec3.Angle(from, to), 3);

    [Fact]
    public void Angle_of_parallel_vectors_is_finite_and_near_zero()
    {
        // Rounding can push the cosine of parallel vectors just above 1, where an arc cosine
        // returns NaN. The upper bound is loose because the arc cosine is steep there: a cosine
        // off by 6e-8 already gives about 0.02 degrees.
        float angle = Vec3.Angle(new Vector3(0.1f, 0.2f, 0.3f), new Vector3(0.3f, 0.6f, 0.9f));
        Assert.False(float.IsNaN(angle));
        Assert.InRange(angle, 0f, 0.05f);
    }

    [Fact]
    public void SignedAngle_is_positive_for_a_turn_about_the_axis()
    {
        // Left-handed, Y up: turning +Z towards +X is a clockwise turn seen from above, positive about +Y.
        Assert.Equal(90f, Vec3.SignedAngle(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), 3);
        Assert.Equal(-90f, Vec3.SignedAngle(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY), 3);
        // Opposite vectors have a zero cross product, so the axis cannot decide the sign; the
        // result must still be +180.
        Assert.Equal(180f, Vec3.SignedAngle(Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY), 3);
    }

    [Fact]
    public void Project_and_ProjectOnPlane()
    {
        var v = new Vector3(3f, 4f, 5f);
        // The axis need not be a unit vector: dot 8 over squared length 4 is 2, and 2 * (0, 2, 0)
        // is (0, 4, 0).
        Assert.Equal(new Vector3(0f, 4f, 0f), Vec3.Project(v, new Vector3(0f, 2f, 0f)));
        Assert.Equal(Vector3.Zero, Vec3.Project(v, Vector3.Zero));
        Assert.Equal(new Vector3(3f, 0f, 5f), Vec3.ProjectOnPlane(v, new Vector3(0f, 2f, 0f)));
        Assert.Equal(v, Vec3.ProjectOnPlane(v, Vector3.Zero));
        // The square of 1e-23 underflows to 0 in a float, so this non-zero normal must be treated
        // like the zero one instead of causing a division by zero.
        Assert.Equal(v, Vec3.ProjectOnPlane(v, new Vector3(1e-23f, 0f, 0f)));
    }

    [Fact]
    public void MoveTowards_stops_at_the_target()
    {
        Assert.Equal(new Vector3(1f, 0f, 0f), Vec3.MoveTowards(Vector3.Zero, new Vector3(5f, 0f, 0f), 1f));
        Assert.Equal(new Vector3(5f, 0f, 0f), Vec3.MoveTowards(Vector3.Zero, new Vector3(5f, 0f, 0f), 9f));
        // A negative step moves away from the target, here from 0 to -1 on x.
        Assert.Equal(new Vector3(-1f, 0f, 0f), Vec3.MoveTowards(Vector3.Zero, new Vector3(5f, 0f, 0f), -1f));
    }

    [Fact]
    public void RotateTowards_turns_by_at_most_the_angle_and_moves_the_length()
    {
        // The angle is in radians and the length step is 0, so the vector turns 45 degrees and
        // keeps its length of 2 although the target's is 4.
        var turned = Vec3.RotateTowards(new Vector3(0f, 0f, 2f), new Vector3(4f, 0f, 0f), MathF.PI / 4f, 0f);
        Assert.Equal(2f, turned.Length(), 4);
        Assert.Equal(45f, Vec3.Angle(Vector3.UnitZ, turned), 2);
        Assert.True(turned.X > 0f);

        // Ten radians is more than the quarter turn left, so the direction stops at +X, while the
        // length moves by 1 from 2 towards 4.
        var lengthened = Vec3.RotateTowards(new Vector3(0f, 0f, 2f), new Vector3(4f, 0f, 0f), 10f, 1f);
        Near(new Vector3(3f, 0f, 0f), lengthened);
    }

    [Fact]
    public void RotateTowards_handles_opposite_and_turning_away()
    {
        // Opposite vectors fit endless planes of rotation, so only the angle and the length are
        // checked, not which way the turn went.
        var fromOpposite = Vec3.RotateTowards(Vector3.UnitZ, -Vector3.UnitZ, MathF.PI / 2f, 0f);
        Assert.Equal(90f, Vec3.Angle(Vector3.UnitZ, fromOpposite), 2);
        Assert.Equal(1f, fromOpposite.Length(), 4);

        // A negative angle turns away from the target and stops at the direction opposite to it,
        // however large the angle is.
        var away = Vec3.RotateTowards(Vector3.UnitZ, Vector3.UnitX, -10f, 0f);
        Near(-Vector3.UnitX, away);
    }

    [Fact]
    public void Slerp_interpolates_direction_and_length()
    {
        // Length is interpolated apart from direction: halfway between 1 and 3 is 2. A straight
        // Lerp would give only about 1.58.
        var mid = Vec3.Slerp(new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 3f), 0.5f);
        Assert.Equal(2f, mid.Length(), 4);
        Assert.Equal(45f, Vec3.Angle(Vector3.UnitX, mid), 2);
        // A factor of 7 is clamped to 1 and gives the end vector, length included.
        Near(new Vector3(0f, 0f, 3f), Vec3.Slerp(Vector3.UnitX, new Vector3(0f, 0f, 3f), 7f));
    }

    [Fact]
    public void Lerp_clamps_t() =>
        Assert.Equal(new Vector3(2f, 4f, 6f), Vec3.Lerp(Vector3.Zero, new Vector3(2f, 4f, 6f), 3f));

    [Theory]
    [InlineData(9e-6f, true)]
    [InlineData(1e-5f, false)]
    [InlineData(0f, true)]
    public void ApproxEquals_uses_the_engine_tolerance(float offset, bool expected)
    {
        Assert.Equal(expected, Vec3.ApproxEquals(Vector3.Zero, new Vector3(offset, 0f, 0f)));
        // Floats near 1 are about 1.2e-7 apart, so 1 + 1e-5 is stored with an offset of about
        // 1.0014e-5, still outside the tolerance, and the same expectations hold as around zero.
        Assert.Equal(expected, Vec2.ApproxEquals(Vector2.One, new Vector2(1f, 1f + offset)));
    }

    [Fact]
    public void ClampMagnitude_Scale_and_Midpoint()
    {
        Assert.Equal(new Vector3(0f, 2f, 0f), Vec3.ClampMagnitude(new Vector3(0f, 10f, 0f), 2f));
        // A vector already within the limit keeps its length; it is not stretched to 2.
        Assert.Equal(new Vector3(0f, 1f, 0f), Vec3.ClampMagnitude(new Vector3(0f, 1f, 0f), 2f));
        Assert.Equal(new Vector3(2f, 6f, 12f), Vec3.Scale(new Vector3(1f, 2f, 3f), new Vector3(2f, 3f, 4f)));
        Assert.Equal(new Vector3(1f, 2f, 3f), Vec3.Midpoint(Vector3.Zero, new Vector3(2f, 4f, 6f)));
    }

    [Fact]
    public void SmoothDamp_converges_and_stops_at_the_target()
    {
        var value = Vector3.Zero;
        // Carried from call to call by reference; clearing it inside the loop would throw away the
        // speed built up so far.
        var velocity = Vector3.Zero;
        var target = new Vector3(3f, -4f, 0f);
        // 300 frames of 1/60 s are 5 s, or 25 smoothing times of 0.2 s, ample for the value to
        // settle.
        for (int frame = 0; frame < 300; frame++)
        {
            value = Vec3.SmoothDamp(value, target, ref velocity, 0.2f, float.PositiveInfinity, 1f / 60f);
            // The target is 5 from the origin (3, 4, 5 triangle) and the motion starts at the
            // origin, so a distance above 5 means it went past.
            Assert.True(Vector3.Distance(value, Vector3.Zero) <= 5.0001f, "overshot the target");
        }
        Near(target, value);
    }
}
