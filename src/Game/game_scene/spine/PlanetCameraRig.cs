using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace GameCore.GameScene.Spine;

/// <summary>
/// Keeps its object (a following virtual camera) turned to the planet's up at its target, tilted down by
/// <see cref="_tilt"/> degrees, easing toward it at <see cref="_turnSpeed"/> per second, so the player stays on
/// top of the planet on screen wherever it walks. Without a target it does nothing.
/// </summary>
public class PlanetCameraRig : Behaviour
{
    public Transform? _target;
    public float _tilt = 55f;
    public float _turnSpeed = 4f;

    protected override void Start() => Transform.Rotation = Desired();

    protected override void LateUpdate()
    {
        if (!_target) return;
        var k = 1f - MathF.Exp(-_turnSpeed * Time.DeltaTime);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Desired(), k);
    }

    private Quaternion Desired()
    {
        if (!_target) return Transform.Rotation;
        return PlanetUp.Upright(_target!.Position) * Quat.Euler(_tilt, 0f, 0f);
    }
}
