/*
 * Sorts plane points around a pivot by measuring angles and squared distances, then leaving the
 * decision to ClockwiseOrder.
 */
using System.Collections;
using System.Numerics;

namespace QueltCore.HexSphere;

/// <summary>The rule of <see cref="ClockwiseComparer"/> for points in a plane: angle atan2(x − o.x, y − o.y).</summary>
public sealed class ClockwiseComparer2D(Vector2 origin) : IComparer, IComparer<Vector2>
{
    public Vector2 mOrigin = origin;

    /// <summary>
    /// Unboxing throws on null or on anything but a Vector2.
    /// </summary>
    public int Compare(object? first, object? second) => Compare((Vector2)first!, (Vector2)second!);

    /// <summary>
    /// Swapping the arguments turns larger-angle-first into ascending: around (0, 0), (0, 1) at
    /// angle 0 precedes (1, 0) at π/2.
    /// </summary>
    public int Compare(Vector2 first, Vector2 second) => IsClockwise(second, first, mOrigin);

    public static int IsClockwise(Vector2 first, Vector2 second, Vector2 origin)
        => ClockwiseOrder.Compare(
            MathF.Atan2(first.X - origin.X, first.Y - origin.Y),
            MathF.Atan2(second.X - origin.X, second.Y - origin.Y),
            Vector2.DistanceSquared(first, second),
            Vector2.DistanceSquared(first, origin),
            Vector2.DistanceSquared(second, origin));
}
