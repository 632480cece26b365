using System.Numerics;
using Engine.Diagnostics;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// Screen-point conversions for rectangles on screen canvases, where UI world space is screen pixels: a screen
/// point is a ray along +Z through (x, y), met with the rectangle's plane. The conversion fails (logged as
/// "Can't transform to local point.") when that ray runs along the plane.
/// </summary>
public static class RectTransformUtility
{
    public const string TransformFailedMessage = "Can't transform to local point.";

    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector3 worldPoint)
    {
        worldPoint = Vector3.Zero;
        if (!rect) return false;
        var t = rect.Transform;
        var normal = Vector3.Transform(Vector3.UnitZ, t.Rotation);
        var origin = new Vector3(screenPoint, 0f);
        float denom = Vector3.Dot(Vector3.UnitZ, normal);
        if (MathF.Abs(denom) < 1e-6f) return false;
        float distance = Vector3.Dot(t.Position - origin, normal) / denom;
        worldPoint = origin + Vector3.UnitZ * distance;
        return true;
    }

    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        localPoint = Vector2.Zero;
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, out var world))
        {
            Log.Warning(TransformFailedMessage);
            return false;
        }
        var local = rect.Transform.InverseTransformPoint(world);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint)
    {
        if (!rect || !ScreenPointToWorldPointInRectangle(rect, screenPoint, out var world)) return false;
        var local = rect.Transform.InverseTransformPoint(world);
        var r = rect.Rect;
        return local.X >= r.XMin && local.X <= r.XMax && local.Y >= r.YMin && local.Y <= r.YMax;
    }

    /// <summary>A world point's screen position on a screen canvas (x, y of the point).</summary>
    public static Vector2 WorldToScreenPoint(Vector3 worldPoint) => new(worldPoint.X, worldPoint.Y);

    internal static bool Contains(Rect r, Vector2 p) => p.X >= r.XMin && p.X <= r.XMax && p.Y >= r.YMin && p.Y <= r.YMax;
}
