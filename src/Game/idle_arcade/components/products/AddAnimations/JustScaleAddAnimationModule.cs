using System.Numerics;
using Engine.Tweening;

namespace QueltSDK.Modules.IdleArcade.Components.Products.AddAnimations;

/// <summary>Shrinks the product to 0.2 (0.1 s), puts it in place, and grows it back to 1 (0.25 s, out-back).</summary>
public class JustScaleAddAnimationModule : AddAnimationModule
{
    public override void Play(ProductView product, Vector3 localPosition, Vector3 localAngles, Action onComplete)
    {
        var t = product.Transform;
        Tween.Sequence().SetLink(product.GameObject)
            .Append(t.TweenScale(0.2f, 0.1f))
            .AppendCallback(() =>
            {
                t.LocalPosition = localPosition;
                t.LocalEulerAngles = localAngles;
            })
            .Append(t.TweenScale(1f, 0.25f).SetEase(Ease.OutBack))
            .OnComplete(onComplete);
    }
}
