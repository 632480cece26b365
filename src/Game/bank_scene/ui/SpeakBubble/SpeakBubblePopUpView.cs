using Engine.Core;
using Engine.Events;
using Engine.Injection;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.Views.UI.PopUps;
using QueltCore.Game.Tools.EventCatcherService;
using QueltSignals;

namespace GameCore.GameScene.UI.SpeakBubble;

/// <summary>
/// A speak bubble: types a line and waits for the player. A tap while typing shows the whole line and the hint; a
/// tap once the line is whole raises <see cref="onContinue"/>. A tap is a press of the bubble's own button, and,
/// while <see cref="_tapAnywhereToContinue"/> holds, also a release or drag anywhere on the scene's touch surface
/// (listened to from <see cref="SetText(string, float)"/> until a tap continues). The hint shows when the line is
/// skipped, or <c>writeDuration</c> seconds of unscaled time after <see cref="SetText(string, float)"/> at the
/// latest. <see cref="Hide"/> animates out and then completes the pop-up (back to its pool), which puts the
/// tap-anywhere switch back to its authored value. Tweens are tagged with the view. The scene sets the typewriter
/// (on the line's label), the animation, the line's label, the hint object and a <see cref="Button"/> on the
/// bubble's own object; the event catcher comes by injection.
/// </summary>
public class SpeakBubblePopUpView : PopUpView
{
    public bool _tapAnywhereToContinue = true;
    public GameObject? _tapToContinueText;
    public Typewriter? _typewriterByCharacter;
    public SpeakBubblePopUpAnimation? _popupAnimation;
    public Text? _bubbleText;

    [Inject] public EventCatcher eventCatcher = null!;

    private Button? _buttonCached;
    private TheSignal? _onContinue;
    private bool _tapAnywhereToContinueDefault;
    private bool _textShowed;
    private bool _listening;

    public TheSignal onContinue => _onContinue ??= new TheSignal();

    /// <summary>The whole line is visible.</summary>
    public bool textShowed => _textShowed;

    public bool tapAnywhereToContinue => _tapAnywhereToContinue;

    public Button? button => _buttonCached ? _buttonCached : (_buttonCached = GetComponent<Button>());

    [Inject]
    public void Construct()
    {
        _tapAnywhereToContinueDefault = _tapAnywhereToContinue;
        if (button) button!.OnClick.AddListener(OnButtonClick);
    }

    /// <summary>Types <paramref name="text"/> over <paramref name="writeDuration"/> seconds and starts listening for taps.</summary>
    public void SetText(string text, float writeDuration)
    {
        SetText(text);
        if (_typewriterByCharacter)
        {
            // Spread over the characters shown (markup left out), so a line with tags still takes writeDuration.
            int count = _typewriterByCharacter!.Label.CharacterCount;
            var wait = count > 0 ? MathF.Max(0f, writeDuration) / count : 0f;
            _typewriterByCharacter.WaitForNormalChars = wait;
            _typewriterByCharacter.WaitMiddle = wait;
            _typewriterByCharacter.WaitLong = wait;
        }
        Tween.Kill(this);
        Listen(true);
        Tween.DelayedCall(writeDuration, ShowTapToContinue, unscaled: true).SetId(this).SetLink(GameObject);
    }

    /// <summary>Restarts the typing of <paramref name="text"/> with the waits already set.</summary>
    public void SetText(string text)
    {
        _textShowed = false;
        if (_bubbleText) _bubbleText!.Value = "";
        if (_typewriterByCharacter) _typewriterByCharacter!.ShowText(text);
        else
        {
            if (_bubbleText) _bubbleText!.Value = text;
            _textShowed = true;
        }
    }

    public void SetTapAnywhereToContinue(bool value) => _tapAnywhereToContinue = value;

    /// <summary>Continues when the line is whole (true); otherwise shows it whole with the hint (false).</summary>
    public bool TryContinue()
    {
        if (_textShowed)
        {
            onContinue.Dispatch();
            return true;
        }
        if (_typewriterByCharacter) _typewriterByCharacter!.SkipTypewriter();
        _textShowed = true;
        ShowTapToContinue();
        return false;
    }

    /// <summary>Animates out, then completes the pop-up; a second call before the end changes nothing.</summary>
    public void Hide()
    {
        Listen(false);
        if (!_popupAnimation)
        {
            Complete();
            return;
        }
        _popupAnimation!.onHideCompete.Once(Complete, true);
        _popupAnimation.Hide();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_tapToContinueText) _tapToContinueText!.SetActive(false);
        if (_typewriterByCharacter) _typewriterByCharacter!.OnTextShowed.AddListener(OnTextShowed);
    }

    protected override void OnDisable()
    {
        Tween.Kill(this);
        if (_bubbleText) _bubbleText!.Value = "";
        if (_typewriterByCharacter) _typewriterByCharacter!.OnTextShowed.RemoveListener(OnTextShowed);
        Listen(false);
        base.OnDisable();
    }

    protected override void CompleteInternal() => _tapAnywhereToContinue = _tapAnywhereToContinueDefault;

    private void OnTextShowed() => _textShowed = true;

    private void OnButtonClick() => TryContinue();

    private void OnPointerAnywhere(PointerEventData _)
    {
        if (_tapAnywhereToContinue && TryContinue()) Listen(false);
    }

    private void ShowTapToContinue()
    {
        Tween.Kill(this);
        if (_tapToContinueText) _tapToContinueText!.SetActive(true);
    }

    private void Listen(bool on)
    {
        if (_listening == on) return;
        _listening = on;
        // A bubble made outside a scene context (no touch surface) still continues by its own button.
        if (!eventCatcher) return;
        if (on)
        {
            eventCatcher.onUp.On(OnPointerAnywhere);
            eventCatcher.onDrag.On(OnPointerAnywhere);
        }
        else
        {
            eventCatcher.onUp.Off(OnPointerAnywhere);
            eventCatcher.onDrag.Off(OnPointerAnywhere);
        }
    }
}
