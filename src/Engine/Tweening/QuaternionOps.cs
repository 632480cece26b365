/*
 * Supplies the rotation arithmetic for blending, accumulating and measuring; blends, sums and
 * differences are renormalised so rounding doesn't build up.
 */
using System.Numerics;

namespace Engine.Tweening;

/// <summary>Rotations: spherical interpolation the shortest way; a change is a rotation in the start's own frame (start · change).</summary>
internal sealed class QuaternionOps : ValueOps<Quaternion>
{
    public override Quaternion Lerp(Quaternion a, Quaternion b, float t)
    {
        // b and −b are the same rotation; a negative dot means −b lies nearer to a.
        if (Quaternion.Dot(a, b) < 0f) b = -b;
        return Quaternion.Normalize(Quaternion.Slerp(a, b, t));
    }

    public override Quaternion Add(Quaternion a, Quaternion delta) => Quaternion.Normalize(a * delta);

    /// <summary>
    /// Inverse of Add: Add(from, Difference(from, to)) gives to, up to sign and rounding.
    /// </summary>
    public override Quaternion Difference(Quaternion from, Quaternion to) => Quaternion.Normalize(Quaternion.Inverse(from) * to);

    public override Quaternion Repeat(Quaternion delta, int times)
    {
        // Zero or negative times leave the identity, meaning no change.
        var r = Quaternion.Identity;
        for (int i = 0; i < times; i++) r = delta * r;
        return r;
    }

    public override float Distance(Quaternion a, Quaternion b)
    {
        // Abs treats q and −q as equal, and Min stops rounding above 1 from making Acos return
        // NaN. The result is in degrees: a quarter turn has dot 0.7071, so 2 · 45 = 90.
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return 2f * MathF.Acos(dot) * (180f / MathF.PI);
    }
}
