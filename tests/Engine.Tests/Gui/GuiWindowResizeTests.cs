using Engine.Core;
using Engine.Gui;
using Engine.Hosting;
using Engine.Mathematics;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Tests.Gui;

/// <summary>The screen scale the GUI and screen text follow, and the GUI following a resized screen.</summary>
public sealed class GuiWindowResizeTests : GuiFixture
{
    [Theory]
    // new width, new height, expected factor (the screen starts at 400 × 300)
    [InlineData(400, 300, 1f)]
    [InlineData(200, 150, 0.5f)]
    [InlineData(800, 600, 2f)]
    // Twice as wide, as high: the width and height ratios are matched half and half.
    [InlineData(800, 300, 1.4142135f)]
    public void The_scale_follows_the_screen_against_its_starting_size(int width, int height, float factor)
    {
        Host.Step();
        Engine.Core.Screen.SetSize(width, height);
        Assert.Equal(new Vector2(Width, Height), ScreenScale.Reference);
        Assert.Equal(factor, ScreenScale.Factor, 4);
        Assert.Equal(new Vector2(width, height) / factor, ScreenScale.Size);
    }

    [Fact]
    public void A_new_engine_run_takes_its_own_starting_size()
    {
        Host.Step();
        Engine.Core.Screen.SetSize(200, 150);
        using var next = new HeadlessHost(200, 150);
        Assert.Equal(1f, ScreenScale.Factor);
    }

    [Fact]
    public void A_button_aligned_to_the_right_edge_stays_there_scaled_and_takes_clicks_where_it_is_drawn()
    {
        int clicks = 0;
        Draw = () =>
        {
            if (Engine.Gui.Gui.Button(new Rect(ScreenScale.Size.X - 110f, 10f, 100f, 40f), "Go")) clicks++;
        };
        Host.Step();
        Engine.Core.Screen.SetSize(Width / 2, Height / 2);
        Host.Step();

        var drawn = Assert.Single(List.Where(GuiElement.Button)).Rect;
        Assert.Equal(new Rect(145f, 5f, 50f, 20f), drawn);
        Host.Click(new Vector2(170f, Height / 2 - 15f));
        Assert.Equal(1, clicks);
    }
}
