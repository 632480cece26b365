using System.Numerics;
using Engine.Core;

namespace QueltCore.Game.Tiny;

/// <summary>Keeps the object at its target's world position plus an offset; without a target it stays put.</summary>
public class CopyPosition : TinyBehaviourUpdate
{
    public Transform? _target;
    public Vector3 _offset;

    protected override void UpdateSelf(float dt)
    {
        if (_target) Transform.Position = _target!.Position + _offset;
    }
}
