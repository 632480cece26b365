/*
 * Checks the immediate-mode controls by drawing them from a Draw callback that the host runs on
 * its frames, then sending simulated mouse and text input. A control with a value doesn't store it
 * for the caller: it takes the current one, returns the new one, and the test keeps it in a
 * captured variable for the next frame. Results are read both from those variables and from List,
 * the recorded draw commands, whose rectangles are in screen pixels after group offsets and
 * scaling. ClickAt and Drag, inherited from the fixture, supply the presses and releases.
 */
using Engine.Gui;
using Engine.Mathematics;
using Engine.UI;
using G = Engine.Gui.Gui;

namespace Engine.Tests.Gui;

public sealed class GuiControlTests : GuiFixture
{
    [Fact]
    public void A_button_reports_one_click_for_a_press_and_release_on_it()
    {
        int clicks = 0;
        Draw = () => { if (G.Button(new Rect(10, 10, 100, 30), "Go")) clicks++; };
        Host.Step();
        ClickAt(50, 20);
        // The button is drawn again on these 3 idle frames and must not return true a second time.
        Host.Step(3);
        Assert.Equal(1, clicks);

        // Pressed outside and released on it, or pressed on it and released outside: no click.
        Drag(200, 200, 50, 20);
        Drag(50, 20, 200, 200);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_first_control_under_the_pointer_takes_the_press()
    {
        var log = new List<string>();
        Draw = () =>
        {
            if (G.Button(new Rect(0, 0, 100, 100), "a")) log.Add("a");
            if (G.Button(new Rect(50, 50, 100, 100), "b")) log.Add("b");
        };
        // (75, 75) lies in both buttons, which overlap from 50 to 100, so the order of the calls
        // decides.
        ClickAt(75, 75);
        Assert.Equal(["a"], log);
    }

    [Fact]
    public void A_toggle_flips_on_each_click()
    {
        bool on = false;
        Draw = () => on = GuiLayout.Toggle(on, "Sound");
        // The layout picks the toggle's place, so one frame is drawn first to learn where its text
        // went.
        Host.Step();
        var rect = List.Where(GuiElement.Toggle, GuiDrawKind.Text)[0].Rect;
        ClickAt(rect.X, rect.Y + 2);
        Assert.True(on);
        ClickAt(rect.X, rect.Y + 2);
        Assert.False(on);
    }

    [Fact]
    public void A_toolbar_selects_the_clicked_cell_and_shows_it_pressed()
    {
        int selected = 0;
        string[] cells = ["One", "Two", "Three"];
        Draw = () => selected = G.Toolbar(new Rect(0, 0, 300, 30), selected, cells);
        // Three cells share 300 pixels, 100 each, so x 250 falls in the third, index 2.
        ClickAt(250, 15);
        Assert.Equal(2, selected);
        Host.Step();
        var fills = List.Where(GuiElement.Toolbar);
        Assert.Equal(new Rect(200, 0, 100, 30), fills[2].Rect);
        Assert.Equal(GuiSkin.Default.Button.ActiveBackground, fills[2].Color);
        Assert.Equal(GuiSkin.Default.Button.Background, fills[0].Color);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(56f, 5f)]
    [InlineData(106f, 10f)]
    [InlineData(300f, 10f)]
    public void Dragging_a_slider_sets_its_value_across_the_track(float toX, float expected)
    {
        float value = 3f;
        // A 112 px track with a 12 px thumb: the thumb centre runs from x 6 (the minimum) to x 106 (the maximum).
        Draw = () => value = G.HorizontalSlider(new Rect(0, 10, 112, 12), value, 0f, 10f);
        // At x 56 the value is (56 - 6) / 100 * 10 = 5, and beyond either end it is held at 0 or
        // 10. The start value 3 puts the thumb centre at 36; the press at 30 is 6 off it, and that
        // offset isn't kept.
        Drag(30, 15, toX, 15);
        Assert.Equal(expected, value, 3);
    }

    [Fact]
    public void A_text_field_takes_typed_text_and_backspaces_while_it_has_the_keyboard()
    {
        string text = "ab";
        Draw = () => text = GuiLayout.TextField(text, GuiLayout.Width(100));
        Host.Step();
        Host.Device.AddText("cd");
        Host.Step();
        Assert.Equal("ab", text);

        ClickAt(10, 10);
        // Characters apply in order: abcd, back to ab, abe, ab, then ab!.
        Host.Device.AddText("cd\b\be\b!");
        Host.Step();
        Assert.Equal("ab!", text);
        Assert.Equal(new Rect(4, 4, 100, 24), List.Where(GuiElement.TextField)[0].Rect);
        Assert.Single(List.Where(GuiElement.TextCursor));

        // Four backspaces for three characters: the extra one on empty text does nothing.
        Host.Device.AddText("\b\b\b\b");
        Host.Step();
        Assert.Equal("", text);

        ClickAt(300, 200);
        Host.Device.AddText("z");
        Host.Step();
        Assert.Equal("", text);
        Assert.Empty(List.Where(GuiElement.TextCursor));
    }

    [Fact]
    public void A_disabled_gui_draws_controls_greyed_and_ignores_input()
    {
        int clicks = 0;
        bool on = false;
        float value = 0f;
        Draw = () =>
        {
            G.Enabled = false;
            if (G.Button(new Rect(0, 0, 100, 30), "b")) clicks++;
            on = G.Toggle(new Rect(0, 40, 100, 30), on, "t");
            value = G.HorizontalSlider(new Rect(0, 80, 100, 12), value, 0f, 1f);
        };
        ClickAt(50, 15);
        ClickAt(50, 55);
        Drag(50, 85, 90, 85);
        Assert.Equal(0, clicks);
        Assert.False(on);
        Assert.Equal(0f, value);
        var button = List.Where(GuiElement.Button)[0];
        Assert.True(button.Disabled);
        // Equal red and green stand for grey, and the alpha is half the skin's.
        Assert.Equal(button.Color.R, button.Color.G, 3);
        Assert.Equal(GuiSkin.Default.Button.Background.A * 0.5f, button.Color.A, 3);
    }

    [Fact]
    public void A_scale_matrix_scales_what_is_drawn_and_maps_the_pointer_back()
    {
        int clicks = 0;
        Draw = () =>
        {
            G.SetScale(2f);
            G.BeginGroup(new Rect(10, 10, 100, 100));
            if (G.Button(new Rect(5, 5, 50, 20), "s")) clicks++;
            G.EndGroup();
        };
        Host.Step();
        var button = List.Where(GuiElement.Button)[0];
        // The group's 10 plus the button's 5 makes 15, doubled to 30; the 50 by 20 size doubles
        // too.
        Assert.Equal(new Rect(30, 30, 100, 40), button.Rect);
        Assert.Equal(32f, TextOf("s").FontSize);

        // (25, 25) would hit the button if the pointer weren't mapped back, since its unscaled
        // area is 15 to 65 by 15 to 35. (120, 60) maps to (60, 30), which is inside.
        ClickAt(25, 25);
        Assert.Equal(0, clicks);
        ClickAt(120, 60);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_titled_box_and_a_styled_label_align_their_text_by_the_style_anchor()
    {
        var style = new GuiStyle(GuiSkin.Default.Label) { Alignment = TextAnchor.LowerRight, FontSize = 20, TextColor = Color.Red };
        Draw = () =>
        {
            G.Box(new Rect(0, 0, 200, 100), "Title");
            G.Label(new Rect(0, 100, 200, 100), "end", style);
        };
        Host.Step();
        // Box: upper centre inside padding 4; the label: lower right inside padding 2, 10 px per character.
        Assert.Equal(new Rect(80, 4, 40, 16), TextOf("Title").Rect);
        // From the right edge, 200 - 2 - 30 gives x 168, and from the bottom, 200 - 2 - 20 gives y
        // 178.
        var end = TextOf("end");
        Assert.Equal(new Rect(168, 178, 30, 20), end.Rect);
        Assert.Equal(Color.Red, end.Color);
        Assert.Equal(20f, end.FontSize);
    }

    [Fact]
    public void A_group_offsets_and_clips_what_it_holds_and_marks_the_pointer_as_over_the_gui()
    {
        Draw = () =>
        {
            G.BeginGroup(new Rect(100, 100, 50, 50));
            G.Box(new Rect(10, 10, 100, 100));
            G.EndGroup();
        };
        Host.PointerMove(Screen(140, 140));
        Host.Step();
        var box = List.Where(GuiElement.Box)[0];
        // The rectangle isn't cut to the group; the clip travels beside it.
        Assert.Equal(new Rect(110, 110, 100, 100), box.Rect);
        Assert.Equal(new Rect(100, 100, 50, 50), box.Clip);
        Assert.True(G.HasPointer);
        Assert.True(G.IsPointerOverGui(Screen(149, 149)));
        // Outside the clip the box is not there, even though its rect reaches it.
        Assert.False(G.IsPointerOverGui(Screen(180, 180)));

        Host.PointerMove(Screen(300, 20));
        Host.Step();
        Assert.False(G.HasPointer);
    }
}
