using System.Numerics;
using Engine.Mathematics;

namespace QueltCore.Tools.Utils;

public static class VectorUtils
{
    private const float MinDownwardness = 0.00001f;
    private static readonly Vector3 PlaneNormal = new(0f, -1f, 0f);

    /// <summary>
    /// Where a line meets the horizontal plane through <paramref name="planePosition"/>. Only lines heading down
    /// meet it; a line going up, level or nearly level gives false and the zero vector.
    /// </summary>
    public static bool LinePlaneIntersection(Vector3 planePosition, Vector3 lineOrigin, Vector3 lineDirection, out Vector3 intersectPoint)
    {
        intersectPoint = Vector3.Zero;
        float d = Vector3.Dot(lineDirection, PlaneNormal);
        if (d <= MinDownwardness) return false;
        float t = Vector3.Dot(planePosition - lineOrigin, PlaneNormal) / d;
        intersectPoint = lineOrigin + lineDirection * t;
        return true;
    }

    /// <summary><paramref name="point"/> turned about <paramref name="pivot"/> by Euler angles in degrees.</summary>
    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, Vector3 angles) =>
        pivot + Vector3.Transform(point - pivot, Quat.Euler(angles));

    /// <summary>Each component drawn from the global generator within [min, max], in the order x, y, z.</summary>
    public static Vector3 Random(Vector3 min, Vector3 max)
    {
        float x = Rand.Range(min.X, max.X);
        float y = Rand.Range(min.Y, max.Y);
        float z = Rand.Range(min.Z, max.Z);
        return new Vector3(x, y, z);
    }
}
