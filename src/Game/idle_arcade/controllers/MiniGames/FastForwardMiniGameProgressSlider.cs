/*
 * Show and Hide tag their scale tweens with the view itself as id, so each first kills the other's
 * unfinished tween and continues from the current scale. Construct must run first, since it
 * records the scale Show returns to.
 */
using System.Numerics;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.Views;

namespace QueltSDK.Modules.IdleArcade.Controllers.MiniGames;

/// <summary>A progress slider mini game screens pop in (out-back over 0.5 s) and out (in-back, then deactivated); starts hidden at zero scale.</summary>
public class FastForwardMiniGameProgressSlider : CoreUIView
{
    public const float Duration = 0.5f;

    public Slider? _slider;
    private float _originScale = 1f;

    /// <summary>
    /// Without a slider, reads give 0 and writes are dropped.
    /// </summary>
    public float value
    {
        get => _slider ? _slider!.Value : 0f;
        set
        {
            if (_slider) _slider!.Value = value;
        }
    }

    public override void Construct()
    {
        base.Construct();
        GameObject.SetActive(false);
        // Read before the next line zeroes it, otherwise Show would grow to 0.
        _originScale = Transform.LocalScale.X;
        Transform.LocalScale = Vector3.Zero;
    }

    public override void Show()
    {
        Tween.Kill(this);
        GameObject.SetActive(true);
        Transform.TweenScale(_originScale, Duration).SetEase(Ease.OutBack).SetId(this).SetLink(GameObject);
    }

    public override void Hide()
    {
        Tween.Kill(this);
        Transform.TweenScale(0f, Duration).SetEase(Ease.InBack).SetId(this).SetLink(GameObject)
            .OnComplete(() => GameObject.SetActive(false));
    }
}
