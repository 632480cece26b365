using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace QueltCore.Game.Tiny;

/// <summary>
/// Eases the object towards its target plus <see cref="offset"/> by the fraction <see cref="speed"/> × dt each
/// update; a negative speed snaps every update. Validation snaps.
/// </summary>
public class FollowTarget : TinyBehaviourUpdate
{
    public Transform? target;
    public Vector3 offset;
    public float speed;

    protected override void UpdateSelf(float dt)
    {
        if (!target) return;
        if (speed < 0f)
        {
            Snap();
            return;
        }
        float k = Mathf.Clamp01(speed * dt);
        Transform.Position = Vector3.Lerp(Transform.Position - offset, target!.Position, k) + offset;
    }

    protected override void ValidateInternal(bool animate)
    {
        if (target) Snap();
    }

    private void Snap() => Transform.Position = target!.Position + offset;
}
