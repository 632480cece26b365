using System.Numerics;
using Engine.Tweening;

namespace QueltSDK.Modules.IdleArcade.Components.Products.AddAnimations;

/// <summary>Puts the product in place at once, after an optional delay (whole milliseconds); with no delay, in the same frame.</summary>
public class NoMoveAddAnimationModule : AddAnimationModule
{
    public float _delay;

    public override void Play(ProductView product, Vector3 localPosition, Vector3 localAngles, Action onComplete)
    {
        void Place()
        {
            product.Transform.LocalEulerAngles = localAngles;
            product.Transform.LocalPosition = localPosition;
            onComplete();
        }

        if (_delay > 0f) Tween.DelayedCall((float)Math.Round(_delay * 1000f) / 1000f, Place, unscaled: true).SetLink(product.GameObject);
        else Place();
    }
}
