using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A text label. With <see cref="SupportRichText"/> the string is parsed into runs (see
/// <see cref="RichTextParser"/>) and inline icons come from <see cref="SpriteAsset"/> (or the default atlas).
/// Layout uses <see cref="TextMeasurer.Current"/>. Preferred width is the widest line without wrapping;
/// preferred height is the height with wrapping at the current width. Text is drawn axis-aligned at the
/// rectangle's position and scale. A colour tag replaces the label's red, green and blue; alphas multiply.
/// </summary>
public class Text : Graphic, ILayoutElement
{
    private string _text = "";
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

    public string Value { get => _text; set { value ??= ""; if (_text == value) return; _text = value; Changed(); } }
    public float FontSize { get => _fontSize; set { if (_fontSize == value) return; _fontSize = MathF.Max(1f, value); Changed(); } }
    public FontStyle FontStyle { get => _fontStyle; set { _fontStyle = value; Changed(); } }
    public TextAnchor Alignment { get => _alignment; set => _alignment = value; }
    public HorizontalWrapMode HorizontalOverflow { get => _horizontalOverflow; set { _horizontalOverflow = value; Changed(); } }
    public VerticalWrapMode VerticalOverflow { get => _verticalOverflow; set { _verticalOverflow = value; Changed(); } }
    public float LineSpacing { get => _lineSpacing; set { _lineSpacing = value; Changed(); } }
    public bool SupportRichText { get => _richText; set { _richText = value; Changed(); } }
    public TextSpriteAsset? SpriteAsset { get; set; }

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
        if (_richText) RichTextParser.Parse(_text, Color.WithAlpha(1f), _fontSize, bold, _runs);
        else
        {
            _runs.Clear();
            if (_text.Length > 0) _runs.Add(new TextRun(_text, Color.WithAlpha(1f), _fontSize, bold));
        }
        return _runs;
    }

    private void Changed()
    {
        _runs = null;
        SetLayoutDirty();
    }

    internal override void Populate(UiRenderListBuilder b, Color color, float groupAlpha)
    {
        var rect = RectTransform.Rect;
        foreach (var p in LayoutPieces())
        {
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
            if (p.Text.Length > 0) b.AddText(Transform, topLeft, p.Text, p.Size, p.Bold, c);
        }
    }
}
