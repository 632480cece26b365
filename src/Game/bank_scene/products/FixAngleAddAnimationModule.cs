using System.Numerics;
using Engine.Tweening;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Components.Products.AddAnimations;
using QueltSDK.Modules.IdleArcade.Settings;

namespace GameCore.GameScene.Components.Products;

/// <summary>
/// Jumps the product into its place while it turns to face the other way (180° more about Y) and stays level: its
/// world roll is held at 0 on every step of the turn, so a tilted carrier never tips the product over.
/// </summary>
public class FixAngleAddAnimationModule : AddAnimationModule
{
    public const float FallbackDuration = 0.3f;

    public float _jumpPower = 0.5f;

    public override void Play(ProductView product, Vector3 localPosition, Vector3 localAngles, Action onComplete)
    {
        var settings = InteractSettings.def;
        var duration = settings ? settings!.addingProductDuration : FallbackDuration;
        var t = product.Transform;
        var y = localAngles.Y + 180f;
        if (y > 180f) y -= 360f;
        t.TweenLocalRotate(new Vector3(localAngles.X, y, localAngles.Z), duration).SetLink(product.GameObject).OnUpdate(() =>
        {
            var e = t.EulerAngles;
            t.EulerAngles = new Vector3(e.X, e.Y, 0f);
        });
        t.TweenLocalJump(localPosition, _jumpPower, 1, duration).SetId(product).SetLink(product.GameObject).OnComplete(onComplete);
    }
}
