using Engine.Tweening;
using Engine.UI;
using QueltCore.Tools.Extensions;

namespace QueltCore.Game.Views.UI.TransitionOverlays;

/// <summary>
/// A transition overlay whose hole shrinks to cover the screen and grows to open it. A show during a hide (or the
/// reverse) stops the running animation and goes on from the hole size reached.
/// </summary>
public class CutoutMaskTO : TransitionOverlay
{
    public CanvasGroup _canvasGroup = null!;

    /// <summary>The hole's size when fully open.</summary>
    public float _hideSize = 1000f;

    public RectTransform _mask = null!;

    private float _size;

    public float size => _size;

    public override void Initialize()
    {
        GameObject.SetActive(true);
        SetSize(0f);
        _canvasGroup.Alpha = 1f;
        _canvasGroup.BlocksRaycasts = true;
    }

    public override void Show()
    {
        Tween.Kill(this);
        active = true;
        GameObject.SetActive(true);
        onShowStart.Dispatch();
        var c = config;
        Animate(0f, c.showDuration, c.showDelay, c.showEase).OnComplete(onShowComplete.Dispatch);
    }

    public override void Hide()
    {
        Tween.Kill(this);
        onHideStart.Dispatch();
        var c = config;
        Animate(_hideSize, c.hideDuration, c.hideDelay, c.hideEase).OnComplete(() =>
        {
            active = false;
            GameObject.SetActive(false);
            onHideComplete.Dispatch();
        });
    }

    private Tweener<float> Animate(float to, float duration, float delay, Ease ease)
        => Tween.Virtual(_size, to, duration, SetSize).SetDelay(delay).SetEase(ease).SetUpdate(true).SetId(this).SetLink(GameObject);

    private void SetSize(float value)
    {
        _size = value;
        _mask.SetSize(value);
    }
}
