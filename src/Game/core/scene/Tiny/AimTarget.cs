using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace QueltCore.Game.Tiny;

/// <summary>
/// Turns the object to look at <see cref="target"/>, keeping only the Euler axes selected by
/// <see cref="rotationAxes"/> ((0, 1, 0) turns about the vertical only). Without a target the rotation is left alone.
/// </summary>
public class AimTarget : TinyBehaviourUpdate
{
    public Transform? target;
    public Vector3 rotationAxes = Vector3.One;

    protected override void UpdateSelf(float dt)
    {
        if (!target) return;
        var direction = target!.Position - Transform.Position;
        var euler = Quat.ToEuler(Quat.LookRotation(direction));
        Transform.EulerAngles = euler * rotationAxes;
    }
}
