using System.Numerics;
using Engine.Tweening;

namespace QueltSDK.Modules.IdleArcade.Components.Products.Storages.Animations;

/// <summary>The lid opens for every product (completing once open) and closes again, 0.125 s each way.</summary>
public class BoxWithLidRepeatableProductGetOutAnimation : BoxWithLidGetOutAnimation
{
    public override void Play(ProductView product, Action onComplete)
    {
        Tween.Kill(this);
        Tween.Sequence().SetId(this).SetLink(GameObject)
            .Append(_lead!.TweenLocalRotate(_openAngles, LidDuration))
            .AppendCallback(onComplete)
            .Append(_lead!.TweenLocalRotate(_closedAngles, LidDuration));
    }
}
