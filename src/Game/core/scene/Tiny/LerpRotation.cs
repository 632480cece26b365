using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace QueltCore.Game.Tiny;

/// <summary>
/// Eases each world Euler angle towards the target's plus <see cref="_offset"/>, component by component on the raw
/// angle values (so it may go the long way round across 0/360).
/// </summary>
public class LerpRotation : TinyBehaviourUpdate
{
    public Transform? _target;
    public Vector3 _offset;
    public float _speed;

    protected override void UpdateSelf(float dt)
    {
        if (!_target) return;
        float k = Mathf.Clamp01(_speed * dt);
        Transform.EulerAngles = Vector3.Lerp(Transform.EulerAngles, _target!.EulerAngles + _offset, k);
    }
}
