using Engine.Mathematics;
using Engine.Rendering;

namespace QueltCore.Tools.Extensions;

/// <summary>Framing helpers for cameras.</summary>
public static class CameraExtensions
{
    /// <summary>
    /// Sets the camera back from the box centre along its own forward axis, far enough that the box's largest
    /// half-extent × <paramref name="marginPercentage"/> fills half the vertical field of view.
    /// </summary>
    public static void PositionToBounds(this Camera camera, Bounds bounds, float marginPercentage)
    {
        var e = bounds.Extents;
        float largest = MathF.Max(e.X, MathF.Max(e.Y, e.Z));
        float distance = largest * marginPercentage / MathF.Tan(camera.FieldOfView * 0.5f * Mathf.Deg2Rad);
        camera.Transform.Position = bounds.Center - camera.Transform.Forward * distance;
    }
}
