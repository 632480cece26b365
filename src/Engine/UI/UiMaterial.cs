using Engine.Mathematics;

namespace Engine.UI;

/// <summary>How a graphic is shaded: a colour multiplied in and an optional greyscale (a "locked" look).</summary>
public sealed class UiMaterial
{
    public UiMaterial(string name) => Name = name;

    /// <summary>The material graphics use when none is set.</summary>
    public static UiMaterial Default { get; } = new("Default UI Material");

    public string Name { get; }
    public Color Tint { get; set; } = Color.White;
    public bool Grayscale { get; set; }
}
