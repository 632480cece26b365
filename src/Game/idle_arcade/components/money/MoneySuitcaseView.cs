using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using QueltCore.Game.Levels;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Components.MoneyStorages;

/// <summary>
/// The bonus suitcase: hidden (inactive, scale 0) until <see cref="Show"/> pops it up with a spin, opens its lid and
/// lets it hover; <see cref="Hide"/> closes and shrinks it, leaving the object active at scale 0. Showing a shown
/// suitcase or hiding a hidden one does nothing. All its tweens carry the suitcase as id.
/// </summary>
public class MoneySuitcaseView : LevelItem
{
    public Transform _top = null!;
    public Vector3 _closedAngles;
    public Vector3 _openAngles;
    public ParticleSystem? _vfx;

    public bool isActive { get; private set; }

    public TheSignal onInteract { get; } = new();
    public TheSignal onStopInteraction { get; } = new();

    public override void Construct()
    {
        Transform.LocalScale = Vector3.Zero;
        Transform.LocalEulerAngles = _closedAngles;
        GameObject.SetActive(false);
        if (_vfx) _vfx!.GameObject.SetActive(false);
    }

    public void Show()
    {
        if (isActive) return;
        isActive = true;
        GameObject.SetActive(true);
        Tween.Sequence().SetId(this).SetLink(GameObject)
            .Insert(0f, Transform.TweenScale(1f, 0.5f).SetId(this))
            .Insert(0f, Transform.TweenLocalRotate(new Vector3(0f, 1440f, 0f), 1f, RotateMode.FastBeyond360).SetEase(Ease.OutCirc).SetId(this))
            .Insert(0.7f, _top.TweenLocalRotate(_openAngles, 0.75f).SetId(this))
            .InsertCallback(0.8f, () =>
            {
                if (!_vfx) return;
                _vfx!.GameObject.SetActive(true);
                _vfx.Play(true);
            })
            .OnComplete(Hover);
    }

    public void Hide()
    {
        if (!isActive) return;
        isActive = false;
        Tween.Kill(this);
        Tween.Sequence().SetId(this).SetLink(GameObject)
            .Insert(0f, _top.TweenLocalRotate(_closedAngles, 0.5f))
            .InsertCallback(0.2f, () => { if (_vfx) _vfx!.Stop(true); })
            .Insert(0.4f, Transform.TweenScale(0f, 0.5f).SetEase(Ease.InBack));
    }

    private void Hover()
    {
        Transform.TweenMoveY(0.25f, 1f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetId(this).SetLink(GameObject);
        _top.TweenLocalRotate(_openAngles + new Vector3(20f, 0f, 0f), 1f).SetEase(Ease.InOutCubic).SetLoops(-1, LoopType.Yoyo)
            .SetId(this).SetLink(GameObject);
    }
}
