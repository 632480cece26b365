using System.Numerics;
using Benchmarks.Shared;
using Engine.Core;
using Engine.Desktop;
using Raylib_cs;

namespace DrawBenchmarks;

/// <summary>
/// The real level scene "GameScene" in a window of the App's size, brought to the steady state of the level frame
/// benchmark: the character let out and firing at <see cref="Enemies"/> enemies that cannot die (nor can it), no
/// waves, the drill's reach cleared. Frames are stepped with a fixed 0.02 s on a frame clock and no frame-rate cap,
/// so a frame takes what its work takes. Disposing closes the window.
/// </summary>
public sealed class LevelWindow : IDisposable
{
    public const int Enemies = 100;
    public const float Step = SteadyLevel.Step;
    private const int WarmUpFrames = 1200;

    private readonly string _data;

    public LevelWindow()
    {
        _data = Directory.CreateTempSubdirectory("quelt-draw-bench-").FullName;
        Application.PersistentDataPath = _data;
        Host = new DesktopHost(seed: 1);
        Host.UseFrameClock();
        Raylib.SetTargetFPS(0);
        SteadyLevel.Load(Frame);
        Frames(10);
        // The window's own input is not polled (frames go through the loop directly), so the landing tap is written here.
        var device = Engine.Input.Input.Device;
        device.SetMousePosition(new Vector2(270f, 330f));
        device.SetMouseButton(0, true);
        Frames(1);
        device.SetMouseButton(0, false);
        Frames(1);
        SteadyLevel.LetOutAndCrowd(Frame, Enemies);
        SteadyLevel.WarmUp(Frame, WarmUpFrames, 60);
    }

    public DesktopHost Host { get; }

    /// <summary>One window frame: the engine frame with its drawing, the swap included.</summary>
    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    private void Frame() => Host.Loop.Frame(Step);

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(_data, true); }
        catch (IOException) { /* a temp folder left behind is harmless */ }
    }
}
