using Engine.Mathematics;
using Engine.UI;

namespace Engine.Gui;

/// <summary>
/// How a control looks and how much room it takes: background and text colours, text alignment (one of nine
/// anchors), font size, padding (inside the control, around its text), margin (outside; between siblings the
/// larger of the two touching margins is used), word wrap, and optional fixed width or height (0: from content).
/// With <see cref="RichText"/> on, the text's bold, colour and size tags are drawn as such (see
/// <see cref="RichTextParser"/>) instead of as written; rich text breaks lines only at '\n', never wraps.
/// </summary>
public sealed class GuiStyle
{
    public GuiStyle() { }

    public GuiStyle(string name) => Name = name;

    /// <summary>A copy to tweak without touching the skin's style.</summary>
    public GuiStyle(GuiStyle other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Name = other.Name;
        Alignment = other.Alignment;
        FontSize = other.FontSize;
        TextColor = other.TextColor;
        Background = other.Background;
        ActiveBackground = other.ActiveBackground;
        Border = other.Border;
        Padding = new RectOffset(other.Padding.Left, other.Padding.Right, other.Padding.Top, other.Padding.Bottom);
        Margin = new RectOffset(other.Margin.Left, other.Margin.Right, other.Margin.Top, other.Margin.Bottom);
        WordWrap = other.WordWrap;
        RichText = other.RichText;
        FixedWidth = other.FixedWidth;
        FixedHeight = other.FixedHeight;
    }

    public string Name { get; set; } = "";

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Text size in GUI pixels; 0 means the skin's font size.</summary>
    public int FontSize { get; set; }

    public Color TextColor { get; set; } = Color.White;

    /// <summary>Fill behind the control; fully transparent draws nothing.</summary>
    public Color Background { get; set; } = Color.Clear;

    /// <summary>Fill while the control is pressed or switched on.</summary>
    public Color ActiveBackground { get; set; } = Color.Clear;

    /// <summary>Outline colour; fully transparent draws none.</summary>
    public Color Border { get; set; } = Color.Clear;

    public RectOffset Padding { get; set; } = new();

    public RectOffset Margin { get; set; } = new();

    public bool WordWrap { get; set; }

    /// <summary>Draw the text's rich-text tags as styles (bold, colour, size) rather than as text.</summary>
    public bool RichText { get; set; }

    public float FixedWidth { get; set; }

    public float FixedHeight { get; set; }

    /// <summary>A style that draws nothing and takes no room beyond its content.</summary>
    public static GuiStyle None { get; } = new("None");

    public override string ToString() => Name;
}
