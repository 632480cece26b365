using System.Numerics;
using Engine.Core;

namespace QueltCore.Game.Tiny;

/// <summary>
/// Follows the target's world position (offset scaled by the object's own world scale) and either copies its
/// world angles plus an offset or holds local angles at the offset. Without a target it stays put.
/// </summary>
public class CopyPositionAndRotation : TinyBehaviourUpdate
{
    public Transform? _target;
    public Vector3 _positionOffset;
    public Vector3 _rotationOffset;
    public bool _copyTargetRotation;

    protected override void UpdateSelf(float dt)
    {
        if (!_target) return;
        Transform.Position = _target!.Position + _positionOffset * Transform.LossyScale;
        if (_copyTargetRotation) Transform.EulerAngles = _target.EulerAngles + _rotationOffset;
        else Transform.LocalEulerAngles = _rotationOffset;
    }
}
