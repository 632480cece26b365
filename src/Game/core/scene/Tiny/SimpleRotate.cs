using System.Numerics;
using Engine.Core;

namespace QueltCore.Game.Tiny;

/// <summary>Spins the object about <see cref="_axis"/> at <see cref="_speed"/> degrees per second.</summary>
public class SimpleRotate : TinyBehaviourUpdate
{
    public Vector3 _axis = Vector3.UnitY;
    public float _speed = 180f;
    public Space _space = Space.World;

    protected override void UpdateSelf(float dt) => Transform.Rotate(_axis, _speed * dt, _space);
}
