using System.Numerics;

namespace Engine.Mathematics;

/// <summary>
/// An infinite plane: points p with Dot(Normal, p) + Distance = 0. The normal is normalised on construction.
/// </summary>
public readonly struct Plane
{
    public Plane(Vector3 normal, float distance)
    {
        Normal = Vec3.Normalized(normal);
        Distance = distance;
    }

    public Plane(Vector3 normal, Vector3 point)
    {
        Normal = Vec3.Normalized(normal);
        Distance = -Vector3.Dot(Normal, point);
    }

    public Vector3 Normal { get; }
    public float Distance { get; }

    /// <summary>Signed distance: positive on the side the normal points to.</summary>
    public float GetDistanceToPoint(Vector3 point) => Vector3.Dot(Normal, point) + Distance;

    /// <summary>
    /// Intersects the ray with the plane. <paramref name="enter"/> is the distance along the ray, negative when the
    /// plane lies behind the origin (then false), and 0 when the ray runs parallel to the plane (false).
    /// </summary>
    public bool Raycast(Ray ray, out float enter)
    {
        float alongNormal = Vector3.Dot(ray.Direction, Normal);
        if (MathF.Abs(alongNormal) < 1e-6f)
        {
            enter = 0f;
            return false;
        }
        enter = -GetDistanceToPoint(ray.Origin) / alongNormal;
        return enter > 0f;
    }
}
