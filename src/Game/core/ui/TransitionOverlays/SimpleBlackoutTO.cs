using Engine.Tweening;
using Engine.UI;

namespace QueltCore.Game.Views.UI.TransitionOverlays;

/// <summary>A transition overlay fading a canvas group; a show during a hide starts a second fade beside the first.</summary>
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
        active = true;
        GameObject.SetActive(true);
        onShowStart.Dispatch();
        var c = config;
        _overlay.TweenFade(1f, c.showDuration).SetDelay(c.showDelay).SetEase(c.showEase).SetUpdate(true).SetLink(GameObject)
            .OnComplete(onShowComplete.Dispatch);
    }

    public override void Hide()
    {
        onHideStart.Dispatch();
        var c = config;
        _overlay.TweenFade(0f, c.hideDuration).SetDelay(c.hideDelay).SetEase(c.hideEase).SetUpdate(true).SetLink(GameObject)
            .OnComplete(() =>
            {
                active = false;
                GameObject.SetActive(false);
                onHideComplete.Dispatch();
            });
    }
}
