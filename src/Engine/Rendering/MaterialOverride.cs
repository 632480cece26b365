/*
 * Holds an immutable override value for one property id; the constructor used decides whether it
 * counts as colour or float.
 */
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>One colour or float set in a <see cref="MaterialPropertyBlock"/>.</summary>
internal readonly struct MaterialOverride
{
    public MaterialOverride(int id, Color color)
    {
        Id = id;
        IsColor = true;
        Color = color;
    }

    /// <summary>
    /// IsColor stays false, so a block keeps this apart from a colour under the same id.
    /// </summary>
    public MaterialOverride(int id, float value)
    {
        Id = id;
        Float = value;
    }

    public int Id { get; }
    public bool IsColor { get; }
    public Color Color { get; }
    public float Float { get; }
}
