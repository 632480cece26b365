using System.Numerics;
using System.Text;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A text label. With <see cref="SupportRichText"/> the string is parsed into runs (see
/// <see cref="RichTextParser"/>) and inline icons come from <see cref="SpriteAsset"/> (or the default atlas).
/// Layout uses <see cref="TextMeasurer.Current"/>. Preferred width is the widest line without wrapping;
/// preferred height is the height with wrapping at the current width. Text is drawn axis-aligned at the
/// rectangle's position and scale. A colour tag replaces the label's red, green and blue; alphas multiply.
/// Decide: numbers shown through <see cref="SetValue{T}(T, string?)"/> and its composite forms are formatted (in the
/// current culture, as <c>ToString</c> and <c>string.Format</c> would) into buffers the label reuses; a value that
/// shows the same characters changes nothing, and the string of a new value is made only when something reads the
/// text (<see cref="Value"/>, layout, drawing), so a label updated every frame and read less often allocates less.
/// Characters: <see cref="CharacterCount"/> counts the shown characters (markup and line breaks left out, an inline
/// icon counting one); <see cref="MaxVisibleCharacters"/> draws only that many from the start, in reading order,
/// with the layout of the whole text, so words do not jump between lines while a typewriter reveals them.
/// </summary>
public class Text : Graphic, ILayoutElement
{
    // Null while the shown characters are only in _chars (set from a number and not read since). The buffers are
    // copied with the label, so a copy made in that state shows the same text.
    private string? _text = "";
    private char[] _chars = [];
    private char[] _spare = [];
    private int _charCount;
    private float _fontSize = 14f;
    private FontStyle _fontStyle;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private HorizontalWrapMode _horizontalOverflow = HorizontalWrapMode.Wrap;
    private VerticalWrapMode _verticalOverflow = VerticalWrapMode.Truncate;
    private float _lineSpacing = 1f;
    private bool _richText = true;
    [NonSerialized] private List<TextRun>? _runs;
    [NonSerialized] private Color _runsColor;
    [NonSerialized] private readonly List<TextPiece> _pieces = new();
    [NonSerialized] private string _plain = "";
    private int _maxVisibleCharacters = -1;
    // The one piece cut by the visible-character limit, kept so a label held at one count draws no new string.
    [NonSerialized] private string _cut = "";

    public string Value
    {
        get => _text ??= new string(_chars, 0, _charCount);
        set
        {
            value ??= "";
            if (_text == value) return;
            _text = value;
            Changed();
        }
    }
    public float FontSize { get => _fontSize; set { if (_fontSize == value) return; _fontSize = MathF.Max(1f, value); Changed(); } }
    public FontStyle FontStyle { get => _fontStyle; set { _fontStyle = value; Changed(); } }
    public TextAnchor Alignment { get => _alignment; set => _alignment = value; }
    public HorizontalWrapMode HorizontalOverflow { get => _horizontalOverflow; set { _horizontalOverflow = value; Changed(); } }
    public VerticalWrapMode VerticalOverflow { get => _verticalOverflow; set { _verticalOverflow = value; Changed(); } }
    public float LineSpacing { get => _lineSpacing; set { _lineSpacing = value; Changed(); } }
    public bool SupportRichText { get => _richText; set { _richText = value; Changed(); } }
    public TextSpriteAsset? SpriteAsset { get; set; }

    /// <summary>How many leading characters are drawn; any negative value draws them all (the default).</summary>
    public int MaxVisibleCharacters { get => _maxVisibleCharacters; set => _maxVisibleCharacters = value < 0 ? -1 : value; }

    /// <summary>Number of shown characters (see the type's summary).</summary>
    public int CharacterCount
    {
        get
        {
            EnsureRuns();
            return _plain.Length;
        }
    }

    /// <summary>Shown character <paramref name="index"/> (markup left out); an inline icon reads as U+FFFC.</summary>
    public char CharacterAt(int index)
    {
        EnsureRuns();
        return _plain[index];
    }

    /// <summary>Shows <paramref name="value"/> as <c>value.ToString(format)</c> would in the current culture.</summary>
    public void SetValue<T>(T value, string? format = null) where T : ISpanFormattable
    {
        int written;
        while (!value.TryFormat(_spare, out written, format, null)) GrowSpare();
        ShowSpare(written);
    }

    /// <summary>Shows <paramref name="format"/> with one argument, as <c>string.Format</c> would in the current culture.</summary>
    public void SetValue<T0>(CompositeFormat format, T0 arg0)
    {
        ArgumentNullException.ThrowIfNull(format);
        int written;
        while (!_spare.AsSpan().TryWrite(null, format, out written, arg0)) GrowSpare();
        ShowSpare(written);
    }

    /// <summary>Shows <paramref name="format"/> with two arguments, as <c>string.Format</c> would in the current culture.</summary>
    public void SetValue<T0, T1>(CompositeFormat format, T0 arg0, T1 arg1)
    {
        ArgumentNullException.ThrowIfNull(format);
        int written;
        while (!_spare.AsSpan().TryWrite(null, format, out written, arg0, arg1)) GrowSpare();
        ShowSpare(written);
    }

    /// <summary>Shows what <paramref name="source"/> shows, without making the string of a text it holds only as characters.</summary>
    public void SetValue(Text source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (ReferenceEquals(source, this)) return;
        if (source._text is { } text)
        {
            Value = text;
            return;
        }
        var chars = source._chars.AsSpan(0, source._charCount);
        while (_spare.Length < chars.Length) GrowSpare();
        chars.CopyTo(_spare);
        ShowSpare(chars.Length);
    }

    private void GrowSpare() => _spare = new char[Math.Max(16, _spare.Length * 2)];

    /// <summary>The first <paramref name="count"/> spare characters become the text, unless they are the text already.</summary>
    private void ShowSpare(int count)
    {
        var next = _spare.AsSpan(0, count);
        var shown = _text is not null ? _text.AsSpan() : _chars.AsSpan(0, _charCount);
        if (next.SequenceEqual(shown)) return;
        (_chars, _spare) = (_spare, _chars);
        _charCount = count;
        _text = null;
        Changed();
    }

    /// <summary>The parsed runs of the current text and style.</summary>
    public IReadOnlyList<TextRun> Runs => EnsureRuns();

    /// <summary>The laid-out pieces for the current rectangle (local units from the rect's lower-left corner).</summary>
    public IReadOnlyList<TextPiece> LayoutPieces()
    {
        var r = RectTransform.Rect;
        TextLayout.Layout(EnsureRuns(), r.Size, _horizontalOverflow == HorizontalWrapMode.Wrap,
            _verticalOverflow == VerticalWrapMode.Truncate, _alignment, _lineSpacing, Atlas, TextMeasurer.Current, _pieces);
        return _pieces;
    }

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
    public float MinWidth => 0f;
    public float PreferredWidth => Measure(float.MaxValue, false).X;
    public float FlexibleWidth => -1f;
    public float MinHeight => 0f;
    public float PreferredHeight => Measure(RectTransform.Rect.Width, _horizontalOverflow == HorizontalWrapMode.Wrap).Y;
    public float FlexibleHeight => -1f;
    public int LayoutPriority => 0;

    private TextSpriteAsset? Atlas => SpriteAsset ?? TextSpriteAsset.Default;

    private Vector2 Measure(float width, bool wrap) =>
        TextLayout.Layout(EnsureRuns(), new Vector2(width, float.MaxValue), wrap, false, TextAnchor.UpperLeft, _lineSpacing, Atlas, TextMeasurer.Current, null);

    private List<TextRun> EnsureRuns()
    {
        // Colour is baked into the runs, so a colour change re-parses.
        if (_runs is not null && _runsColor == Color) return _runs;
        _runs ??= new List<TextRun>();
        _runsColor = Color;
        bool bold = _fontStyle == FontStyle.Bold;
        var text = Value;
        if (_richText) RichTextParser.Parse(text, Color.WithAlpha(1f), _fontSize, bold, _runs);
        else
        {
            _runs.Clear();
            if (text.Length > 0) _runs.Add(new TextRun(text, Color.WithAlpha(1f), _fontSize, bold));
        }
        _plain = Plain(_runs);
        return _runs;
    }

    private static string Plain(List<TextRun> runs)
    {
        var sb = new StringBuilder();
        foreach (var run in runs)
        {
            if (run.IsSprite)
            {
                sb.Append('\uFFFC');
                continue;
            }
            foreach (var c in run.Text)
                if (c != '\n' && c != '\r') sb.Append(c);
        }
        return sb.ToString();
    }

    private void Changed()
    {
        _runs = null;
        SetLayoutDirty();
    }

    internal override void Populate(UiRenderListBuilder b, Color color, float groupAlpha)
    {
        var rect = RectTransform.Rect;
        int visible = _maxVisibleCharacters;
        foreach (var p in LayoutPieces())
        {
            if (visible >= 0 && p.CharIndex >= visible) continue;
            // Runs carry the graphic colour unless a tag replaced it; the graphic's alpha, tint, material and
            // groups apply to tagged runs too, so fading a label fades all of it.
            var c = p.Color * TintColor * Material.Color;
            c.A *= Color.A * groupAlpha;
            var topLeft = new Vector2(rect.XMin + p.X, rect.YMin + p.Top);
            if (p.Sprite is { } s)
            {
                if (s) b.AddQuad(Transform, new Rect(topLeft.X, topLeft.Y - p.Height, p.Width, p.Height), new Color(1f, 1f, 1f, c.A), s.Texture, s.UvRect);
                continue;
            }
            if (p.Text.Length > 0) b.AddText(Transform, topLeft, VisiblePart(p, visible), p.Size, p.Bold, c);
        }
    }

    private string VisiblePart(TextPiece p, int visible)
    {
        if (visible < 0 || p.CharIndex + p.Text.Length <= visible) return p.Text;
        int length = visible - p.CharIndex;
        // Layout makes new piece strings each pass, so the kept cut is matched by its characters.
        if (_cut.Length != length || !p.Text.AsSpan(0, length).SequenceEqual(_cut)) _cut = p.Text[..length];
        return _cut;
    }
}
