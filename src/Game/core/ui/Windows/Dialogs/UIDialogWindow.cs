/*
 * Takes a dialog from Init through Show to Hide, which ends in destruction. Init must run first:
 * it obtains the overlay's canvas group, which both animations use, and sets the hidden starting
 * pose. Show and Hide each kill the running sequence, announce their start at once and build a new
 * delayed one through NewSequence. Close only raises onCloseClick; whether the dialog then hides
 * depends on that signal's subscribers.
 */
using System.Numerics;
using Engine.Injection;
using Engine.Tweening;
using Engine.UI;
using QueltSignals;

namespace QueltCore.Game.Views.UI.Windows.Dialogs;

/// <summary>
/// A dialog: a dimming overlay fades while the panel pops in and out. Every show and hide restarts from the current
/// values (no shown guard); with <see cref="ignoreTimeScale"/> the animations run while the game is paused.
/// </summary>
public abstract class UIDialogWindow : UIWindow
{
    public bool _hideOnCloseClick;
    public bool _ignoreTimeScale;
    public Image _overlay = null!;
    public CanvasGroup _dialog = null!;
    public Button? _btnClose;
    public Text _txtCaption = null!;

    public readonly TheSignal onCloseClick = new();

    [Inject(Optional = true)] public IButtonUiClickSfxPlayer? buttonUiClickSfxPlayer { get; private set; }

    private CanvasGroup _overlayCanvasGroup = null!;

    public bool ignoreTimeScale { get => _ignoreTimeScale; set => _ignoreTimeScale = value; }

    public Button? btnClose => _btnClose;

    public CanvasGroup dialog => _dialog;

    public Text txtCaption => _txtCaption;

    public CanvasGroup overlayCanvasGroup => _overlayCanvasGroup;

    public override void Init()
    {
        _overlayCanvasGroup = _overlay.GameObject.GetOrAddComponent<CanvasGroup>();
        _overlayCanvasGroup.Alpha = 0f;
        _dialog.Transform.LocalScale = Vector3.Zero;
        // Without a close button Init ends here, so _hideOnCloseClick has no effect.
        if (!_btnClose) return;
        _btnClose!.OnClick.AddListener(Close);
        if (_hideOnCloseClick) onCloseClick.On(Hide);
    }

    public void Close()
    {
        onCloseClick.Dispatch();
        buttonUiClickSfxPlayer?.Play();
    }

    public override void Show(float delay)
    {
        // Finds the earlier sequence by the id that NewSequence sets; killing a hide under way
        // also drops its closing Destroy.
        Tween.Kill(this);
        onShowStart.Dispatch(this);
        var sequence = NewSequence(delay);
        sequence.AppendCallback(() => GameObject.SetActive(true));
        sequence.Append(_overlayCanvasGroup.TweenFade(1f, 0.4f).SetEase(Ease.Linear));
        sequence.Join(_dialog.Transform.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutBack));
        // Content is appended after the 0.5 s pop, so with a delay of 0.2 it starts at 0.7 s, and
        // onShowComplete waits for it.
        ShowContent(sequence);
        sequence.OnComplete(() => onShowComplete.Dispatch(this));
    }

    public override void Hide(float delay)
    {
        Tween.Kill(this);
        onHideStart.Dispatch(this);
        var sequence = NewSequence(delay);
        sequence.Append(_overlayCanvasGroup.TweenFade(0f, 0.2f));
        sequence.Join(_dialog.Transform.TweenScale(Vector3.Zero, 0.35f).SetEase(Ease.InBack));
        sequence.Join(_dialog.TweenFade(0f, 0.25f).SetEase(Ease.InQuad));
        // The scale is the longest of the three tweens, so with no delay this runs after 0.35 s;
        // listeners hear onHideComplete before Destroy is called.
        sequence.OnComplete(() =>
        {
            onHideComplete.Dispatch(this);
            Destroy(0f);
        });
    }

    /// <summary>Appends the dialog's own content animation to the show sequence.</summary>
    public virtual void ShowContent(Sequence sequence) { }

    private Sequence NewSequence(float delay)
    {
        var sequence = Tween.Sequence().SetId(this).SetLink(GameObject).SetUpdate(_ignoreTimeScale);
        sequence.AppendInterval(delay);
        return sequence;
    }
}
