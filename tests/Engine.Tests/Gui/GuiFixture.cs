/*
 * Base for GUI tests: a test assigns Draw, steps the host so the registered callback draws, then
 * checks the resulting draw list. The pointer helpers flip y from the GUI's top-left origin before
 * handing a point to the host.
 */
using System.Numerics;
using Engine.Gui;
using Engine.Hosting;

namespace Engine.Tests.Gui;

/// <summary>A 400 × 300 headless host with one GUI callback; pointer helpers take GUI (top-left) coordinates.</summary>
public abstract class GuiFixture : IDisposable
{
    protected const int Width = 400, Height = 300;
    protected readonly HeadlessHost Host = new(Width, Height);
    protected Action Draw = () => { };

    /// <summary>
    /// The lambda reads Draw on each call, so a test can replace it after construction; registering
    /// Draw itself would pin the empty default.
    /// </summary>
    protected GuiFixture() => Engine.Gui.Gui.AddCallback(() => Draw());

    public void Dispose() => Host.Dispose();

    protected static Vector2 Screen(float x, float y) => new(x, Height - y);

    protected void ClickAt(float x, float y) => Host.Click(Screen(x, y));

    protected void Drag(float fromX, float fromY, float toX, float toY)
    {
        // A frame follows the press, the move and the release, so the GUI meets each as a separate
        // state.
        Host.PointerDown(Screen(fromX, fromY));
        Host.Step();
        Host.PointerMove(Screen(toX, toY));
        Host.Step();
        Host.PointerUp();
        Host.Step();
    }

    protected static GuiDrawList List => Engine.Gui.Gui.DrawList;

    protected static GuiDrawCommand TextOf(string text) => List.FindText(text) ?? throw new Xunit.Sdk.XunitException($"No text '{text}' drawn.");
}
