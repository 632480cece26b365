using System.Numerics;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Screen-point conversions for rectangles. A screen point becomes a ray that is met with the rectangle's plane:
/// with no camera, or for a rectangle on a screen canvas (overlay or screen camera, whose world space is screen
/// pixels), the ray runs along +Z through (x, y); for a rectangle on a world-space canvas seen through a camera
/// it is that camera's ray. A conversion fails when the ray runs along the plane or points away from it; the
/// local-point form logs that as "Can't transform to local point.".
/// </summary>
public static class RectTransformUtility
{
    public const string TransformFailedMessage = "Can't transform to local point.";

    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector3 worldPoint)
    {
        worldPoint = Vector3.Zero;
        if (!rect) return false;
        var ray = ScreenRay(rect, screenPoint, cam);
        var t = rect.Transform;
        var normal = Vector3.Transform(Vector3.UnitZ, t.Rotation);
        float denom = Vector3.Dot(ray.Direction, normal);
        if (MathF.Abs(denom) < 1e-6f) return false;
        float distance = Vector3.Dot(t.Position - ray.Origin, normal) / denom;
        if (cam && UsesCamera(rect) && distance < 0f) return false;
        worldPoint = ray.GetPoint(distance);
        return true;
    }

    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector3 worldPoint) =>
        ScreenPointToWorldPointInRectangle(rect, screenPoint, null, out worldPoint);

    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector2 localPoint)
    {
        localPoint = Vector2.Zero;
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, cam, out var world))
        {
            Log.Warning(TransformFailedMessage);
            return false;
        }
        var local = rect.Transform.InverseTransformPoint(world);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, null, out localPoint);

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? cam = null)
    {
        if (!rect || !ScreenPointToWorldPointInRectangle(rect, screenPoint, cam, out var world)) return false;
        var local = rect.Transform.InverseTransformPoint(world);
        var r = rect.Rect;
        return local.X >= r.XMin && local.X <= r.XMax && local.Y >= r.YMin && local.Y <= r.YMax;
    }

    /// <summary>A world point's screen position: through the camera when given, else the point's x and y (screen canvases).</summary>
    public static Vector2 WorldToScreenPoint(Camera? cam, Vector3 worldPoint)
    {
        if (!cam) return new Vector2(worldPoint.X, worldPoint.Y);
        var s = cam!.WorldToScreenPoint(worldPoint);
        return new Vector2(s.X, s.Y);
    }

    private static Ray ScreenRay(RectTransform rect, Vector2 screenPoint, Camera? cam)
    {
        if (cam && UsesCamera(rect)) return cam!.ScreenPointToRay(new Vector3(screenPoint, 0f));
        return new Ray(new Vector3(screenPoint, -1f), Vector3.UnitZ);
    }

    private static bool UsesCamera(RectTransform rect)
    {
        for (var t = rect.Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<Canvas>();
            if (c is not null && c.Enabled && c.IsRootCanvas) return c.RenderMode == RenderMode.WorldSpace;
        }
        return true;
    }
}
