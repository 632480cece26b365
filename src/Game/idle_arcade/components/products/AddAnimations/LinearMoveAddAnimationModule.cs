/*
 * Plays a carrier's add as two parallel tweens, one turning and one moving the product, both
 * lasting the shared settings' duration.
 */
using System.Numerics;
using Engine.Tweening;
using QueltSDK.Modules.IdleArcade.Settings;

namespace QueltSDK.Modules.IdleArcade.Components.Products.AddAnimations;

/// <summary>Moves and turns the product straight into place over the settings' adding duration.</summary>
public class LinearMoveAddAnimationModule : AddAnimationModule
{
    public override void Play(ProductView product, Vector3 localPosition, Vector3 localAngles, Action onComplete)
    {
        var settings = InteractSettings.def;
        var duration = settings ? settings!.addingProductDuration : 0.3f;
        var t = product.Transform;
        t.TweenLocalRotate(localAngles, duration).SetLink(product.GameObject);
        // Both tweens last equally long, so the move alone reports completion and the callback is
        // not raised twice.
        t.TweenLocalMove(localPosition, duration).SetId(product).SetLink(product.GameObject).OnComplete(onComplete);
    }
}
