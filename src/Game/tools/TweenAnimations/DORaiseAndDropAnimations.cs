using Engine.Core;
using Engine.Tweening;

namespace QueltCore.Tools.TweenAnimations;

public static class DORaiseAndDropAnimations
{
    /// <summary>
    /// Raises the object by <paramref name="raiseY"/> (optionally scaling it to <paramref name="endScale"/> meanwhile)
    /// and drops it back to the local y it had when called.
    /// </summary>
    public static Sequence DORaiseAndDrop(this Transform transform, float raiseY, float raiseDuration = 0.3f, float dropDuration = 0.5f,
        Ease dropEase = Ease.OutBounce, bool withScaleUp = true, float endScale = 1f)
    {
        float y0 = transform.LocalPosition.Y;
        var seq = Tween.Sequence().SetLink(transform.GameObject);
        seq.Append(transform.TweenLocalMoveY(raiseY, raiseDuration).SetRelative());
        if (withScaleUp) seq.Join(transform.TweenScale(endScale, raiseDuration));
        seq.Append(transform.TweenLocalMoveY(y0, dropDuration).SetEase(dropEase));
        return seq;
    }
}
