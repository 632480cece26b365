using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using QueltCore.Tools.TweenAnimations;

namespace QueltSDK.Modules.IdleArcade.Components.Products.Storages.Animations;

/// <summary>Each product out pulses the box (1 → 1.1 → 1 over 0.15 s), completing at the end of the pulse.</summary>
public class BouncyBoxGetOutAnimation : ProductGetOutAnimation
{
    public Transform? _box;

    public override void Play(ProductView product, Action onComplete)
    {
        var box = _box ? _box! : Transform;
        box.KillTweens();
        Tween.Kill(box);
        box.LocalScale = Vector3.One;
        box.DOPulseScaleDefault(1f, 1.1f, 0.15f).OnComplete(onComplete);
    }
}
