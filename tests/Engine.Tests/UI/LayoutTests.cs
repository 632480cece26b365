/*
 * Checks the exact rects that layout groups, a grid and a size fitter produce. Most tests build a
 * panel at the screen origin, add children with stated preferences, step the host so that the
 * layout pass runs, and then compare numbers. The fitter test steps again after each change before
 * it reads the size, and the rebuild test forces the pass without any step. Screen y runs upwards,
 * so children stacked from the top have falling y values.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.UI;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public sealed class LayoutTests : IDisposable
{
    private readonly HeadlessHost _host = new(1000, 1000);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Anchors, pivot and position are all zero, which puts the lower left corner at the screen
    /// origin, so screen rects can be read as panel coordinates.
    /// </summary>
    private static RectTransform Panel(Canvas canvas, Vector2 size) =>
        Rect(canvas, "panel", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, size);

    /// <summary>
    /// The rect starts at 10 x 10 whatever the preferences are, so a result such as 170 x 40 can
    /// come only from the layout pass.
    /// </summary>
    private static RectTransform Child(RectTransform parent, string name, float prefW, float prefH, float flexW = -1f)
    {
        var c = Box(parent, name, Vector2.Zero, new Vector2(10, 10));
        var le = c.GameObject.AddComponent<LayoutElement>();
        le.PreferredWidth = prefW;
        le.PreferredHeight = prefH;
        le.FlexibleWidth = flexW;
        return c;
    }

    [Fact]
    public void Vertical_group_stacks_children_from_the_top_with_padding_and_spacing()
    {
        var panel = Panel(Canvas(), new Vector2(200, 300));
        var group = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        // The order is left, right, top, bottom.
        group.Padding = new RectOffset(10, 20, 30, 5);
        group.Spacing = 5;
        group.ChildForceExpandHeight = false;
        group.ChildForceExpandWidth = true;
        var a = Child(panel, "a", 50, 40);
        var b = Child(panel, "b", 60, 20);
        _host.Step();
        var ra = a.GetScreenRect();
        var rb = b.GetScreenRect();
        // Forced expansion stretches the width to 200 - 10 - 20 = 170 despite the preferred 50 and
        // 60. The first child runs from 300 - 30 = 270 down to 230; the second starts one gap of 5
        // lower, from 225 down to 205.
        Assert.Equal(new Vector4(10, 230, 180, 270), new Vector4(ra.XMin, ra.YMin, ra.XMax, ra.YMax));
        Assert.Equal(new Vector4(10, 205, 180, 225), new Vector4(rb.XMin, rb.YMin, rb.XMax, rb.YMax));
        Assert.Equal(30 + 40 + 5 + 20 + 5, group.PreferredHeight);
    }

    /// <summary>
    /// The row needs 30 + 20 + 50 = 100 of the 200 available. The other 100 lies after the row, is
    /// split 50 to each side, or lies before it.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f)]
    [InlineData(TextAnchor.UpperCenter, 50f)]
    [InlineData(TextAnchor.UpperRight, 100f)]
    public void Horizontal_group_aligns_the_row_when_nothing_expands(TextAnchor alignment, float firstX)
    {
        var panel = Panel(Canvas(), new Vector2(200, 100));
        var group = panel.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildAlignment = alignment;
        group.ChildForceExpandWidth = false;
        group.ChildForceExpandHeight = false;
        group.Spacing = 20;
        Child(panel, "a", 30, 10);
        Child(panel, "b", 50, 10);
        _host.Step();
        var first = panel.Transform.GetChild(0).GameObject.GetComponent<RectTransform>()!.GetScreenRect();
        var second = panel.Transform.GetChild(1).GameObject.GetComponent<RectTransform>()!.GetScreenRect();
        Assert.Equal(firstX, first.XMin);
        // 50 is the first child's width of 30 plus the spacing of 20.
        Assert.Equal(firstX + 50, second.XMin);
        Assert.Equal(100f, first.YMax);
        Assert.Equal(90f, first.YMin);
    }

    [Fact]
    public void Flexible_children_share_the_surplus()
    {
        var panel = Panel(Canvas(), new Vector2(300, 50));
        var group = panel.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildForceExpandWidth = false;
        var a = Child(panel, "a", 50, 10, flexW: 1);
        var b = Child(panel, "b", 50, 10, flexW: 3);
        _host.Step();
        // The surplus is 300 - 50 - 50 = 200, shared 1 to 3, which gives 50 + 50 = 100 and 50 +
        // 150 = 200.
        Assert.Equal(100f, a.Rect.Width);
        Assert.Equal(200f, b.Rect.Width);
    }

    [Fact]
    public void Grid_fills_rows_from_the_upper_left()
    {
        var panel = Panel(Canvas(), new Vector2(300, 300));
        var grid = panel.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(50, 40);
        grid.Spacing = new Vector2(10, 5);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        var cells = new[] { Box(panel, "0", Vector2.Zero, Vector2.One), Box(panel, "1", Vector2.Zero, Vector2.One), Box(panel, "2", Vector2.Zero, Vector2.One) };
        _host.Step();
        // The first row's bottom is 300 - 40 = 260 and the second column starts at 50 + 10 = 60.
        // The third cell wraps to a row at 260 - 5 - 40 = 215.
        Assert.Equal(new Vector2(0, 260), cells[0].GetScreenRect().Min);
        Assert.Equal(new Vector2(60, 260), cells[1].GetScreenRect().Min);
        Assert.Equal(new Vector2(0, 215), cells[2].GetScreenRect().Min);
        Assert.Equal(new Vector2(50, 40), cells[2].Rect.Size);
    }

    [Fact]
    public void Content_size_fitter_takes_the_group_preferred_size_and_follows_changes()
    {
        var panel = Panel(Canvas(), new Vector2(100, 10));
        var group = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(0, 0, 10, 10);
        group.Spacing = 4;
        var fitter = panel.GameObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        Child(panel, "a", 10, 30);
        var b = Child(panel, "b", 10, 30);
        _host.Step();
        Assert.Equal(10 + 30 + 4 + 30 + 10, panel.Rect.Height);

        b.GameObject.GetComponent<LayoutElement>()!.PreferredHeight = 50;
        _host.Step();
        // 10 + 30 + 4 + 50 + 10.
        Assert.Equal(104f, panel.Rect.Height);

        Child(panel, "c", 10, 6);
        _host.Step();
        // The new child adds its own 6 and one more gap of 4.
        Assert.Equal(114f, panel.Rect.Height);

        b.GameObject.SetActive(false);
        _host.Step();
        // An inactive child drops out together with its gap: 10 + 30 + 4 + 6 + 10.
        Assert.Equal(60f, panel.Rect.Height);
    }

    [Fact]
    public void Force_rebuild_runs_now_and_reports_it_is_running()
    {
        var panel = Panel(Canvas(), new Vector2(100, 100));
        panel.GameObject.AddComponent<VerticalLayoutGroup>();
        var probe = panel.GameObject.AddComponent<RebuildProbe>();
        var a = Child(panel, "a", 10, 30);
        Assert.False(LayoutRebuilder.IsRebuildingLayout);
        // No step has run yet, so the new height below must come from this call.
        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);
        Assert.True(probe.SawRebuild);
        // The child prefers 30, but the group with its default settings stretches its only child
        // over the full panel height.
        Assert.Equal(100f, a.Rect.Height);
        Assert.False(LayoutRebuilder.IsRebuildingLayout);
    }

    /// <summary>
    /// Sits on the same object as the group and is called as a layout controller, which lets the
    /// test read the flag in the middle of a pass.
    /// </summary>
    private sealed class RebuildProbe : Engine.Core.Behaviour, ILayoutController
    {
        public bool SawRebuild;
        /// <summary>
        /// The or-assignment keeps a true value, so a later call outside a rebuild could not clear
        /// it.
        /// </summary>
        public void SetLayoutHorizontal() => SawRebuild |= LayoutRebuilder.IsRebuildingLayout;
        public void SetLayoutVertical() { }
    }
}
