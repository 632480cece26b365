using System.Numerics;

namespace QueltCore.Game.Tiny;

/// <summary>Holds the object's world angles fixed whatever its parent does.</summary>
public class KeepRotation : TinyBehaviourUpdate
{
    public Vector3 _angles;

    protected override void UpdateSelf(float dt) => Transform.EulerAngles = _angles;
}
