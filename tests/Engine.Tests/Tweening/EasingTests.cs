/*
 * Pins the easing curves to known numbers by calling `Easing.Evaluate` directly, with no host or
 * tween involved. One theory compares sample points within a small tolerance, and another demands
 * exact end points for the whole `Ease` enum. The remaining tests cover the optional shape
 * parameters and the way back curves leave the range 0 to 1.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class EasingTests
{
    // ease, time, value: known values of the standard curves (back overshoot 1.70158, elastic period 0.3 and amplitude 1)
    public static TheoryData<Ease, double, double> Midpoints => new()
    {
        { Ease.Linear, 0.5, 0.5 },
        { Ease.InSine, 0.5, 0.2928932 },
        { Ease.OutSine, 0.5, 0.7071068 },
        { Ease.InOutSine, 0.5, 0.5 },
        { Ease.InSine, 0.25, 0.0761205 },
        { Ease.InQuad, 0.5, 0.25 },
        { Ease.OutQuad, 0.5, 0.75 },
        { Ease.InOutQuad, 0.5, 0.5 },
        { Ease.InOutQuad, 0.25, 0.125 },
        { Ease.InOutQuad, 0.75, 0.875 },
        { Ease.InCubic, 0.5, 0.125 },
        { Ease.OutCubic, 0.5, 0.875 },
        { Ease.InOutCubic, 0.5, 0.5 },
        { Ease.InOutCubic, 0.25, 0.0625 },
        { Ease.InQuart, 0.5, 0.0625 },
        { Ease.OutQuart, 0.5, 0.9375 },
        { Ease.InOutQuart, 0.5, 0.5 },
        { Ease.InQuint, 0.5, 0.03125 },
        { Ease.OutQuint, 0.5, 0.96875 },
        { Ease.InOutQuint, 0.5, 0.5 },
        { Ease.InOutQuint, 0.75, 0.984375 },
        { Ease.InExpo, 0.5, 0.03125 },
        { Ease.OutExpo, 0.5, 0.96875 },
        { Ease.InOutExpo, 0.5, 0.5 },
        { Ease.InOutExpo, 0.25, 0.015625 },
        { Ease.InCirc, 0.5, 0.1339746 },
        { Ease.OutCirc, 0.5, 0.8660254 },
        { Ease.InOutCirc, 0.5, 0.5 },
        { Ease.InOutCirc, 0.25, 0.0669873 },
        { Ease.InBack, 0.5, -0.0876975 },
        { Ease.OutBack, 0.5, 1.0876975 },
        { Ease.InOutBack, 0.5, 0.5 },
        { Ease.InOutBack, 0.25, -0.0996818 },
        { Ease.InElastic, 0.5, -0.015625 },
        { Ease.OutElastic, 0.5, 1.015625 },
        { Ease.InOutElastic, 0.5, 0.5 },
        { Ease.InOutElastic, 0.25, -0.0078125 },
        { Ease.InBounce, 0.5, 0.234375 },
        { Ease.OutBounce, 0.5, 0.765625 },
        { Ease.OutBounce, 0.9, 0.988125 },
        { Ease.InOutBounce, 0.5, 0.5 },
        { Ease.InOutBounce, 0.25, 0.1171875 },
    };

    /// <summary>
    /// Rows are doubles, time is narrowed to float, and 1e-5 absorbs the rounding. Most in-out rows
    /// follow from the in curve at double time and half height: InOutCirc at 0.25 is 0.1339746 / 2
    /// = 0.0669873. InOutBack differs because its overshoot is scaled by 1.525, giving −0.0996818
    /// instead of −0.0438.
    /// </summary>
    [Theory]
    [MemberData(nameof(Midpoints))]
    public void Ease_gives_the_known_value_of_its_curve(Ease ease, double t, double expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, (float)t), 1e-5);

    /// <summary>
    /// Reads the enum itself, so a new `Ease` member is tested without editing a list.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_is_exactly_zero_at_zero_and_one_at_one(Ease ease)
    {
        // Compared without tolerance: a bare 2^(10t−10) would give about 0.00098 at time 0 and
        // fail here.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    [Fact]
    public void Back_and_elastic_take_their_parameters()
    {
        // Overshoot 1: 2·t³ − t² is 0 at the midpoint.
        Assert.Equal(0.0, Easing.Evaluate(Ease.InBack, 0.5f, overshoot: 1f), 1e-6);
        // Amplitude 2, period 0.4: the phase is p/(2π)·asin(1/2), which puts the midpoint at 2^-5 · √3.
        Assert.Equal(0.0541266, Easing.Evaluate(Ease.InElastic, 0.5f, amplitude: 2f, period: 0.4f), 1e-5);
    }

    [Fact]
    public void Back_overshoots_past_the_end()
    {
        // With the default overshoot, OutBack at 0.7 is about 1.08 and InBack at 0.2 about −0.046,
        // so code that consumes eased progress must accept values outside 0 to 1.
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f);
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f);
    }
}
