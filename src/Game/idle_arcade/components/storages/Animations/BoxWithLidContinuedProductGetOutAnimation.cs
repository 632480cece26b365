using System.Numerics;
using Engine.Tweening;

namespace QueltSDK.Modules.IdleArcade.Components.Products.Storages.Animations;

/// <summary>The lid opens (0.125 s) when the first taker starts, stays open while products come out, and closes after the last.</summary>
public class BoxWithLidContinuedProductGetOutAnimation : BoxWithLidGetOutAnimation
{
    public override void Prepare(Action? onComplete) => TurnLid(_openAngles, onComplete);

    public override void Play(ProductView product, Action onComplete) => onComplete();

    public override void Finish(Action? onComplete) => TurnLid(_closedAngles, onComplete);

    private void TurnLid(Vector3 angles, Action? onComplete)
    {
        Tween.Kill(this);
        _lead!.TweenLocalRotate(angles, LidDuration).SetId(this).SetLink(GameObject).OnComplete(onComplete);
    }
}
