using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.DOAnimations;

namespace QueltCore.Game.Views.UI.Windows;

/// <summary>
/// A window whose canvas group fades in and out on game time, optionally popping its items one after another.
/// A show while shown and a hide while not shown are ignored; the window is destroyed after its hide.
/// </summary>
public abstract class GlassUIWindow : UIWindow
{
    public const float FadeDuration = 0.5f;

    public CanvasGroup _group = null!;
    public ConsistentScaleAppearanceAnimation? _consistentScaleAppearanceAnimation;
    public bool _doReverseAtHide;

    public override void Init()
    {
        _group.Alpha = 0f;
        if (_consistentScaleAppearanceAnimation) _consistentScaleAppearanceAnimation!.StartValues();
    }

    public override void Show(float delay)
    {
        if (shown) return;
        shown = true;
        onShowStart.Dispatch(this);
        var sequence = NewSequence(delay);
        sequence.AppendCallback(() => GameObject.SetActive(true));
        sequence.Append(_group.TweenFade(1f, FadeDuration));
        sequence.AppendCallback(PlayShowSFX);
        if (_consistentScaleAppearanceAnimation) _consistentScaleAppearanceAnimation!.Do(sequence, false);
        ShowContent(sequence);
        sequence.OnComplete(() => onShowComplete.Dispatch(this));
    }

    public override void Hide(float delay)
    {
        if (!shown) return;
        shown = false;
        onHideStart.Dispatch(this);
        var sequence = NewSequence(delay);
        sequence.AppendCallback(() => GameObject.SetActive(true));
        if (_consistentScaleAppearanceAnimation && _doReverseAtHide) _consistentScaleAppearanceAnimation!.Do(sequence, true);
        sequence.Append(_group.TweenFade(0f, FadeDuration));
        sequence.OnComplete(() =>
        {
            onHideComplete.Dispatch(this);
            Destroy(0f);
        });
    }

    public virtual void PlayShowSFX() { }

    /// <summary>Appends the window's own content animation to the show sequence.</summary>
    public virtual void ShowContent(Sequence sequence) { }

    private Sequence NewSequence(float delay)
    {
        Tween.Kill(this);
        var sequence = Tween.Sequence().SetId(this).SetLink(GameObject).SetUpdate(false);
        sequence.AppendInterval(delay);
        return sequence;
    }
}
