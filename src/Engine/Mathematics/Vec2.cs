using System.Numerics;

namespace Engine.Mathematics;

/// <summary>Helpers on <see cref="Vector2"/> matching <see cref="Vec3"/>'s tolerances. Angles in degrees.</summary>
public static class Vec2
{
    /// <summary>Squared distance under which two vectors count as equal.</summary>
    public const float EqualitySqrDistance = Vec3.EqualitySqrDistance;

    public static Vector2 Normalized(Vector2 v)
    {
        float magnitude = v.Length();
        return magnitude > 1e-5f ? v / magnitude : Vector2.Zero;
    }

    /// <summary>Unsigned angle in degrees, in [0, 180]; 0 when either vector is (nearly) zero.</summary>
    public static float Angle(Vector2 from, Vector2 to)
    {
        float denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f) return 0f;
        float dot = Math.Clamp(Vector2.Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(dot) * Mathf.Rad2Deg;
    }

    /// <summary>Angle in degrees, positive when the turn from <paramref name="from"/> to <paramref name="to"/> is counter-clockwise (x right, y up).</summary>
    public static float SignedAngle(Vector2 from, Vector2 to) =>
        Angle(from, to) * Mathf.Sign(from.X * to.Y - from.Y * to.X);

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
    {
        var delta = target - current;
        float sqrDistance = delta.LengthSquared();
        if (sqrDistance == 0f || (maxDistanceDelta >= 0f && sqrDistance <= maxDistanceDelta * maxDistanceDelta)) return target;
        return current + delta / MathF.Sqrt(sqrDistance) * maxDistanceDelta;
    }

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, Mathf.Clamp01(t));

    /// <summary>The engine's vector equality: squared distance below <see cref="EqualitySqrDistance"/>.</summary>
    public static bool ApproxEquals(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < EqualitySqrDistance;
}
