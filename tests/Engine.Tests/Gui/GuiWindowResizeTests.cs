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
    [InlineData(400, 300, 1f)]
    [InlineData(200, 150, 0.5f)]
    [InlineData(800, 600, 2f)]
    // Twice as wide, as high: the width and height ratios are matched half and half.
    [InlineData(800, 300, 1.4142135f)]
    public void TheScaleFollowsTheScreenAgainstItsStartingSize(int width, int height, float factor)
    {
        Host.Step();
        Engine.Core.Screen.SetSize(width, height);
        Assert.Equal(new Vector2(Width, Height), ScreenScale.Reference);
        Assert.Equal(factor, ScreenScale.Factor, 4);
        Assert.Equal(new Vector2(width, height) / factor, ScreenScale.Size);
    }

    [Fact]
    public void ANewEngineRunTakesItsOwnStartingSize()
    {
        Host.Step();
        Engine.Core.Screen.SetSize(200, 150);
        using var next = new HeadlessHost(200, 150);
        Assert.Equal(1f, ScreenScale.Factor);
    }

    [Fact]
    public void AButtonAlignedToTheRightEdgeStaysThereScaledAndTakesClicksWhereItIsDrawn()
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
