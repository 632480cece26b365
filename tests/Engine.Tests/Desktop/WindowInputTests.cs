using System.Numerics;
using Engine.Desktop;
using Engine.Input;
using Rect = Engine.Mathematics.Rect;
using EngineGui = Engine.Gui.Gui;
using EngineInput = Engine.Input.Input;

namespace Engine.Tests.Desktop;

/// <summary>
/// Real input through a real window. The host polls only inside its steps, so whatever xdotool sends between two
/// steps, press and release alike, lands in one poll: a press of a single frame.
/// </summary>
public sealed class WindowInputTests
{
    private const int Frames = 10;

    // The X server hands sent events over when it gets to them, later on a loaded machine: wait this many frames at most.
    private const int MaxWaitFrames = 300;

    [SkippableFact]
    public void A_click_pressed_and_released_within_one_frame_clicks_a_GUI_button_once()
    {
        using var host = Open("quick click");
        int clicks = 0;
        using var gui = EngineGui.AddCallback(() =>
        {
            if (EngineGui.Button(new Rect(20f, 20f, 100f, 40f), "Tap")) clicks++;
        });
        Xdo.MoveTo(new Vector2(70f, 40f));
        host.Run(host.FrameCount + 3);

        Xdo.Run("click 1");
        for (int i = 0; i < MaxWaitFrames && clicks == 0; i++) host.Step();
        host.Run(host.FrameCount + Frames);
        Assert.Equal(1, clicks);
    }

    [SkippableFact]
    public void A_key_pressed_and_released_within_one_frame_goes_down_once()
    {
        using var host = Open("quick key");
        Xdo.MoveTo(new Vector2(50f, 50f));
        host.Run(host.FrameCount + 3);

        Xdo.Run("key e");
        int downs = 0;
        for (int i = 0, after = 0; i < MaxWaitFrames && after < Frames; i++)
        {
            host.Step();
            if (EngineInput.GetKeyDown(KeyCode.E)) downs++;
            if (downs > 0) after++;
        }
        Assert.Equal(1, downs);
    }

    private static DesktopHost Open(string title)
    {
        Skip.IfNot(WindowTests.CanOpen(out var why), why);
        Skip.IfNot(Xdo.Available(out why), why);
        var host = new DesktopHost(200, 120, title);
        host.Run(3);
        return host;
    }
}
