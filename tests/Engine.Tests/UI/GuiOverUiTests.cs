/*
 * Checks that a click on an immediate-mode GUI box stops there, while a click beside it reaches a
 * button that fills the canvas.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Rect = Engine.Mathematics.Rect;

namespace Engine.Tests.UI;

public sealed class GuiOverUiTests : IDisposable
{
    private readonly HeadlessHost _host = new(540, 960);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Pointer y runs up and GUI y runs down, so 860 of 960 is 100 from the top, within the 200 x
    /// 200 box.
    /// </summary>
    [Theory]
    [InlineData(100f, 860f, 0)]   // inside the GUI box at the top left
    [InlineData(400f, 300f, 1)]   // outside it
    public void A_pointer_on_the_immediate_mode_gui_does_not_reach_the_ui_below(float x, float y, int expectedClicks)
    {
        var canvas = UiFixture.Canvas();
        var full = UiFixture.Rect(canvas, "Full", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        UiFixture.With<Image>(full);
        var button = UiFixture.With<Button>(full);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // The using keeps the callback registered until the method ends, so it is still there
        // during the click.
        using var panel = Engine.Gui.Gui.AddCallback(() => Engine.Gui.Gui.Box(new Rect(0f, 0f, 200f, 200f), "Panel"), 0);
        _host.Step(2);

        _host.Click(new Vector2(x, y));

        Assert.Equal(expectedClicks, clicks);
    }
}
