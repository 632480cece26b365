using System.Numerics;

namespace GameCore.GameScene.Tools;

/// <summary>A 3D vector with one component replaced; the argument is never changed.</summary>
public static class VectorExtensions
{
    public static Vector3 WithX(this Vector3 target, float newX) => new(newX, target.Y, target.Z);

    public static Vector3 WithY(this Vector3 target, float newY) => new(target.X, newY, target.Z);

    public static Vector3 WithZ(this Vector3 target, float newZ) => new(target.X, target.Y, newZ);
}
