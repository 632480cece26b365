using Engine.Core;
using Engine.Tweening;

namespace QueltSDK.Modules.IdleArcade.Components.Products.Storages;

/// <summary>
/// How carrier and scattered storages take a product back with animation: detached, it shrinks to nothing
/// (0.5 s, in-back, after its stagger delay), is put back, and grows to full size (0.5 s, out-back).
/// Tied to the product's life.
/// </summary>
public static class ReturnShrinkAnimation
{
    public const float Stagger = 0.05f;
    public const float Duration = 0.5f;

    public static void Play(ProductView product, float delay, Action putBack)
    {
        product.Transform.SetParent(null);
        product.Transform.TweenScale(0f, Duration).SetEase(Ease.InBack).SetDelay(delay).SetLink(product.GameObject)
            .OnComplete(() =>
            {
                putBack();
                product.Transform.LocalScale = System.Numerics.Vector3.Zero;
                product.Transform.TweenScale(1f, Duration).SetEase(Ease.OutBack).SetLink(product.GameObject);
            });
    }
}
