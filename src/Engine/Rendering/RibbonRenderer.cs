using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A strip through a row of world points, drawn facing the camera, whose width and colour blend from the start
/// values at the first point to the end values at the last.
/// </summary>
public abstract class RibbonRenderer : Renderer
{
    public float StartWidth { get; set; } = 1f;

    public float EndWidth { get; set; } = 1f;

    /// <summary>Sets both widths.</summary>
    public float WidthMultiplier
    {
        get => StartWidth;
        set => StartWidth = EndWidth = value;
    }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Points drawn this frame.</summary>
    public abstract int DrawPointCount { get; }

    /// <summary>Point <paramref name="index"/> of the strip in world space.</summary>
    public abstract Vector3 DrawPoint(int index);

    /// <summary>Whether the last point joins back to the first.</summary>
    public virtual bool Closed => false;

    public Color ColorAt(float t) => Color.Lerp(StartColor, EndColor, t);

    public float WidthAt(float t) => StartWidth + (EndWidth - StartWidth) * Mathf.Clamp01(t);

    /// <summary>A world box around the points, grown by the wider end.</summary>
    public override Bounds Bounds
    {
        get
        {
            int n = DrawPointCount;
            if (n == 0) return new Bounds(Transform.Position, Vector3.Zero);
            Vector3 min = new(float.MaxValue), max = new(float.MinValue);
            for (int i = 0; i < n; i++)
            {
                var p = DrawPoint(i);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            var pad = new Vector3(MathF.Max(StartWidth, EndWidth));
            return new Bounds((min + max) * 0.5f, max - min + pad);
        }
    }
}
