using System.Collections;
using System.Numerics;

namespace QueltCore.HexSphere;

/// <summary>
/// Orders a tile's corners by ascending atan2(x − o.x, z − o.z) around <see cref="mOrigin"/> (clockwise seen from
/// above in our left-handed space, so a fan over them faces up); of two corners at one angle the nearer comes first,
/// and corners closer than 1e-5 compare equal.
/// </summary>
public sealed class ClockwiseComparer(Vector3 origin) : IComparer, IComparer<Vector3>
{
    public Vector3 mOrigin = origin;

    public int Compare(object? first, object? second) => Compare((Vector3)first!, (Vector3)second!);

    public int Compare(Vector3 first, Vector3 second) => IsClockwise(second, first, mOrigin);

    public static int IsClockwise(Vector3 first, Vector3 second, Vector3 origin)
        => ClockwiseOrder.Compare(
            MathF.Atan2(first.X - origin.X, first.Z - origin.Z),
            MathF.Atan2(second.X - origin.X, second.Z - origin.Z),
            Vector3.DistanceSquared(first, second),
            Vector3.DistanceSquared(first, origin),
            Vector3.DistanceSquared(second, origin));
}
