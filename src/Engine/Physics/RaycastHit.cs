using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>Where a ray or a sweep met a collider.</summary>
public struct RaycastHit
{
    public Vector3 Point;
    /// <summary>The surface normal at <see cref="Point"/>, pointing out of the collider.</summary>
    public Vector3 Normal;
    public float Distance;
    public Collider? Collider;

    public readonly Transform? Transform => Collider ? Collider!.Transform : null;

    public readonly Rigidbody? Rigidbody => Collider ? Collider!.AttachedRigidbody : null;

    public override readonly string ToString() => Collider ? $"{Collider!.Name} at {Point} ({Distance})" : "no hit";
}
