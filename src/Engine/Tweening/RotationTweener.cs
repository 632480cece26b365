using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Tweening;

/// <summary>
/// Rotates a transform to Euler angles (degrees) in one of the <see cref="RotateMode"/>s. Fast takes the shortest
/// way to the target orientation; FastBeyond360 interpolates the angles (720 is two turns); the axis-add modes add
/// the angles to the start rotation about world or local axes. Start and end values read as Euler angles.
/// </summary>
public sealed class RotationTweener : Tweener<Vector3>
{
    private Transform? _transform;
    private bool _local;
    private RotateMode _mode;
    private Quaternion _startRotation;
    private Quaternion _endRotation;

    internal void Setup(Transform transform, bool local, Vector3 endEuler, float duration, RotateMode mode)
    {
        _transform = transform;
        _local = local;
        _mode = mode;
        Retarget(transform);
        SetEnd(endEuler);
        _duration = duration;
    }

    public RotateMode Mode => _mode;

    private Quaternion Current => _local ? _transform!.LocalRotation : _transform!.Rotation;

    protected override Vector3 Read() => _mode is RotateMode.WorldAxisAdd or RotateMode.LocalAxisAdd ? Vector3.Zero : Quat.ToEuler(Current);

    protected override void Begin()
    {
        _startRotation = Current;
        if (_mode == RotateMode.Fast)
        {
            var end = Quat.Euler(EndValue);
            _endRotation = _relative ? Quaternion.Normalize(_startRotation * end) : end;
        }
        base.Begin();
        if (_mode == RotateMode.Fast && _speedBased && _parent is null)
        {
            // The angle between the orientations, not between the Euler triples.
            float angle = ValueOps<Quaternion>.Instance.Distance(_startRotation, _endRotation);
            float euler = Vector3.Distance(StartValue, EndValue);
            _duration = euler > 0f ? _duration * angle / euler : 0f;
        }
    }

    protected override void Apply(int loop, float eased, float loopTime)
    {
        Quaternion q;
        switch (_mode)
        {
            case RotateMode.Fast:
            {
                var ops = ValueOps<Quaternion>.Instance;
                q = ops.Lerp(_startRotation, _endRotation, eased);
                if (_loopType == LoopType.Incremental && loop > 0)
                    q = ops.Add(q, ops.Repeat(ops.Difference(_startRotation, _endRotation), loop));
                break;
            }
            case RotateMode.FastBeyond360:
                q = Quat.Euler(Evaluate(loop, eased, loopTime));
                break;
            case RotateMode.WorldAxisAdd:
                q = Quaternion.Normalize(Quat.Euler(Evaluate(loop, eased, loopTime)) * _startRotation);
                break;
            default:
                q = Quaternion.Normalize(_startRotation * Quat.Euler(Evaluate(loop, eased, loopTime)));
                break;
        }
        if (_local) _transform!.LocalRotation = q;
        else _transform!.Rotation = q;
    }

    protected override void ResetForPool()
    {
        base.ResetForPool();
        _transform = null;
        _local = false;
        _mode = RotateMode.Fast;
        _startRotation = _endRotation = Quaternion.Identity;
    }
}
