using System.Collections;
using System.Numerics;

namespace QueltCore.HexSphere;

/// <summary>The rule of <see cref="ClockwiseComparer"/> for points in a plane: angle atan2(x − o.x, y − o.y).</summary>
public sealed class ClockwiseComparer2D(Vector2 origin) : IComparer, IComparer<Vector2>
{
    private const float SameSqrDistance = 9.99999944e-11f;

    public Vector2 mOrigin = origin;

    public int Compare(object? first, object? second) => Compare((Vector2)first!, (Vector2)second!);

    public int Compare(Vector2 first, Vector2 second) => IsClockwise(second, first, mOrigin);

    public static int IsClockwise(Vector2 first, Vector2 second, Vector2 origin)
    {
        if (Vector2.DistanceSquared(first, second) < SameSqrDistance) return 0;
        float a = MathF.Atan2(first.X - origin.X, first.Y - origin.Y);
        float b = MathF.Atan2(second.X - origin.X, second.Y - origin.Y);
        if (a < b) return 1;
        if (a > b) return -1;
        return Vector2.DistanceSquared(first, origin) >= Vector2.DistanceSquared(second, origin) ? -1 : 1;
    }
}
