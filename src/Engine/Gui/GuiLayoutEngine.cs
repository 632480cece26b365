using Engine.Mathematics;

namespace Engine.Gui;

/// <summary>
/// The two-pass layout. In the layout pass every layout call adds an entry to the open group; when a root closes
/// its tree is measured (widths, then the heights that depend on them) and placed. In the repaint pass the same
/// calls walk the same trees in the same order and get their rects back. A root opens at the first layout call
/// made while no layout group is open and covers the current GUI group (or the screen); it closes when that GUI
/// group ends or the callback returns. Entries are pooled, so a steady GUI allocates nothing per frame.
/// </summary>
internal sealed class GuiLayoutEngine
{
    private readonly List<GuiLayoutEntry> _leafPool = new();
    private readonly List<GuiLayoutGroup> _groupPool = new();
    private readonly List<GuiScrollGroup> _scrollPool = new();
    private int _leafUsed, _groupUsed, _scrollUsed;

    private readonly List<GuiLayoutGroup> _roots = new();
    private readonly List<int> _rootFrame = new();
    private readonly List<GuiLayoutGroup> _stack = new();
    private readonly List<int> _stackFrame = new();
    private int _rootCursor;
    private bool _layoutPass;

    // Returned when the repaint pass asks for more than the layout pass recorded (the calls changed in between).
    private readonly GuiLayoutEntry _missingLeaf = new();
    private readonly GuiLayoutGroup _missingGroup = new();
    private readonly GuiScrollGroup _missingScroll = new();

    public bool HasOpenRoot => _stack.Count > 0;

    public GuiLayoutGroup Current => _stack[^1];

    public void BeginPass(bool layout)
    {
        _layoutPass = layout;
        _rootCursor = 0;
        _stack.Clear();
        _stackFrame.Clear();
        if (!layout) return;
        _roots.Clear();
        _rootFrame.Clear();
        _leafUsed = _groupUsed = _scrollUsed = 0;
    }

    /// <summary>Opens a root over an area of <paramref name="width"/> × <paramref name="height"/> at the GUI frame depth.</summary>
    public void EnsureRoot(float width, float height, int frameDepth)
    {
        if (_stack.Count > 0) return;
        GuiLayoutGroup root;
        if (_layoutPass)
        {
            root = RentGroup();
            // Like a styled group without padding: top-level entries keep their margins from the area's edges.
            root.Styled = true;
            root.Vertical = true;
            root.Rect = new Rect(0f, 0f, width, height);
            _roots.Add(root);
        }
        else
        {
            root = _rootCursor < _roots.Count ? _roots[_rootCursor++] : Empty(_missingGroup);
            root.Cursor = 0;
        }
        _stack.Add(root);
        _stackFrame.Add(frameDepth);
    }

    /// <summary>Closes every layout group opened at or inside the GUI frame depth.</summary>
    public void CloseFrame(int frameDepth)
    {
        while (_stack.Count > 0 && _stackFrame[^1] >= frameDepth) Pop();
    }

    public GuiLayoutEntry Leaf(float minWidth, float minHeight, GuiStyle? style, bool stretchWidth, ReadOnlySpan<GuiLayoutOption> options)
    {
        var parent = Current;
        if (!_layoutPass) return parent.Next() ?? Empty(_missingLeaf);
        var e = RentLeaf();
        e.MinWidth = minWidth;
        e.MinHeight = minHeight;
        e.StretchWidth = stretchWidth;
        if (style is not null)
        {
            e.SetMargins(style);
            if (style.FixedWidth > 0f) { e.MinWidth = style.FixedWidth; e.FixedWidth = true; e.StretchWidth = false; }
            if (style.FixedHeight > 0f) { e.MinHeight = style.FixedHeight; e.FixedHeight = true; }
        }
        e.Apply(options);
        e.BaseHeight = e.MinHeight;
        parent.Children.Add(e);
        return e;
    }

    /// <summary>Space along the open group's direction: fixed pixels, or flexible (takes what is left).</summary>
    public void Space(float pixels, bool flexible)
    {
        var parent = Current;
        if (!_layoutPass) { parent.Next(); return; }
        var e = RentLeaf();
        if (parent.Vertical) { e.MinHeight = pixels; e.StretchHeight = flexible; }
        else { e.MinWidth = pixels; e.StretchWidth = flexible; }
        e.BaseHeight = e.MinHeight;
        parent.Children.Add(e);
    }

    public GuiLayoutGroup BeginGroup(bool vertical, GuiStyle? style, ReadOnlySpan<GuiLayoutOption> options, int frameDepth)
    {
        var parent = Current;
        GuiLayoutGroup g;
        if (_layoutPass)
        {
            g = RentGroup();
            g.Vertical = vertical;
            g.StretchWidth = true;
            g.SetStyle(style);
            g.Apply(options);
            g.BaseHeight = g.MinHeight;
            parent.Children.Add(g);
        }
        else
        {
            g = parent.Next() as GuiLayoutGroup ?? Empty(_missingGroup);
            if (g is GuiScrollGroup) g = Empty(_missingGroup);
            g.Cursor = 0;
        }
        _stack.Add(g);
        _stackFrame.Add(frameDepth);
        return g;
    }

    public GuiScrollGroup BeginScroll(bool alwaysHorizontal, bool alwaysVertical, float barWidth, float barHeight,
        ReadOnlySpan<GuiLayoutOption> options, int frameDepth)
    {
        var parent = Current;
        GuiScrollGroup g;
        if (_layoutPass)
        {
            g = RentScroll();
            g.Vertical = true;
            g.Styled = true;
            g.StretchWidth = g.StretchHeight = true;
            g.AlwaysHorizontal = alwaysHorizontal;
            g.AlwaysVertical = alwaysVertical;
            g.BarWidth = barWidth;
            g.BarHeight = barHeight;
            g.Apply(options);
            g.BaseHeight = g.MinHeight;
            parent.Children.Add(g);
        }
        else
        {
            g = parent.Next() as GuiScrollGroup ?? Empty(_missingScroll);
            g.Cursor = 0;
        }
        _stack.Add(g);
        _stackFrame.Add(frameDepth);
        return g;
    }

    /// <summary>Ends the innermost layout group; a root is never ended this way. False when none was open.</summary>
    public bool EndGroup()
    {
        if (_stack.Count < 2) return false;
        Pop();
        return true;
    }

    private void Pop()
    {
        var g = _stack[^1];
        _stack.RemoveAt(_stack.Count - 1);
        _stackFrame.RemoveAt(_stackFrame.Count - 1);
        if (_stack.Count == 0 && _layoutPass) Solve(g);
    }

    private static void Solve(GuiLayoutGroup root)
    {
        var area = root.Rect;
        root.CalcWidth();
        root.SetWidth(0f, area.Width);
        root.CalcHeight();
        root.SetHeight(0f, area.Height);
        root.Rect = area;
    }

    private static T Empty<T>(T missing) where T : GuiLayoutEntry
    {
        missing.Reset();
        return missing;
    }

    private GuiLayoutEntry RentLeaf()
    {
        if (_leafUsed == _leafPool.Count) _leafPool.Add(new GuiLayoutEntry());
        var e = _leafPool[_leafUsed++];
        e.Reset();
        return e;
    }

    private GuiLayoutGroup RentGroup()
    {
        if (_groupUsed == _groupPool.Count) _groupPool.Add(new GuiLayoutGroup());
        var g = _groupPool[_groupUsed++];
        g.Reset();
        return g;
    }

    private GuiScrollGroup RentScroll()
    {
        if (_scrollUsed == _scrollPool.Count) _scrollPool.Add(new GuiScrollGroup());
        var g = _scrollPool[_scrollUsed++];
        g.Reset();
        return g;
    }
}
