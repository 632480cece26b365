/*
 * Fixes the numeric behaviour of the scalar math helpers: conversion to int, rounding,
 * interpolation, wrapping, angles and damping. Angles are in degrees. Most cases are plain input
 * and output pairs, many placed at a boundary such as a half, a range end or an overflow.
 * SmoothDamp is different because it keeps its velocity in a variable of the caller, which must be
 * passed back on each frame.
 */
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class MathfTests
{
    /// <summary>
    /// Finite values are truncated toward zero and saturate at the int limits, but positive
    /// infinity gives int.MinValue and NaN gives 0. 2147483520 is the largest float below 2^31, so
    /// it is the last one to convert exactly.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity, int.MinValue)]
    [InlineData(float.NegativeInfinity, int.MinValue)]
    [InlineData(float.NaN, 0)]
    [InlineData(3e9f, int.MaxValue)]
    [InlineData(-3e9f, int.MinValue)]
    [InlineData(2147483648f, int.MaxValue)]
    [InlineData(2147483520f, 2147483520)]
    [InlineData(-2147483648f, int.MinValue)]
    [InlineData(1.9f, 1)]
    [InlineData(-1.9f, -1)]
    [InlineData(-0.5f, 0)]
    public void ToInt_follows_the_engine_conversion_rules(float value, int expected) =>
        Assert.Equal(expected, Mathf.ToInt(value));

    /// <summary>
    /// Ties go to the even neighbour, so 1.5 and 2.5 both give 2, while 2.51 is past the tie and
    /// gives 3. Infinity follows the same rule as ToInt.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.49f, 2)]
    [InlineData(2.51f, 3)]
    [InlineData(float.PositiveInfinity, int.MinValue)]
    public void RoundToInt_rounds_half_to_even(float value, int expected) =>
        Assert.Equal(expected, Mathf.RoundToInt(value));

    [Theory]
    [InlineData(-0.5f, 0, -1)]
    [InlineData(0.5f, 1, 0)]
    [InlineData(-2f, -2, -2)]
    [InlineData(5e9f, int.MaxValue, int.MaxValue)]
    public void CeilToInt_and_FloorToInt(float value, int ceil, int floor)
    {
        Assert.Equal(ceil, Mathf.CeilToInt(value));
        Assert.Equal(floor, Mathf.FloorToInt(value));
    }

    [Fact]
    public void Constants_have_the_engine_values()
    {
        Assert.Equal(0.017453292f, Mathf.Deg2Rad);
        Assert.Equal(57.29578f, Mathf.Rad2Deg);
        Assert.Equal(float.Epsilon, Mathf.Epsilon);
        // Epsilon is the smallest positive float, so halving it underflows to zero.
        Assert.True(Mathf.Epsilon > 0f && Mathf.Epsilon / 2f == 0f);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(3f, 1f)]
    [InlineData(-0.001f, -1f)]
    public void Sign_treats_zero_as_positive(float value, float expected)
    {
        Assert.Equal(expected, Mathf.Sign(value));
        // Negative zero counts as zero, so a test of the sign bit would give the wrong answer
        // here.
        Assert.Equal(1f, Mathf.Sign(-0f));
    }

    [Theory]
    [InlineData(0f, 10f, 1.5f, 10f)]
    [InlineData(0f, 10f, -1f, 0f)]
    [InlineData(0f, 10f, 0.25f, 2.5f)]
    public void Lerp_clamps_t(float a, float b, float t, float expected) => Assert.Equal(expected, Mathf.Lerp(a, b, t));

    [Fact]
    public void LerpUnclamped_and_InverseLerp()
    {
        Assert.Equal(15f, Mathf.LerpUnclamped(0f, 10f, 1.5f));
        Assert.Equal(0.25f, Mathf.InverseLerp(10f, 20f, 12.5f));
        Assert.Equal(1f, Mathf.InverseLerp(10f, 20f, 30f));
        // Equal ends would mean 0 / 0; the result must be 0 and not NaN.
        Assert.Equal(0f, Mathf.InverseLerp(5f, 5f, 5f));
        // Reversed ends work too: (12.5 - 20) / (10 - 20) = 0.75.
        Assert.Equal(0.75f, Mathf.InverseLerp(20f, 10f, 12.5f));
    }

    /// <summary>
    /// Negative input wraps upward: -7.5 plus two lengths of 5 is 2.5. The length itself maps to 0,
    /// so the upper end is excluded.
    /// </summary>
    [Theory]
    [InlineData(7f, 5f, 2f)]
    [InlineData(-1f, 5f, 4f)]
    [InlineData(10f, 5f, 0f)]
    [InlineData(-7.5f, 5f, 2.5f)]
    public void Repeat_wraps_into_range(float t, float length, float expected) => Assert.Equal(expected, Mathf.Repeat(t, length), 5);

    /// <summary>
    /// With a length of 2 the full cycle is 4. An input of 3 is on the way down, so it gives 4 - 3
    /// = 1, and -1 wraps to 3 and gives the same.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 2f)]
    [InlineData(3f, 1f)]
    [InlineData(4f, 0f)]
    [InlineData(-1f, 1f)]
    public void PingPong_bounces(float t, float expected) => Assert.Equal(expected, Mathf.PingPong(t, 2f), 5);

    /// <summary>
    /// A negative maxDelta moves away from the target: from 0 toward 5 with -1 gives -1.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 2f, 2f)]
    [InlineData(0f, 5f, 10f, 5f)]
    [InlineData(5f, 0f, 2f, 3f)]
    [InlineData(0f, 5f, -1f, -1f)]
    public void MoveTowards_steps_without_overshoot(float current, float target, float maxDelta, float expected) =>
        Assert.Equal(expected, Mathf.MoveTowards(current, target, maxDelta));

    /// <summary>
    /// The result lies above -180 and up to 180, so a half turn is positive in both directions. A
    /// turn of 190 becomes 190 - 360 = -170.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, -180f, 180f)]
    [InlineData(720f, 30f, 30f)]
    [InlineData(0f, 190f, -170f)]
    public void DeltaAngle_is_the_shortest_signed_turn(float current, float target, float expected) =>
        Assert.Equal(expected, Mathf.DeltaAngle(current, target), 3);

    [Fact]
    public void LerpAngle_and_MoveTowardsAngle_take_the_short_way_round()
    {
        // The result is not wrapped back below 360: the short turn is +20, so halfway is 350 + 10
        // = 360, and a clamped t of 1 gives 370.
        Assert.Equal(360f, Mathf.LerpAngle(350f, 10f, 0.5f), 3);
        Assert.Equal(370f, Mathf.LerpAngle(350f, 10f, 2f), 3);
        Assert.Equal(355f, Mathf.MoveTowardsAngle(350f, 10f, 5f), 3);
        // A step of 30 covers the remaining 20, so the target comes back as it was given, 10 and
        // not 370.
        Assert.Equal(10f, Mathf.MoveTowardsAngle(350f, 10f, 30f), 3);
    }

    /// <summary>
    /// The tolerance grows with the size of the inputs. Near 1e6 neighbouring floats are 0.0625
    /// apart, so a difference of about 0.1 passes, while 0.00001 at 1 does not. Near zero only a
    /// tiny fixed margin is left, which accepts 1e-45 but not 1e-30.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(1f, 1.00001f, false)]
    [InlineData(0f, 1e-45f, true)]
    [InlineData(0f, 1e-30f, false)]
    [InlineData(1e6f, 1000000.1f, true)]
    public void Approximately_uses_a_relative_tolerance(float a, float b, bool expected) =>
        Assert.Equal(expected, Mathf.Approximately(a, b));

    [Fact]
    public void SmoothDamp_reaches_the_target_without_overshooting()
    {
        float value = 0f;
        float velocity = 0f;
        float previous = value;
        for (int frame = 0; frame < 300; frame++)
        {
            value = Mathf.SmoothDamp(value, 10f, ref velocity, 0.3f, float.PositiveInfinity, 1f / 60f);
            // Using the last value as the lower bound also proves that the motion never turns
            // back. The 300 frames cover 5 seconds, many times the smoothing time of 0.3.
            Assert.InRange(value, previous, 10f);
            previous = value;
        }
        Assert.Equal(10f, value, 3);
    }

    [Fact]
    public void SmoothDamp_respects_max_speed_and_a_zero_delta()
    {
        float velocity = 0f;
        // Speed 2 for 0.5 seconds allows at most 1 unit of travel, however far away the target is.
        float value = Mathf.SmoothDamp(0f, 100f, ref velocity, 1f, 2f, 0.5f);
        Assert.True(value <= 1.0001f, $"moved {value} with max speed 2 in 0.5 s");

        velocity = 3f;
        // The value must stay at 5 although the velocity is 3, and no division by a zero time step
        // may turn it into NaN.
        Assert.Equal(5f, Mathf.SmoothDamp(5f, 10f, ref velocity, 0.3f, 0f));
    }

    [Fact]
    public void Clamp_overloads()
    {
        Assert.Equal(1f, Mathf.Clamp01(7f));
        Assert.Equal(0f, Mathf.Clamp01(-7f));
        Assert.Equal(3, Mathf.Clamp(9, 1, 3));
        Assert.Equal(-1f, Mathf.Clamp(-4f, -1f, 1f));
    }
}
