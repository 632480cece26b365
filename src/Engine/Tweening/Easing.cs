/*
 * Maps a tween's time fraction to the fraction of change reached, through one switch that keeps no
 * state. Evaluate settles both ends first, so the formulas only see t strictly between 0 and 1.
 * Elastic and bounce curves each rest on one helper: the mirrored direction is 1 − f(1 − t), and
 * the in-out form joins two half-size copies at t = 0.5. Back and elastic curves can leave [0, 1],
 * so callers must accept values outside it.
 */
namespace Engine.Tweening;

/// <summary>
/// The easing formulas, on normalised time t in [0, 1]. Every curve gives exactly 0 at 0 and 1 at 1.
/// Back uses <c>overshoot</c> (1.70158 by default); elastic uses <c>amplitude</c> (at least 1) and <c>period</c>.
/// </summary>
public static class Easing
{
    public const float DefaultOvershoot = 1.70158f;
    public const float DefaultAmplitude = 1f;
    public const float DefaultPeriod = 0.3f;

    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot, float amplitude = DefaultAmplitude, float period = DefaultPeriod)
    {
        // Some formulas miss the ends without these guards: InExpo at 0 would give 2^-10, about
        // 0.001. They also mean that an undefined ease throws only for t between the ends.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            // An ease that was never set runs as linear here instead of reaching the throwing
            // default.
            case Ease.Unset:
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI * 0.5f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI * 0.5f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) * 0.5f;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            // The second half mirrors the first, as in the other in-out powers: t = 0.25 gives
            // 0.125 and t = 0.75 gives 1 − 0.5² · 0.5 = 0.875.
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - Pow(-2f * t + 2f, 2) * 0.5f;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Pow(1f - t, 3);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - Pow(-2f * t + 2f, 3) * 0.5f;
            case Ease.InQuart: return Pow(t, 4);
            case Ease.OutQuart: return 1f - Pow(1f - t, 4);
            case Ease.InOutQuart: return t < 0.5f ? 8f * Pow(t, 4) : 1f - Pow(-2f * t + 2f, 4) * 0.5f;
            case Ease.InQuint: return Pow(t, 5);
            case Ease.OutQuint: return 1f - Pow(1f - t, 5);
            case Ease.InOutQuint: return t < 0.5f ? 16f * Pow(t, 5) : 1f - Pow(-2f * t + 2f, 5) * 0.5f;
            case Ease.InExpo: return MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            // Both branches approach 0.5 at the middle, where the exponent reaches 0, so the
            // halves join without a jump.
            case Ease.InOutExpo: return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) * 0.5f : (2f - MathF.Pow(2f, -20f * t + 10f)) * 0.5f;
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(1f - 4f * t * t)) * 0.5f
                    : (MathF.Sqrt(1f - Pow(-2f * t + 2f, 2)) + 1f) * 0.5f;
            // Dips below 0 before rising: with the default overshoot, t = 0.5 gives about −0.088.
            // An overshoot of 0 leaves plain t³.
            case Ease.InBack: return (overshoot + 1f) * t * t * t - overshoot * t * t;
            case Ease.OutBack:
            {
                float u = t - 1f;
                return 1f + (overshoot + 1f) * u * u * u + overshoot * u * u;
            }
            case Ease.InOutBack:
            {
                // The in-out form scales the overshoot up; whatever c is, both halves meet at 0.5.
                float c = overshoot * 1.525f;
                return t < 0.5f
                    ? 4f * t * t * ((c + 1f) * 2f * t - c) * 0.5f
                    : (Pow(2f * t - 2f, 2) * ((c + 1f) * (2f * t - 2f) + c) + 2f) * 0.5f;
            }
            case Ease.InElastic: return InElastic(t, amplitude, period);
            case Ease.OutElastic: return 1f - InElastic(1f - t, amplitude, period);
            case Ease.InOutElastic:
                return t < 0.5f
                    ? InElastic(2f * t, amplitude, period) * 0.5f
                    : 1f - InElastic(2f - 2f * t, amplitude, period) * 0.5f;
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) * 0.5f : (1f + OutBounce(2f * t - 1f)) * 0.5f;
            default: throw new ArgumentOutOfRangeException(nameof(ease), ease, null);
        }
    }

    // Decaying sine: a·2^(10(t−1))·sin((t−1−s)·2π/p), with s the phase that makes the amplitude a (a ≥ 1).
    private static float InElastic(float t, float amplitude, float period)
    {
        // InOutElastic passes exactly 1 at t = 0.5, and this guard makes its halves meet at
        // exactly 0.5.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // A period of zero or less falls back to the default, since the sine divides by it.
        if (period <= 0f) period = DefaultPeriod;
        // Keeping a at 1 or more holds 1/a inside Asin's domain; below that the phase would be
        // NaN. With a = 1 the phase is a quarter period, 0.075 for a period of 0.3.
        float a = MathF.Max(amplitude, 1f);
        float s = period / (2f * MathF.PI) * MathF.Asin(1f / a);
        float u = t - 1f;
        return -(a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * 2f * MathF.PI / period));
    }

    /// <summary>
    /// Four parabolas that meet at 1, each shifted so its lowest point falls mid-arc. The second
    /// spans 1/2.75 to 2/2.75 and dips to 0.75 at 1.5/2.75; the later dips reach 0.9375 and
    /// 0.984375. Expects t in [0, 1].
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    /// <summary>
    /// Repeated multiplication for small whole exponents. n must be at least 1, because the loop
    /// starts from x itself.
    /// </summary>
    private static float Pow(float x, int n)
    {
        float r = x;
        for (int i = 1; i < n; i++) r *= x;
        return r;
    }
}
