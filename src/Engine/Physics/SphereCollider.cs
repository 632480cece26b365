/*
 * Holds a centre and radius in unscaled local units; a setter given a new value calls
 * ShapeChanged, and BuildShapes turns both into one sphere shape.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A sphere around <see cref="Center"/>; the radius grows with the largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    public Vector3 Center
    {
        get => _center;
        set { if (_center == value) return; _center = value; ShapeChanged(); }
    }

    public float Radius
    {
        get => _radius;
        set { if (_radius == value) return; _radius = value; ShapeChanged(); }
    }

    internal override void BuildShapes(Vector3 position, Quaternion rotation, Vector3 scale, List<RigidBodyShape> shapes)
    {
        // Absolute values make a mirrored axis count by its size: scale (-3, 1, 2) gives 3, so
        // radius 0.5 becomes 1.5.
        float s = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        // The centre is scaled per axis before the turn, since scale applies along the object's
        // own axes.
        var offset = position + Vector3.Transform(_center * scale, rotation);
        shapes.Add(Place(new SphereShape(Positive(_radius * s)), offset, rotation));
    }
}
