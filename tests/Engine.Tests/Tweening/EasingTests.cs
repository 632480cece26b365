using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class EasingTests
{
    private const double S = 1.70158;
    private const double P = 0.3;

    private static double OutBounce(double t)
    {
        const double n = 7.5625, d = 2.75;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) { t -= 1.5 / d; return n * t * t + 0.75; }
        if (t < 2.5 / d) { t -= 2.25 / d; return n * t * t + 0.9375; }
        t -= 2.625 / d;
        return n * t * t + 0.984375;
    }

    // Amplitude 1: phase s = p/4.
    private static double InElastic(double t) => -Math.Pow(2, 10 * (t - 1)) * Math.Sin((t - 1 - P / 4) * 2 * Math.PI / P);

    public static TheoryData<Ease, double, double> Midpoints => new()
    {
        { Ease.Linear, 0.5, 0.5 },
        { Ease.InSine, 0.5, 1 - Math.Cos(Math.PI / 4) },
        { Ease.OutSine, 0.5, Math.Sin(Math.PI / 4) },
        { Ease.InOutSine, 0.5, 0.5 },
        { Ease.InSine, 0.25, 1 - Math.Cos(0.25 * Math.PI / 2) },
        { Ease.InQuad, 0.5, 0.25 },
        { Ease.OutQuad, 0.5, 0.75 },
        { Ease.InOutQuad, 0.5, 0.5 },
        { Ease.InOutQuad, 0.25, 0.125 },
        { Ease.InOutQuad, 0.75, 0.875 },
        { Ease.InCubic, 0.5, 0.125 },
        { Ease.OutCubic, 0.5, 0.875 },
        { Ease.InOutCubic, 0.5, 0.5 },
        { Ease.InOutCubic, 0.25, 4 * Math.Pow(0.25, 3) },
        { Ease.InQuart, 0.5, 0.0625 },
        { Ease.OutQuart, 0.5, 0.9375 },
        { Ease.InOutQuart, 0.5, 0.5 },
        { Ease.InQuint, 0.5, 0.03125 },
        { Ease.OutQuint, 0.5, 0.96875 },
        { Ease.InOutQuint, 0.5, 0.5 },
        { Ease.InOutQuint, 0.75, 1 - Math.Pow(0.5, 5) / 2 },
        { Ease.InExpo, 0.5, Math.Pow(2, -5) },
        { Ease.OutExpo, 0.5, 1 - Math.Pow(2, -5) },
        { Ease.InOutExpo, 0.5, 0.5 },
        { Ease.InOutExpo, 0.25, Math.Pow(2, -5) / 2 },
        { Ease.InCirc, 0.5, 1 - Math.Sqrt(0.75) },
        { Ease.OutCirc, 0.5, Math.Sqrt(0.75) },
        { Ease.InOutCirc, 0.5, 0.5 },
        { Ease.InOutCirc, 0.25, (1 - Math.Sqrt(0.75)) / 2 },
        { Ease.InBack, 0.5, (S + 1) * 0.125 - S * 0.25 },
        { Ease.OutBack, 0.5, 1 + (S + 1) * -0.125 + S * 0.25 },
        { Ease.InOutBack, 0.5, 0.5 },
        { Ease.InOutBack, 0.25, 0.25 * ((S * 1.525 + 1) * 0.5 - S * 1.525) / 2 },
        { Ease.InElastic, 0.5, InElastic(0.5) },
        { Ease.OutElastic, 0.5, 1 - InElastic(0.5) },
        { Ease.InOutElastic, 0.5, 0.5 },
        { Ease.InOutElastic, 0.25, InElastic(0.5) / 2 },
        { Ease.InBounce, 0.5, 1 - OutBounce(0.5) },
        { Ease.OutBounce, 0.5, OutBounce(0.5) },
        { Ease.OutBounce, 0.9, OutBounce(0.9) },
        { Ease.InOutBounce, 0.5, 0.5 },
        { Ease.InOutBounce, 0.25, (1 - OutBounce(0.5)) / 2 },
    };

    [Theory]
    [MemberData(nameof(Midpoints))]
    public void Ease_matches_its_formula(Ease ease, double t, double expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, (float)t), 5);

    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_is_exactly_zero_at_zero_and_one_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    [Fact]
    public void Back_and_elastic_take_their_parameters()
    {
        Assert.Equal(2.0 * 0.125 - 1.0 * 0.25, Easing.Evaluate(Ease.InBack, 0.5f, overshoot: 1f), 5);
        // Amplitude 2: phase s = p/(2π)·asin(1/2).
        double s = 0.4 / (2 * Math.PI) * Math.Asin(0.5);
        double expected = -(2 * Math.Pow(2, -5) * Math.Sin((-0.5 - s) * 2 * Math.PI / 0.4));
        Assert.Equal(expected, Easing.Evaluate(Ease.InElastic, 0.5f, amplitude: 2f, period: 0.4f), 5);
    }

    [Fact]
    public void Back_overshoots_past_the_end()
    {
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f);
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f);
    }
}
