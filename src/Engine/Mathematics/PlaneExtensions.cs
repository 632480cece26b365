using System.Numerics;

namespace Engine.Mathematics;

/// <summary>
/// Engine helpers on <see cref="Plane"/> (points p with Dot(Normal, p) + D = 0).
/// </summary>
public static class PlaneExtensions
{
    /// <summary>The plane through <paramref name="point"/> facing <paramref name="normal"/> (normalised here).</summary>
    public static Plane FromNormalAndPoint(Vector3 normal, Vector3 point)
    {
        var n = Vec3.Normalized(normal);
        return new Plane(n, -Vector3.Dot(n, point));
    }

    /// <summary>Signed distance: positive on the side the normal points to. Needs a unit normal.</summary>
    public static float GetDistanceToPoint(this Plane plane, Vector3 point) => Vector3.Dot(plane.Normal, point) + plane.D;

    /// <summary>
    /// Intersects the ray with the plane. <paramref name="enter"/> is the distance along the ray: negative when the
    /// plane lies behind the origin (then false), and 0 when the ray runs parallel to the plane (false).
    /// </summary>
    public static bool Raycast(this Plane plane, Ray ray, out float enter)
    {
        float alongNormal = Vector3.Dot(ray.Direction, plane.Normal);
        if (MathF.Abs(alongNormal) < 1e-6f)
        {
            enter = 0f;
            return false;
        }
        enter = -(Vector3.Dot(plane.Normal, ray.Origin) + plane.D) / alongNormal;
        return enter > 0f;
    }
}
