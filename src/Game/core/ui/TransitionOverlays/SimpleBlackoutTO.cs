using Engine.Tweening;
using Engine.UI;

namespace QueltCore.Game.Views.UI.TransitionOverlays;

/// <summary>
/// A transition overlay fading a canvas group. A show during a hide (or the reverse) stops the running fade and
/// fades on from the alpha reached, so a stopped hide can never uncover or deactivate the overlay afterwards.
/// </summary>
public class SimpleBlackoutTO : TransitionOverlay
{
    public CanvasGroup _overlay = null!;

    public override void Initialize()
    {
        GameObject.SetActive(true);
        _overlay.Alpha = 1f;
        _overlay.BlocksRaycasts = true;
    }

    public override void Show()
    {
        Tween.Kill(this);
        active = true;
        GameObject.SetActive(true);
        onShowStart.Dispatch();
        var c = config;
        _overlay.TweenFade(1f, c.showDuration).SetDelay(c.showDelay).SetEase(c.showEase).SetUpdate(true).SetId(this).SetLink(GameObject)
            .OnComplete(onShowComplete.Dispatch);
    }

    public override void Hide()
    {
        Tween.Kill(this);
        onHideStart.Dispatch();
        var c = config;
        _overlay.TweenFade(0f, c.hideDuration).SetDelay(c.hideDelay).SetEase(c.hideEase).SetUpdate(true).SetId(this).SetLink(GameObject)
            .OnComplete(() =>
            {
                active = false;
                GameObject.SetActive(false);
                onHideComplete.Dispatch();
            });
    }
}
