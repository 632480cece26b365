using Engine.Mathematics;

namespace Engine.Gui;

/// <summary>One laid-out thing: its minimum size, whether it stretches, its margins and, once placed, its rect.</summary>
internal class GuiLayoutEntry
{
    public float MinWidth, MinHeight;
    /// <summary>The height asked for before any width-dependent growth; heights are worked out again from it.</summary>
    public float BaseHeight;
    public bool StretchWidth, StretchHeight;
    public bool FixedWidth, FixedHeight;
    public float MarginLeft, MarginRight, MarginTop, MarginBottom;
    public Rect Rect;

    // Text whose height depends on the width it gets (wrapped labels).
    public string? WrapText;
    public GuiStyle? Style;
    public float FontSize;

    public virtual void Reset()
    {
        MinWidth = MinHeight = BaseHeight = 0f;
        StretchWidth = StretchHeight = false;
        FixedWidth = FixedHeight = false;
        MarginLeft = MarginRight = MarginTop = MarginBottom = 0f;
        Rect = default;
        WrapText = null;
        Style = null;
        FontSize = 0f;
    }

    public void SetMargins(GuiStyle style)
    {
        MarginLeft = style.Margin.Left;
        MarginRight = style.Margin.Right;
        MarginTop = style.Margin.Top;
        MarginBottom = style.Margin.Bottom;
    }

    public void Apply(ReadOnlySpan<GuiLayoutOption> options)
    {
        foreach (var o in options)
        {
            switch (o.Kind)
            {
                case GuiLayoutOptionKind.Width:
                    MinWidth = MathF.Max(0f, o.Value);
                    FixedWidth = true;
                    StretchWidth = false;
                    break;
                case GuiLayoutOptionKind.Height:
                    MinHeight = MathF.Max(0f, o.Value);
                    FixedHeight = true;
                    StretchHeight = false;
                    break;
                case GuiLayoutOptionKind.MinWidth:
                    if (!FixedWidth) MinWidth = MathF.Max(MinWidth, o.Value);
                    break;
                case GuiLayoutOptionKind.MinHeight:
                    if (!FixedHeight) MinHeight = MathF.Max(MinHeight, o.Value);
                    break;
                case GuiLayoutOptionKind.ExpandWidth:
                    StretchWidth = o.Value != 0f && !FixedWidth;
                    break;
                case GuiLayoutOptionKind.ExpandHeight:
                    StretchHeight = o.Value != 0f && !FixedHeight;
                    break;
            }
        }
    }

    /// <summary>Minimum widths, children first; leaves know theirs from the start.</summary>
    public virtual void CalcWidth() { }

    /// <summary>Heights that follow from the width given (wrapped text); groups sum their children.</summary>
    public virtual void CalcHeight()
    {
        MinHeight = BaseHeight;
        if (WrapText is null || FixedHeight || Style is null) return;
        float inner = Rect.Width - Style.Padding.Horizontal;
        MinHeight = MathF.Max(MinHeight, GuiText.Height(WrapText, FontSize, true, inner) + Style.Padding.Vertical);
        if (Style.FixedHeight > 0f) MinHeight = Style.FixedHeight;
    }

    public virtual void SetWidth(float x, float width)
    {
        Rect.X = x;
        Rect.Width = width;
    }

    public virtual void SetHeight(float y, float height)
    {
        Rect.Y = y;
        Rect.Height = height;
    }
}
