/*
 * Sizes and places a run of entries in four steps that must come in this order: CalcWidth,
 * SetWidth, CalcHeight, SetHeight. The Calc steps gather minimum sizes from the children upwards,
 * and the Set steps hand out positions downwards. Widths are finished first because a wrapped
 * label's height follows from its Rect.Width. ContentMinWidth and ContentMinHeight add up the same
 * insets and gaps that PlaceWidths and PlaceHeights walk through, so a change to the spacing must
 * be made in both. GuiScrollGroup reuses the protected methods for content placed from its own
 * origin.
 */
namespace Engine.Gui;

/// <summary>
/// A vertical or horizontal run of entries. A styled group (e.g. "Box") insets its children by its padding plus
/// each child's margin; a plain group has no inset and takes its children's outer margins as its own, so nesting
/// plain groups does not add up margins. Between two siblings the larger of their touching margins is the gap.
/// Stretching children share the room left over equally. A scroll view is a vertical group whose children live in
/// their own content area (see <see cref="ScrollView"/>).
/// </summary>
internal class GuiLayoutGroup : GuiLayoutEntry
{
    public readonly List<GuiLayoutEntry> Children = new();
    public bool Vertical;
    public bool Styled;
    public float PadLeft, PadRight, PadTop, PadBottom;
    /// <summary>
    /// Index of the child Next hands out. Walking the same children a second time needs it back at
    /// 0 first.
    /// </summary>
    public int Cursor;

    public override void Reset()
    {
        base.Reset();
        Children.Clear();
        Vertical = true;
        Styled = false;
        PadLeft = PadRight = PadTop = PadBottom = 0f;
        Cursor = 0;
    }

    public void SetStyle(GuiStyle? style)
    {
        // Null or GuiStyle.None leaves padding and margins untouched, so a group fresh from Reset
        // stays plain and AdoptMargins fills its margins later.
        Styled = style is not null && style != GuiStyle.None;
        if (!Styled) return;
        Style = style;
        PadLeft = style!.Padding.Left;
        PadRight = style.Padding.Right;
        PadTop = style.Padding.Top;
        PadBottom = style.Padding.Bottom;
        SetMargins(style);
    }

    /// <summary>The entry the repaint pass places next, or null when the calls no longer match the layout pass.</summary>
    public GuiLayoutEntry? Next() => Cursor < Children.Count ? Children[Cursor++] : null;

    private float EdgeStart(GuiLayoutEntry c) => Styled ? (Vertical ? PadTop + c.MarginTop : PadLeft + c.MarginLeft) : 0f;

    /// <summary>
    /// A plain group gives 0 because AdoptMargins passes these margins up for the parent to spend;
    /// adding them here too would count them twice.
    /// </summary>
    private float InsetLeft(GuiLayoutEntry c) => Styled ? PadLeft + c.MarginLeft : 0f;
    private float InsetRight(GuiLayoutEntry c) => Styled ? PadRight + c.MarginRight : 0f;
    private float InsetTop(GuiLayoutEntry c) => Styled ? PadTop + c.MarginTop : 0f;
    private float InsetBottom(GuiLayoutEntry c) => Styled ? PadBottom + c.MarginBottom : 0f;

    private static float Gap(GuiLayoutEntry a, GuiLayoutEntry b, bool vertical) =>
        vertical ? MathF.Max(a.MarginBottom, b.MarginTop) : MathF.Max(a.MarginRight, b.MarginLeft);

    /// <summary>For plain groups: the outer margins the children bring.</summary>
    protected void AdoptMargins()
    {
        if (Styled || Children.Count == 0) return;
        var first = Children[0];
        var last = Children[^1];
        float side1 = 0f, side2 = 0f;
        foreach (var c in Children)
        {
            side1 = MathF.Max(side1, Vertical ? c.MarginLeft : c.MarginTop);
            side2 = MathF.Max(side2, Vertical ? c.MarginRight : c.MarginBottom);
        }
        if (Vertical)
        {
            // Along the run only the end children touch the outside, so a column whose children
            // have top margins 4 and 10 gets MarginTop 4, while each side takes the largest margin
            // found.
            MarginTop = first.MarginTop; MarginBottom = last.MarginBottom;
            MarginLeft = side1; MarginRight = side2;
        }
        else
        {
            MarginLeft = first.MarginLeft; MarginRight = last.MarginRight;
            MarginTop = side1; MarginBottom = side2;
        }
    }

    public override void CalcWidth()
    {
        foreach (var c in Children) c.CalcWidth();
        // Runs after the children's CalcWidth, since a nested plain group has its margins only
        // then, and before the FixedWidth exit, so a group of fixed width still passes margins up.
        AdoptMargins();
        if (FixedWidth) return;
        MinWidth = MathF.Max(MinWidth, ContentMinWidth());
    }

    protected float ContentMinWidth()
    {
        float w = 0f;
        if (Vertical)
        {
            foreach (var c in Children) w = MathF.Max(w, c.MinWidth + InsetLeft(c) + InsetRight(c));
        }
        else
        {
            for (int i = 0; i < Children.Count; i++)
            {
                var c = Children[i];
                w += c.MinWidth;
                // With padding 4, margins 4 and two children 50 wide, a styled row comes to 8 + 50
                // + 4 + 50 + 8 = 120.
                w += i == 0 ? InsetLeft(c) : Gap(Children[i - 1], c, false);
            }
            if (Children.Count > 0) w += InsetRight(Children[^1]);
        }
        return Styled ? MathF.Max(w, PadLeft + PadRight) : w;
    }

    public override void CalcHeight()
    {
        foreach (var c in Children) c.CalcHeight();
        // Starting again from BaseHeight makes this repeatable: a scroll view works out its
        // content's heights anew for each bar round, and a taller result from a narrower round
        // must not stick.
        MinHeight = BaseHeight;
        if (FixedHeight) return;
        MinHeight = MathF.Max(MinHeight, ContentMinHeight());
    }

    protected float ContentMinHeight()
    {
        float h = 0f;
        if (!Vertical)
        {
            foreach (var c in Children) h = MathF.Max(h, c.MinHeight + InsetTop(c) + InsetBottom(c));
        }
        else
        {
            for (int i = 0; i < Children.Count; i++)
            {
                var c = Children[i];
                h += c.MinHeight;
                h += i == 0 ? InsetTop(c) : Gap(Children[i - 1], c, true);
            }
            if (Children.Count > 0) h += InsetBottom(Children[^1]);
        }
        return Styled ? MathF.Max(h, PadTop + PadBottom) : h;
    }

    public override void SetWidth(float x, float width)
    {
        base.SetWidth(x, width);
        PlaceWidths(x, width);
    }

    protected void PlaceWidths(float x, float width)
    {
        if (Vertical)
        {
            foreach (var c in Children)
            {
                float l = InsetLeft(c), room = width - l - InsetRight(c);
                // A child never gets less than its minimum, so in too narrow a group it runs past
                // the right inset instead of shrinking.
                c.SetWidth(x + l, c.StretchWidth ? MathF.Max(room, c.MinWidth) : c.MinWidth);
            }
            return;
        }
        int stretch = 0;
        foreach (var c in Children) if (c.StretchWidth) stretch++;
        // A row 200 wide with 120 of content and two stretching children gives each 40 extra. When
        // the room is too small the extra is 0 and the run overflows.
        float extra = stretch > 0 ? MathF.Max(0f, width - ContentMinWidth()) / stretch : 0f;
        float cursor = x;
        for (int i = 0; i < Children.Count; i++)
        {
            var c = Children[i];
            cursor += i == 0 ? EdgeStart(c) : Gap(Children[i - 1], c, false);
            float w = c.MinWidth + (c.StretchWidth ? extra : 0f);
            c.SetWidth(cursor, w);
            cursor += w;
        }
    }

    public override void SetHeight(float y, float height)
    {
        base.SetHeight(y, height);
        PlaceHeights(y, height);
    }

    protected void PlaceHeights(float y, float height)
    {
        if (!Vertical)
        {
            foreach (var c in Children)
            {
                float t = InsetTop(c), room = height - t - InsetBottom(c);
                c.SetHeight(y + t, c.StretchHeight ? MathF.Max(room, c.MinHeight) : c.MinHeight);
            }
            return;
        }
        int stretch = 0;
        foreach (var c in Children) if (c.StretchHeight) stretch++;
        // ContentMinHeight reads the MinHeight values CalcHeight left on the children, so
        // CalcHeight must have run for the current widths.
        float extra = stretch > 0 ? MathF.Max(0f, height - ContentMinHeight()) / stretch : 0f;
        float cursor = y;
        for (int i = 0; i < Children.Count; i++)
        {
            var c = Children[i];
            cursor += i == 0 ? EdgeStart(c) : Gap(Children[i - 1], c, true);
            float h = c.MinHeight + (c.StretchHeight ? extra : 0f);
            c.SetHeight(cursor, h);
            cursor += h;
        }
    }
}
