using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Tweening;

/// <summary>
/// Base of the transform tweens that move an offset from the pose the transform had when the tween started
/// (punches, shakes, jumps). Positions and scales add the offset; rotations apply it as Euler degrees about
/// the local axes of the start rotation.
/// </summary>
public abstract class TransformOffsetTweener : Tweener<Vector3>
{
    private Transform? _transform;
    private TransformChannel _channel;
    private Vector3 _base;
    private Quaternion _baseRotation;

    /// <summary>The pose read when the tween started (a position, scale or Euler angles).</summary>
    protected Vector3 BaseValue => _base;

    internal void SetupTransform(Transform transform, TransformChannel channel, Vector3 end, float duration)
    {
        _transform = transform;
        _channel = channel;
        Retarget(transform);
        SetEnd(end);
        _duration = duration;
    }

    protected override Vector3 Read() => Vector3.Zero;

    protected override void Begin()
    {
        var t = _transform!;
        switch (_channel)
        {
            case TransformChannel.Position: _base = t.Position; break;
            case TransformChannel.LocalPosition: _base = t.LocalPosition; break;
            case TransformChannel.LocalScale: _base = t.LocalScale; break;
            case TransformChannel.Rotation:
                _baseRotation = t.Rotation;
                _base = Quat.ToEuler(_baseRotation);
                break;
            default:
                _baseRotation = t.LocalRotation;
                _base = Quat.ToEuler(_baseRotation);
                break;
        }
        Prepare();
        base.Begin();
    }

    /// <summary>Runs after the base pose was read, before the start and end are settled.</summary>
    protected virtual void Prepare() { }

    protected override void Write(Vector3 offset)
    {
        var t = _transform!;
        switch (_channel)
        {
            case TransformChannel.Position: t.Position = _base + offset; break;
            case TransformChannel.LocalPosition: t.LocalPosition = _base + offset; break;
            case TransformChannel.LocalScale: t.LocalScale = _base + offset; break;
            case TransformChannel.Rotation: t.Rotation = Quaternion.Normalize(_baseRotation * Quat.Euler(offset)); break;
            default: t.LocalRotation = Quaternion.Normalize(_baseRotation * Quat.Euler(offset)); break;
        }
    }

    protected override void ResetForPool()
    {
        base.ResetForPool();
        _transform = null;
        _channel = TransformChannel.Position;
        _base = Vector3.Zero;
        _baseRotation = Quaternion.Identity;
    }
}
