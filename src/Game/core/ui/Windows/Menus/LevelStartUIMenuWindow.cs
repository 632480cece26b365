using Engine.Tweening;
using Engine.UI;

namespace QueltCore.Game.Views.UI.Windows.Menus;

/// <summary>
/// The menu visible when the scene starts: it is never shown again (a show throws), and its one hide fades it out,
/// stops it catching input and, with <see cref="destroyWhenHide"/>, destroys it a second after the fade.
/// </summary>
public class LevelStartUIMenuWindow : UIMenuWindow, ILevelStartWindow
{
    public const string ShowError = "Start Menu has to be shown already when scene starts.";

    public bool destroyWhenHide = true;

    /// <summary>Seconds.</summary>
    public float hideDuration = 0.75f;

    public Ease hideEase = Ease.OutQuad;

    private CanvasGroup _group = null!;

    public override void Init()
    {
        shown = _activeAtStart;
        GameObject.SetActive(_activeAtStart);
        _group = GameObject.GetComponent<CanvasGroup>()!;
        _group.Alpha = _activeAtStart ? 1f : 0f;
    }

    public override void Show(float delay) => throw new InvalidOperationException(ShowError);

    public override void Hide(float delay)
    {
        if (!shown) return;
        shown = false;
        onHideStart.Dispatch(this);
        _group.BlocksRaycasts = false;
        _group.TweenFade(0f, hideDuration).SetDelay(delay).SetEase(hideEase).SetId(this).SetLink(GameObject).SetUpdate(true)
            .OnComplete(() =>
            {
                onHideComplete.Dispatch(this);
                if (destroyWhenHide) Destroy(1f);
            });
    }
}
