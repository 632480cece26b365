using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace QueltSDK.Modules.IdleArcade.Components.Products.Storages.Animations;

/// <summary>The lid opens for every product (completing once open) and closes again, 0.125 s each way.</summary>
public class BoxWithLidRepeatableProductGetOutAnimation : ProductGetOutAnimation
{
    public const float LidDuration = 0.125f;

    public Transform? _lead;
    public Vector3 _closedAngles;
    public Vector3 _openAngles;

    public override void Play(ProductView product, Action onComplete)
    {
        Tween.Kill(this);
        Tween.Sequence().SetId(this).SetLink(GameObject)
            .Append(_lead!.TweenLocalRotate(_openAngles, LidDuration))
            .AppendCallback(onComplete)
            .Append(_lead!.TweenLocalRotate(_closedAngles, LidDuration));
    }
}
