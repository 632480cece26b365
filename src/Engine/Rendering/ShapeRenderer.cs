using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Base of the flat vector shapes drawn in their object's local XY plane (like a sprite), in one
/// <see cref="Color"/> whose alpha fades the shape. A shape turns itself into world-space triangles on request
/// (<see cref="Tessellate"/>), which the desktop host draws and headless tests read; it allocates nothing when the
/// caller reuses its list.
/// </summary>
public abstract class ShapeRenderer : Renderer
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Appends the shape's triangles (three world points each) to <paramref name="triangles"/>.</summary>
    public abstract void Tessellate(List<Vector3> triangles);
}
