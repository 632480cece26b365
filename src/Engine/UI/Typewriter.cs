using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Types the <see cref="Text"/> on its own object character by character, on unscaled time (so it types while the
/// game is paused), by raising the label's <see cref="Text.MaxVisibleCharacters"/>; the whole text is laid out from
/// the start, so words never jump lines. <see cref="ShowText"/> sets the text and restarts the typing, even for the
/// text already shown; <see cref="SkipTypewriter"/> shows the rest at once (callers wire it to a tap);
/// <see cref="OnTextShowed"/> is raised once per text, when its last character becomes visible, whether typed or
/// skipped.
/// Decide: the wait comes before each character: the long wait after a sentence end (. ! ?), the middle wait after
/// a pause mark (, ; :), the normal wait otherwise and before the first character; so a text of n characters with
/// all three waits w is complete n × w seconds after <see cref="ShowText"/>. Several characters may appear in one
/// frame when the waits are shorter than the frame; a wait of 0 shows its character in the next update. Characters
/// are counted as the label counts them (markup and line breaks left out, an icon counting one).
/// Decide: an empty text is shown at once, inside <see cref="ShowText"/>. Typing holds while the component is
/// disabled and goes on where it stopped when it is enabled again. A text set on the label directly, bypassing
/// <see cref="ShowText"/>, is not typed: it shows whole, and one set while typing (of another length) ends the
/// typing at the next update as a skip would. Per frame it allocates nothing. Main thread only.
/// </summary>
[RequireComponent(typeof(Text))]
public sealed class Typewriter : Behaviour
{
    private Text? _text;
    private float _waitNormalChars = 0.04f;
    private float _waitMiddle = 0.2f;
    private float _waitLong = 0.5f;
    private int _visible;
    private int _total;
    private float _elapsed;
    private bool _typing;

    /// <summary>Raised when the whole text is visible.</summary>
    [field: NonSerialized] public UiEvent OnTextShowed { get; } = new();

    /// <summary>Seconds before an ordinary character.</summary>
    public float WaitForNormalChars { get => _waitNormalChars; set => _waitNormalChars = Wait(value); }

    /// <summary>Seconds before the character after a pause mark (, ; :).</summary>
    public float WaitMiddle { get => _waitMiddle; set => _waitMiddle = Wait(value); }

    /// <summary>Seconds before the character after a sentence end (. ! ?).</summary>
    public float WaitLong { get => _waitLong; set => _waitLong = Wait(value); }

    /// <summary>True from <see cref="ShowText"/> until the whole text is visible.</summary>
    public bool IsShowingText => _typing;

    /// <summary>Characters visible so far.</summary>
    public int VisibleCharacters => _typing ? _visible : Label.CharacterCount;

    public Text Label => _text ? _text! : (_text = GetComponent<Text>())!;

    /// <summary>Sets <paramref name="text"/> on the label, hidden, and types it from the first character.</summary>
    public void ShowText(string text)
    {
        var label = Label;
        label.Value = text ?? "";
        _total = label.CharacterCount;
        _visible = 0;
        _elapsed = 0f;
        _typing = true;
        label.MaxVisibleCharacters = 0;
        if (_total == 0) Finish();
    }

    /// <summary>Shows the rest of the text now; nothing when the text is already whole.</summary>
    public void SkipTypewriter()
    {
        if (_typing) Finish();
    }

    protected override void Update()
    {
        if (!_typing) return;
        var label = Label;
        // A text put on the label behind the typewriter's back (or emptied) ends the typing: it shows whole.
        if (label.CharacterCount != _total)
        {
            _total = label.CharacterCount;
            Finish();
            return;
        }
        _elapsed += Time.UnscaledDeltaTime;
        while (_visible < _total)
        {
            float wait = WaitBefore(_visible, label);
            if (_elapsed < wait) break;
            _elapsed -= wait;
            _visible++;
        }
        if (_visible >= _total) Finish();
        else label.MaxVisibleCharacters = _visible;
    }

    private float WaitBefore(int index, Text label)
    {
        if (index == 0) return _waitNormalChars;
        return label.CharacterAt(index - 1) switch
        {
            '.' or '!' or '?' => _waitLong,
            ',' or ';' or ':' => _waitMiddle,
            _ => _waitNormalChars,
        };
    }

    private void Finish()
    {
        _typing = false;
        _visible = _total;
        Label.MaxVisibleCharacters = -1;
        OnTextShowed.Invoke();
    }

    private static float Wait(float seconds) =>
        float.IsFinite(seconds) && seconds >= 0f ? seconds : throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A wait is zero or more seconds.");
}
