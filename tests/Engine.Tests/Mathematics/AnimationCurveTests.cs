/*
 * Pins down how animation curves are evaluated between keys, outside their range and in degenerate
 * cases, and how keys are kept in order. Expected values come from the cubic Hermite form, in
 * which tangents are scaled by the time between two keys.
 */
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class AnimationCurveTests
{
    /// <summary>
    /// With flat ends the curve is 3t² - 2t³, so t = 0.25 gives 0.1875 - 0.03125 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    public void EaseInOut_is_a_flat_ended_s_curve_held_outside_its_range(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(time), 5);

    [Theory]
    [InlineData(0.5f, 2.5f)]
    [InlineData(1f, 5f)]
    [InlineData(1.9f, 9.5f)]
    [InlineData(-4f, 0f)]
    [InlineData(2.5f, 10f)]
    public void Linear_is_a_straight_line_held_outside_its_range(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0f, 0f, 2f, 10f).Evaluate(time), 4);

    [Fact]
    public void Constant_single_key_and_empty_curves()
    {
        Assert.Equal(3f, AnimationCurve.Constant(0f, 1f, 3f).Evaluate(0.4f));
        // Both keys fall on time 1, so there is no slope to divide out; the first value, 7, is
        // held.
        Assert.Equal(7f, AnimationCurve.Linear(1f, 7f, 1f, 9f).Evaluate(5f));
        Assert.Equal(0f, new AnimationCurve().Evaluate(1f));
    }

    [Fact]
    public void Hermite_uses_the_tangents_scaled_by_the_segment_length()
    {
        // At the midpoint, with both values 0, the result is length * (out - in) / 8: 1 * 2 / 8 =
        // 0.25 here, and 2 * 2 / 8 = 0.5 for the wide curve.
        var bump = new AnimationCurve(new Keyframe(0f, 0f, 0f, 1f), new Keyframe(1f, 0f, -1f, 0f));
        Assert.Equal(0.25f, bump.Evaluate(0.5f), 5);
        var wide = new AnimationCurve(new Keyframe(0f, 0f, 0f, 1f), new Keyframe(2f, 0f, -1f, 0f));
        Assert.Equal(0.5f, wide.Evaluate(1f), 5);
    }

    [Fact]
    public void An_infinite_tangent_makes_a_step()
    {
        // The first value holds right up to the next key, which takes over at exactly its own
        // time. The following segment is smooth again.
        var step = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f), new Keyframe(2f, 6f));
        Assert.Equal(1f, step.Evaluate(0.99f));
        Assert.Equal(5f, step.Evaluate(1f));
        Assert.Equal(5.5f, step.Evaluate(1.5f), 5);
    }

    [Fact]
    public void AddKey_keeps_time_order_and_replaces_equal_times()
    {
        var curve = new AnimationCurve();
        // AddKey returns the index where the key landed. Time 0 goes in front of time 2, and the
        // second key at time 1 replaces the first at index 1, so three keys remain.
        Assert.Equal(0, curve.AddKey(2f, 20f));
        Assert.Equal(0, curve.AddKey(0f, 0f));
        Assert.Equal(1, curve.AddKey(1f, 10f));
        Assert.Equal(1, curve.AddKey(1f, 11f));
        Assert.Equal(new[] { 0f, 1f, 2f }, curve.Keys.Select(k => k.Time));
        Assert.Equal(11f, curve[1].Value);
        curve.RemoveKey(1);
        Assert.Equal(2, curve.Length);
    }
}
