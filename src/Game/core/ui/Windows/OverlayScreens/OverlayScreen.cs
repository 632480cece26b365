using Engine.Tweening;
using Engine.UI;

namespace QueltCore.Game.Views.UI.Windows.OverlayScreens;

/// <summary>
/// A full-screen window that covers the game for a while. Its fades run on real time, so it works while the game
/// is paused; it keeps no shown guard. After hiding it is destroyed, also when the hide fade is cut short.
/// </summary>
public abstract class OverlayScreen : UIWindow
{
    public const float ShowDuration = 0.25f;
    public const float HideDuration = 0.15f;

    private CanvasGroup? _groupCached;
    private bool _hideEnded;

    public CanvasGroup group
    {
        get
        {
            if (!_groupCached) _groupCached = GameObject.GetOrAddComponent<CanvasGroup>();
            return _groupCached!;
        }
    }

    public override void Init()
    {
        group.Alpha = 0f;
        GameObject.SetActive(false);
    }

    public override void Show(float delay)
    {
        onShowStart.Dispatch(this);
        GameObject.SetActive(true);
        Tween.Kill(this);
        group.TweenFade(1f, ShowDuration).SetDelay(delay).SetUpdate(true).SetId(this).SetLink(GameObject)
            .OnComplete(() => onShowComplete.Dispatch(this));
    }

    public override void Hide(float delay)
    {
        onHideStart.Dispatch(this);
        Tween.Kill(this);
        void End()
        {
            if (_hideEnded) return;
            _hideEnded = true;
            if (GameObject) GameObject.SetActive(false);
            onHideComplete.Dispatch(this);
            Destroy(0f);
        }
        group.TweenFade(0f, HideDuration).SetDelay(delay).SetUpdate(true).SetId(this).SetLink(GameObject)
            .OnComplete(End).OnKill(End);
    }

    /// <param name="value">Share done, 0 to 1.</param>
    public virtual void SetProgress(float value) { }
}
