using System.Numerics;
using Engine.Gui;
using Engine.Mathematics;
using G = Engine.Gui.Gui;

namespace Engine.Tests.Gui;

public sealed class GuiLayoutTests : GuiFixture
{
    // Headless text: 8 px per character and 16 px per line at the default size 16.
    [Fact]
    public void A_box_column_places_its_label_and_button_by_padding_and_margins()
    {
        Draw = () =>
        {
            GuiLayout.BeginVertical("Box", GuiLayout.Width(200));
            GuiLayout.Label("Hi");
            GuiLayout.Button("OK");
            GuiLayout.EndVertical();
        };
        Host.Step();

        Assert.Equal(new Rect(4, 4, 200, 64), List.Where(GuiElement.Box)[0].Rect);
        Assert.Equal(new Rect(14, 14, 16, 16), TextOf("Hi").Rect);
        Assert.Equal(new Rect(12, 36, 184, 24), List.Where(GuiElement.Button)[0].Rect);
        Assert.Equal(new Rect(96, 40, 16, 16), TextOf("OK").Rect);
    }

    [Fact]
    public void A_row_shares_the_width_left_after_fixed_widths_among_stretching_controls()
    {
        Draw = () =>
        {
            GuiLayout.BeginHorizontal(GuiLayout.Width(300));
            GuiLayout.Label("v", GuiLayout.Width(60));
            GuiLayout.Button("<", GuiLayout.Width(40));
            GuiLayout.Button("A");
            GuiLayout.Button("B");
            GuiLayout.EndHorizontal();
        };
        Host.Step();

        var buttons = List.Where(GuiElement.Button);
        // The plain row takes its children's margin 4 as its own (so it starts at x 4) and insets them no further.
        // Fixed 60 + 40, stretching "A" and "B" at least 16 each, gaps 4·3: extra (300 − 144) / 2 = 78 each.
        Assert.Equal(new Rect(68, 4, 40, 24), buttons[0].Rect);
        Assert.Equal(new Rect(112, 4, 94, 24), buttons[1].Rect);
        Assert.Equal(new Rect(210, 4, 94, 24), buttons[2].Rect);
        Assert.Equal(6f, TextOf("v").Rect.X);
    }

    [Fact]
    public void A_label_of_fixed_width_wraps_into_lines_and_pushes_the_next_control_down()
    {
        Draw = () =>
        {
            GuiLayout.Label("aaa bbb\nc", GuiLayout.Width(50));
            GuiLayout.Button("x");
        };
        Host.Step();

        // Inner width 46 fits "aaa" (24) but not "aaa bbb" (56): three lines.
        Assert.Equal(new Rect(6, 6, 24, 16), TextOf("aaa").Rect);
        Assert.Equal(new Rect(6, 22, 24, 16), TextOf("bbb").Rect);
        Assert.Equal(new Rect(6, 38, 8, 16), TextOf("c").Rect);
        Assert.Equal(4f + 52f + 4f, List.Where(GuiElement.Button)[0].Rect.Y);
    }

    [Fact]
    public void Space_and_flexible_space_move_what_follows()
    {
        Draw = () =>
        {
            GuiLayout.Space(30);
            GuiLayout.Button("a");
            GuiLayout.FlexibleSpace();
            GuiLayout.Button("b");
        };
        Host.Step();

        var buttons = List.Where(GuiElement.Button);
        // A space has no margins: the button's own margin is the gap after it.
        Assert.Equal(30f + 4f, buttons[0].Rect.Y);
        // The last button sits on the bottom edge less its margin.
        Assert.Equal(Height - 4f - 24f, buttons[1].Rect.Y);
    }

    [Fact]
    public void Layout_inside_a_group_covers_that_group_and_is_offset_with_it()
    {
        Draw = () =>
        {
            G.BeginGroup(new Rect(100, 50, 120, 80));
            GuiLayout.Button("in");
            G.EndGroup();
            GuiLayout.Button("out");
        };
        Host.Step();

        var buttons = List.Where(GuiElement.Button);
        Assert.Equal(new Rect(104, 54, 112, 24), buttons[0].Rect);
        Assert.Equal(new Rect(100, 50, 120, 80), buttons[0].Clip);
        Assert.Equal(new Rect(4, 4, 392, 24), buttons[1].Rect);
    }

    [Fact]
    public void Unbalanced_end_calls_log_and_an_unclosed_group_is_closed_for_the_caller()
    {
        Draw = () =>
        {
            GuiLayout.BeginVertical();
            GuiLayout.Button("a");
            GuiLayout.EndHorizontal();
            GuiLayout.EndVertical();
            GuiLayout.BeginVertical("Box");
        };
        Host.Step();
        Assert.Contains(Engine.Diagnostics.Log.Collector.GetEntries(), e => e.Message.Contains("EndVertical: no layout group is open."));
        Assert.Single(List.Where(GuiElement.Button));
    }
}
