using System.Numerics;
using Engine.Mathematics;

namespace Engine.Cameras;

/// <summary>What a virtual camera asks the real camera to show: a world pose and a vertical field of view in degrees.</summary>
public readonly record struct CameraState(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    /// <summary>Position and field of view linearly, rotation by the shorter arc; <paramref name="t"/> is clamped to 0..1.</summary>
    public static CameraState Lerp(in CameraState from, in CameraState to, float t)
    {
        t = Mathf.Clamp01(t);
        return new CameraState(
            Vector3.Lerp(from.Position, to.Position, t),
            Quat.Slerp(from.Rotation, to.Rotation, t),
            Mathf.LerpUnclamped(from.FieldOfView, to.FieldOfView, t));
    }
}
