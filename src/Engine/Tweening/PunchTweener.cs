using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// A punch: the transform swings out by the punch vector and back, <c>vibrato</c> half swings in all, each
/// swing smaller than the one before (the k-th of n reaches (n − k)/n of the punch), and swings opposite to the
/// punch scaled by <c>elasticity</c> (0: never passes the start, 1: as far as forward). It ends where it started.
/// No randomness: the same call always moves the same way.
/// </summary>
public sealed class PunchTweener : TransformOffsetTweener
{
    private int _vibrato = 10;
    private float _elasticity = 1f;

    internal void SetupPunch(int vibrato, float elasticity)
    {
        _vibrato = Math.Max(vibrato, 1);
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    /// <summary>The punch's fraction at progress <paramref name="s"/> for <paramref name="vibrato"/> half swings.</summary>
    public static float Shape(float s, int vibrato, float elasticity)
    {
        if (s <= 0f || s >= 1f) return 0f;
        int n = Math.Max(vibrato, 1);
        float x = s * n;
        int lobe = Math.Min((int)MathF.Floor(x), n - 1);
        float amplitude = (n - lobe) / (float)n;
        if ((lobe & 1) == 1) amplitude *= elasticity;
        return amplitude * MathF.Abs(MathF.Sin(MathF.PI * (x - lobe))) * ((lobe & 1) == 1 ? -1f : 1f);
    }

    protected override Vector3 Evaluate(int loop, float eased, float loopTime) => EndValue * Shape(eased, _vibrato, _elasticity);

    protected override void ResetForPool()
    {
        base.ResetForPool();
        _vibrato = 10;
        _elasticity = 1f;
    }
}
