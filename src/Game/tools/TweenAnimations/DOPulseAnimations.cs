using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace QueltCore.Tools.TweenAnimations;

public static class DOPulseAnimations
{
    /// <summary>
    /// Sets the scale to <paramref name="fromScale"/> at once, then scales to <paramref name="toScale"/> and back,
    /// half the duration each way. The sequence and its steps carry the transform as id.
    /// </summary>
    public static Sequence DOPulseScaleDefault(this Transform transform, float fromScale, float toScale, float duration)
    {
        transform.LocalScale = new Vector3(fromScale);
        return Tween.Sequence().SetId(transform).SetLink(transform.GameObject)
            .Append(transform.TweenScale(toScale, duration / 2f).SetId(transform))
            .Append(transform.TweenScale(fromScale, duration / 2f).SetId(transform));
    }
}
