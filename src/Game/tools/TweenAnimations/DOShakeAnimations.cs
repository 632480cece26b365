using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace QueltCore.Tools.TweenAnimations;

/// <summary>
/// Back-and-forth shakes: a quarter step out, whole swings, a quarter step home;
/// (n − 0.5) step durations for n steps.
/// </summary>
public static class DOShakeAnimations
{
    public static Sequence DOShakeLocalPositionX(this Transform transform, float offset, float stepDuration, float steps, Sequence? seq = null, object? id = null)
    {
        seq ??= Tween.Sequence();
        seq.SetLink(transform.GameObject);
        if (id is not null) seq.SetId(id);
        float x0 = transform.LocalPosition.X;
        float quarter = stepDuration * 0.25f, half = stepDuration * 0.5f;
        seq.Append(transform.TweenLocalMoveX(x0 - offset, quarter).SetId(id));
        for (int k = 1; k < steps; k++)
        {
            seq.Append(transform.TweenLocalMoveX(x0 + offset, half).SetId(id));
            seq.Append(transform.TweenLocalMoveX(x0 - offset, half).SetId(id));
        }
        seq.Append(transform.TweenLocalMoveX(x0, quarter).SetId(id));
        return seq;
    }

    /// <summary>The same pattern on the local z angle; the sequence itself gets neither a link nor the id.</summary>
    public static Sequence DOShakeLocalRotationZ(this Transform transform, float offset, float stepDuration, float steps, Sequence? seq = null, object? id = null)
    {
        seq ??= Tween.Sequence();
        var e0 = transform.LocalEulerAngles;
        var delta = new Vector3(0f, 0f, offset);
        float quarter = stepDuration * 0.25f, half = stepDuration * 0.5f;
        seq.Append(transform.TweenLocalRotate(e0 - delta, quarter).SetId(id));
        for (int k = 1; k < steps; k++)
        {
            seq.Append(transform.TweenLocalRotate(e0 + delta, half).SetId(id));
            seq.Append(transform.TweenLocalRotate(e0 - delta, half).SetId(id));
        }
        seq.Append(transform.TweenLocalRotate(e0, quarter).SetId(id));
        return seq;
    }
}
