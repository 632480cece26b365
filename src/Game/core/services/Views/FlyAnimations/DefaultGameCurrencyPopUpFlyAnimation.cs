using System.Numerics;
using Engine.Mathematics;
using Engine.Tweening;

namespace QueltCore.Game.Views.UI.PopUps.GameCurrency.FlyAnimations;

/// <summary>
/// Stands the icon over the start point, scales it in (0.5 s, out-back) and moves it to the end in 0.5 s (in-quad),
/// leaving at index × 0.1 s or at a random moment in 0.1 … 0.5 s. On arrival the icon gets scale 1 back, even when
/// its scale-in was still running, and completes, which returns it to the pop-ups pool.
/// </summary>
public class DefaultGameCurrencyPopUpFlyAnimation : GameCurrencyPopUpFlyAnimation
{
    public const float ScaleDuration = 0.5f;
    public const float MoveDuration = 0.5f;
    public const float IndexStep = 0.1f;
    public const float RandomStartMin = 0.1f;
    public const float RandomStartMax = 0.5f;

    public bool applyScaleAnimation = true;
    public bool applyIndexInsteadOfRandom;

    protected override void PlayInternal(GameCurrencyFlyingPopUpView popUp, int index, Vector3 startWorldPos, Vector3 endCanvasWorldPos, Sequence seq)
    {
        var go = popUp.GameObject;
        var t = popUp.Transform;
        seq.SetLink(go);
        var converter = popUp.worldSpaceConverter;
        converter.worldPosition = startWorldPos;
        converter.Validate(0f);
        if (applyScaleAnimation)
        {
            t.LocalScale = Vector3.Zero;
            seq.Insert(0f, t.TweenScale(1f, ScaleDuration).SetEase(Ease.OutBack).SetId(this).SetLink(go));
        }
        var parent = t.Parent;
        var end = parent is null ? endCanvasWorldPos : parent.InverseTransformPoint(endCanvasWorldPos);
        var at = applyIndexInsteadOfRandom ? index * IndexStep : Rand.Source.Range(RandomStartMin, RandomStartMax);
        seq.Insert(at, t.TweenLocalMove(end, MoveDuration).SetEase(Ease.InQuad).SetId(this));
        seq.OnComplete(() =>
        {
            t.LocalScale = Vector3.One;
            popUp.Complete();
        });
    }
}
