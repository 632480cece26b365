namespace Engine.Rendering;

/// <summary>The procedural shapes <see cref="Primitives.Create"/> builds.</summary>
public enum PrimitiveType
{
    Sphere,
    Capsule,
    Cylinder,
    Cube,
    Plane,
    Quad,
}
