using System.Numerics;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// A plain-colour cover over its rectangle with an elliptic hole: the ellipse inscribed in <see cref="Hole"/>'s
/// rectangle (a circle for a square hole) shows what lies beneath, and the hole takes no ray casts, so presses
/// inside it reach what is below. Without a hole, or with a hole of no width or height, the whole rectangle is
/// covered. The hole may reach past the cover's rectangle; only the part inside it is cut. Geometry is plain
/// quads and triangles (bands round the hole's box, fans from the box corners to the ellipse), clipped to the
/// cover's rectangle on screen canvases, so any host that draws the render list draws the hole.
/// </summary>
public sealed class CutoutMask : Graphic
{
    /// <summary>Segments of each quarter of the ellipse.</summary>
    public const int QuarterSegments = 12;

    public RectTransform? Hole { get; set; }

    /// <summary>The hole's box in this graphic's local space; false when there is no hole to cut.</summary>
    public bool TryGetHoleRect(out Rect local)
    {
        local = default;
        var hole = Hole;
        if (!hole || !hole!.GameObject.ActiveInHierarchy) return false;
        Span<Vector3> c = stackalloc Vector3[4];
        hole.GetWorldCorners(c);
        var t = Transform;
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            var p = t.InverseTransformPoint(c[i]);
            xMin = MathF.Min(xMin, p.X); xMax = MathF.Max(xMax, p.X);
            yMin = MathF.Min(yMin, p.Y); yMax = MathF.Max(yMax, p.Y);
        }
        local = Rect.MinMaxRect(xMin, yMin, xMax, yMax);
        return local.Width > 0f && local.Height > 0f;
    }

    public override bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        if (!TryGetHoleRect(out var hole)) return true;
        if (!RectTransformUtility.ScreenPointToWorldPointInRectangle(RectTransform, screenPoint, EventCamera, out var world)) return true;
        var l = Transform.InverseTransformPoint(world);
        return !InsideEllipse(hole, new Vector2(l.X, l.Y));
    }

    private static bool InsideEllipse(Rect box, Vector2 p)
    {
        var half = box.Size * 0.5f;
        var d = (p - box.Center) / half;
        return d.LengthSquared() < 1f;
    }

    internal override void Populate(UiRenderListBuilder b, Color color, float groupAlpha)
    {
        var t = Transform;
        var rect = RectTransform.Rect;
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        if (!TryGetHoleRect(out var hole))
        {
            b.AddQuad(t, rect, color, null, new Rect(0, 0, 1, 1));
            return;
        }
        if (Canvas is { } canvas && canvas.RootCanvas.EffectiveRenderMode != RenderMode.WorldSpace) b.ClipTo(RectTransform.GetScreenRect());

        // Bands round the hole's box, cut to the cover's rectangle.
        float hx0 = Math.Clamp(hole.XMin, rect.XMin, rect.XMax), hx1 = Math.Clamp(hole.XMax, rect.XMin, rect.XMax);
        float hy0 = Math.Clamp(hole.YMin, rect.YMin, rect.YMax), hy1 = Math.Clamp(hole.YMax, rect.YMin, rect.YMax);
        Band(b, t, Rect.MinMaxRect(rect.XMin, rect.YMin, rect.XMax, hy0), color);
        Band(b, t, Rect.MinMaxRect(rect.XMin, hy1, rect.XMax, rect.YMax), color);
        Band(b, t, Rect.MinMaxRect(rect.XMin, hy0, hx0, hy1), color);
        Band(b, t, Rect.MinMaxRect(hx1, hy0, rect.XMax, hy1), color);

        // Each corner of the box minus its quarter of the ellipse, as a fan from the corner over the arc.
        var centre = hole.Center;
        var radii = hole.Size * 0.5f;
        int start = b.BeginTriangles();
        for (int q = 0; q < 4; q++)
        {
            var corner = new Vector2(q is 0 or 3 ? hole.XMax : hole.XMin, q < 2 ? hole.YMax : hole.YMin);
            float from = q * MathF.PI * 0.5f, step = MathF.PI * 0.5f / QuarterSegments;
            for (int i = 0; i < QuarterSegments; i++)
            {
                float a0 = from + i * step, a1 = a0 + step;
                b.AddVertex(t, corner, Vector2.Zero);
                b.AddVertex(t, centre + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * radii, Vector2.Zero);
                b.AddVertex(t, centre + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * radii, Vector2.Zero);
            }
        }
        b.EndTriangles(start, color, null);
    }

    private static void Band(UiRenderListBuilder b, Engine.Core.Transform t, Rect band, Color color)
    {
        if (band.Width > 0f && band.Height > 0f) b.AddQuad(t, band, color, null, new Rect(0, 0, 1, 1));
    }
}
