using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Colour over normalised time, blended linearly between keys; colour and alpha keys are separate. Before the
/// first key and after the last the end keys hold. No keys read as opaque white.
/// </summary>
[Serializable]
public sealed class Gradient
{
    private GradientColorKey[] _colorKeys = [];
    private GradientAlphaKey[] _alphaKeys = [];

    public Gradient()
    {
    }

    public Gradient(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys) => SetKeys(colorKeys, alphaKeys);

    public IReadOnlyList<GradientColorKey> ColorKeys => _colorKeys;

    public IReadOnlyList<GradientAlphaKey> AlphaKeys => _alphaKeys;

    /// <summary>A gradient of one flat colour.</summary>
    public static Gradient Flat(Color color) => new([new GradientColorKey(color, 0f)], [new GradientAlphaKey(color.A, 0f)]);

    /// <summary>Replaces the keys (copied and sorted by time).</summary>
    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        ArgumentNullException.ThrowIfNull(colorKeys);
        ArgumentNullException.ThrowIfNull(alphaKeys);
        _colorKeys = colorKeys.OrderBy(k => k.Time).ToArray();
        _alphaKeys = alphaKeys.OrderBy(k => k.Time).ToArray();
    }

    public Color Evaluate(float time)
    {
        float r = 1f, g = 1f, b = 1f, a = 1f;
        var keys = _colorKeys;
        if (keys.Length > 0)
        {
            var (lo, hi, t) = Segment(keys.Length, i => keys[i].Time, time);
            var c = Color.LerpUnclamped(keys[lo].Color, keys[hi].Color, t);
            (r, g, b) = (c.R, c.G, c.B);
        }
        var alphas = _alphaKeys;
        if (alphas.Length > 0)
        {
            var (lo, hi, t) = Segment(alphas.Length, i => alphas[i].Time, time);
            a = alphas[lo].Alpha + (alphas[hi].Alpha - alphas[lo].Alpha) * t;
        }
        return new Color(r, g, b, a);
    }

    private static (int Lo, int Hi, float T) Segment(int count, Func<int, float> timeAt, float time)
    {
        if (time <= timeAt(0)) return (0, 0, 0f);
        for (int i = 1; i < count; i++)
        {
            float t1 = timeAt(i);
            if (time > t1) continue;
            float t0 = timeAt(i - 1);
            return (i - 1, i, t1 > t0 ? (time - t0) / (t1 - t0) : 1f);
        }
        return (count - 1, count - 1, 0f);
    }
}
