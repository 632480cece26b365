/*
 * Supplies one Jitter box for a local centre and size; a changed value goes through ShapeChanged,
 * which outdates the spare shapes and asks the world, if any, for a rebuild.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, in the object's local space (scaled with it).</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set { if (_center == value) return; _center = value; ShapeChanged(); }
    }

    public Vector3 Size
    {
        get => _size;
        set { if (_size == value) return; _size = value; ShapeChanged(); }
    }

    internal override void BuildShapes(Vector3 position, Quaternion rotation, Vector3 scale, List<RigidBodyShape> shapes)
    {
        // Positive drops the sign and enforces a minimum edge: size 2 at scale -3 gives 6, size 0
        // gives 0.0001.
        var size = new Vector3(Positive(_size.X * scale.X), Positive(_size.Y * scale.Y), Positive(_size.Z * scale.Z));
        // Scale comes before the turn because it acts along local axes; its sign is kept, so
        // negative scale mirrors the centre.
        var offset = position + Vector3.Transform(_center * scale, rotation);
        shapes.Add(Place(new BoxShape(size), offset, rotation));
    }
}
