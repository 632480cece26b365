using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace QueltSDK.QueltCore.Plugins.Tools.QueltTools.Extensions;

public static class CameraExtensions
{
    private const float DegToRad = 0.017453292f;

    /// <summary>
    /// Backs the camera away from the box centre (x, y; z is not used) along its forward axis until the box's
    /// largest half-extent, times <paramref name="marginPercentage"/>, fills half the vertical field of view.
    /// Sets the local position.
    /// </summary>
    public static void PositionToBounds(this Camera camera, Bounds bounds, float marginPercentage = 1f)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var extents = bounds.Extents;
        float r = MathF.Max(extents.X, MathF.Max(extents.Y, extents.Z));
        float d = r * marginPercentage / MathF.Tan(camera.FieldOfView * DegToRad / 2f);
        camera.Transform.LocalPosition = new Vector3(bounds.Center.X, bounds.Center.Y, 0f) - d * camera.Transform.Forward;
    }
}
