/*
 * Checks a layout scroll view: when its bars show, how content is clipped, and how the wheel and
 * thumb move it. The position lives in _scroll, which each draw passes in and replaces with the
 * returned value, so it carries over from frame to frame. Tests feed pointer input to the host,
 * step, and compare _scroll with the drawn rectangles.
 */
using System.Numerics;
using Engine.Gui;
using Engine.Mathematics;

namespace Engine.Tests.Gui;

public sealed class GuiScrollViewTests : GuiFixture
{
    private Vector2 _scroll;

    // A 200 × 100 view at (0, 0) (a scroll view has no margins); ten 24 px buttons (28 apart) make 284 px of content.
    private void Panel(float contentWidth, int rows = 10)
    {
        _scroll = GuiLayout.BeginScrollView(_scroll, false, true, GuiLayout.Width(200), GuiLayout.Height(100));
        GuiLayout.BeginVertical(GuiLayout.Width(contentWidth));
        for (int i = 0; i < rows; i++) GuiLayout.Button("row" + i);
        GuiLayout.EndVertical();
        GuiLayout.EndScrollView();
    }

    [Fact]
    public void The_vertical_bar_always_shows_and_the_horizontal_one_only_when_the_content_is_wider()
    {
        Draw = () => Panel(150, rows: 1);
        Host.Step();
        var bars = List.Where(GuiElement.Scrollbar);
        // One row is only 4 + 24 + 4 = 32 px high in a 100 px view, so the bar is there because it
        // was asked for, not because the content overflows.
        Assert.Equal([new Rect(184, 0, 16, 100)], bars.ConvertAll(b => b.Rect));

        Draw = () => Panel(300, rows: 1);
        Host.Step();
        bars = List.Where(GuiElement.Scrollbar);
        // Each bar gives up 16 px where they meet: the vertical one shrinks to 100 − 16 = 84 and
        // the horizontal one is 200 − 16 = 184 wide.
        Assert.Equal([new Rect(184, 0, 16, 84), new Rect(0, 84, 184, 16)], bars.ConvertAll(b => b.Rect));
    }

    [Fact]
    public void Content_is_clipped_to_the_view_and_the_wheel_scrolls_it_within_its_range()
    {
        Draw = () => Panel(150);
        Host.Step();
        var first = List.Where(GuiElement.Button)[0];
        Assert.Equal(new Rect(4, 4, 150, 24), first.Rect);
        Assert.Equal(new Rect(0, 0, 184, 100), first.Clip);

        Host.PointerMove(Screen(50, 50));
        Host.Device.AddScroll(-2f);
        Host.Step();
        // A negative wheel value scrolls down, 20 px a unit: −2 gives 40, and the first button
        // moves from y 4 to −36.
        Assert.Equal(new Vector2(0, 40), _scroll);
        Assert.Equal(4f - 40f, List.Where(GuiElement.Button)[0].Rect.Y);

        // Content 4 + 10·24 + 9·4 + 4 = 284 high in a 100 view: at most 184.
        Host.Device.AddScroll(-50f);
        Host.Step();
        Assert.Equal(184f, _scroll.Y);

        // Wheel outside the view does nothing.
        Host.PointerMove(Screen(300, 250));
        Host.Device.AddScroll(5f);
        Host.Step();
        Assert.Equal(184f, _scroll.Y);
    }

    [Fact]
    public void Dragging_the_thumb_scrolls_by_the_content_share_and_a_click_reaches_scrolled_content()
    {
        string? clicked = null;
        Draw = () =>
        {
            _scroll = GuiLayout.BeginScrollView(_scroll, false, true, GuiLayout.Width(200), GuiLayout.Height(100));
            for (int i = 0; i < 10; i++) if (GuiLayout.Button("row" + i)) clicked = "row" + i;
            GuiLayout.EndScrollView();
        };
        Host.Step();
        // Thumb: 100·100/284 ≈ 35.2 long, travel ≈ 64.8 for 184 px of scrolling.
        var thumb = List.Where(GuiElement.ScrollbarThumb)[0].Rect;
        Assert.Equal(100f * 100f / 284f, thumb.Height, 2);
        float travel = 100f - thumb.Height;
        // The thumb is held 5 px below its top and moved by half its travel, so the content moves
        // by half its range: 184 / 2 = 92.
        Drag(192, thumb.Y + 5, 192, thumb.Y + 5 + travel / 2f);
        Assert.Equal(92f, _scroll.Y, 1);

        // Row 4 starts at content y 4 + 4·28 = 116: on screen at 116 − 92 = 24.
        ClickAt(60, 30);
        Assert.Equal("row4", clicked);
    }
}
