using System.Numerics;
using Engine.Core;

namespace Engine.Cameras;

/// <summary>
/// Places its virtual camera behind the follow target: at the target's position plus <see cref="Offset"/> (world
/// space), moved back <see cref="CameraDistance"/> along the camera's forward. The camera keeps its own rotation.
/// <see cref="Damping"/> is the time in seconds to close 99% of a gap (0: the camera sits on its spot each update).
/// A camera going live, or one whose previous state was marked invalid, lands on its spot with no damping.
/// </summary>
[DisallowMultipleComponent]
public sealed class FramingBody : Component
{
    private static readonly float Ln100 = MathF.Log(100f);

    public float CameraDistance { get; set; } = 10f;

    public Vector3 Offset { get; set; }

    public float Damping { get; set; } = 0.5f;

    /// <summary>Where the camera would sit with no damping, for a target at <paramref name="target"/>.</summary>
    public Vector3 DesiredPosition(Vector3 target, Quaternion rotation) =>
        target + Offset - Vector3.Transform(Vector3.UnitZ, rotation) * CameraDistance;

    internal Vector3 Step(Vector3 current, Vector3 target, Quaternion rotation, float deltaTime, bool snap)
    {
        var desired = DesiredPosition(target, rotation);
        if (snap || Damping <= 0f) return desired;
        float k = 1f - MathF.Exp(-Ln100 * MathF.Max(0f, deltaTime) / Damping);
        return Vector3.Lerp(current, desired, k);
    }
}
