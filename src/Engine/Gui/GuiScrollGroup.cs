namespace Engine.Gui;

/// <summary>
/// A layout scroll view: its own rect in the parent (stretching both ways unless given a size) and a content area
/// whose children are placed from the content's own origin (0, 0). The vertical bar shows when asked to always or
/// when the content is taller than the view; the horizontal bar likewise for width. Bars take room from the view.
/// </summary>
internal sealed class GuiScrollGroup : GuiLayoutGroup
{
    public bool AlwaysHorizontal, AlwaysVertical;
    public bool HasHorizontal, HasVertical;
    public float BarWidth, BarHeight;
    public float ContentWidth, ContentHeight;
    private float _contentMinWidth;

    public override void Reset()
    {
        base.Reset();
        AlwaysHorizontal = AlwaysVertical = HasHorizontal = HasVertical = false;
        BarWidth = BarHeight = ContentWidth = ContentHeight = _contentMinWidth = 0f;
    }

    /// <summary>The visible part of the content, in the view's local coordinates.</summary>
    public float ViewWidth => MathF.Max(0f, Rect.Width - (HasVertical ? BarWidth : 0f));
    public float ViewHeight => MathF.Max(0f, Rect.Height - (HasHorizontal ? BarHeight : 0f));

    public override void CalcWidth()
    {
        foreach (var c in Children) c.CalcWidth();
        _contentMinWidth = ContentMinWidth();
        if (!FixedWidth) MinWidth = MathF.Max(MinWidth, BarWidth * 2f);
    }

    public override void SetWidth(float x, float width)
    {
        Rect.X = x;
        Rect.Width = width;
    }

    public override void CalcHeight()
    {
        MinHeight = BaseHeight;
        if (!FixedHeight) MinHeight = MathF.Max(MinHeight, BarHeight * 2f);
    }

    public override void SetHeight(float y, float height)
    {
        Rect.Y = y;
        Rect.Height = height;
        HasVertical = AlwaysVertical;
        HasHorizontal = AlwaysHorizontal;
        // Bars take room from each other's direction; two rounds settle every case.
        for (int round = 0; round < 3; round++)
        {
            HasHorizontal = AlwaysHorizontal || _contentMinWidth > ViewWidth + 0.001f;
            LayoutContent();
            bool vertical = AlwaysVertical || ContentHeight > ViewHeight + 0.001f;
            if (vertical == HasVertical) break;
            HasVertical = vertical;
        }
        PlaceHeights(0f, MathF.Max(ContentHeight, ViewHeight));
    }

    private void LayoutContent()
    {
        ContentWidth = MathF.Max(_contentMinWidth, ViewWidth);
        PlaceWidths(0f, ContentWidth);
        foreach (var c in Children) c.CalcHeight();
        ContentHeight = ContentMinHeight();
    }
}
