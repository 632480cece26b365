/*
 * Projects a world point to screen pixels through the camera, then places that pixel on a
 * rectangle; when the placement fails, both methods return the zero vector, which a caller cannot
 * tell from a real result of zero.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace QueltCore.Tools.Utils;

/// <summary>World positions mapped onto canvas rectangles.</summary>
public static class CanvasUtils
{
    /// <summary>
    /// The result is local to the rectangle, with z 0.
    /// </summary>
    public static Vector3 ConvertWorldPosToRectTransformWithScreenSpaceOverlay(Vector3 worldPos, Camera cam, RectTransform rectTransform)
    {
        var screen = cam.WorldToScreenPoint(worldPos);
        return RectTransformUtility.ScreenPointToLocalPointInRectangle(rectTransform, new Vector2(screen.X, screen.Y), null, out var local)
            ? new Vector3(local, 0f)
            : Vector3.Zero;
    }

    /// <summary>
    /// The result is a world position, not a local one.
    /// </summary>
    public static Vector3 ConvertWorldPosToRectTransformWithScreenSpaceCamera(Vector3 worldPos, Camera cam, RectTransform parentRT)
    {
        var screen = cam.ViewportToScreenPoint(cam.WorldToViewportPoint(worldPos));
        return RectTransformUtility.ScreenPointToWorldPointInRectangle(parentRT, new Vector2(screen.X, screen.Y), cam, out var world)
            ? world
            : Vector3.Zero;
    }
}
