using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Draws a <see cref="Sprite"/> as a quad in its object's local XY plane (facing -Z, towards a camera that looks
/// along +Z), sized by the sprite's pixels per unit and placed by its pivot, tinted by <see cref="Color"/>.
/// Flips mirror the picture about the pivot.
/// </summary>
[DisallowMultipleComponent]
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>Tint; its alpha fades the sprite.</summary>
    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>The quad's corners in local space: min (bottom left) and max (top right) before flipping.</summary>
    public (Vector2 Min, Vector2 Max) LocalRect
    {
        get
        {
            var sprite = Sprite;
            if (sprite == null) return (Vector2.Zero, Vector2.Zero);
            var size = sprite.Size;
            var min = -sprite.Pivot * size;
            if (FlipX) min.X = -(size.X + min.X);
            if (FlipY) min.Y = -(size.Y + min.Y);
            return (min, min + size);
        }
    }

    public override Bounds Bounds
    {
        get
        {
            var (min, max) = LocalRect;
            var local = new Bounds(new Vector3((min + max) * 0.5f, 0f), new Vector3(max - min, 0f));
            return MeshRenderer.TransformBounds(local, Transform.LocalToWorldMatrix);
        }
    }
}
