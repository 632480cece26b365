using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Runs the engine in a Raylib window at the display's rate. One frame: window resize → <see cref="Screen"/>,
/// the window's input → <see cref="Engine.Input.Input.Device"/> (y flipped to a bottom-left origin; presses released
/// again within the frame still reach the engine, see <see cref="RawInputTranslator"/>), then the engine
/// frame. Drawing happens inside the frame, in the <see cref="LoopPhase.Render"/> hook (after late update and the
/// main-thread pump, before end-of-frame routines), so end-of-frame code runs after the picture is drawn.
/// Disposing closes the window and stops the engine.
/// Decide: a window is a player's run, so with no seed given the shared random generator starts from the
/// system's entropy and each run differs; the seed drawn is kept in <see cref="Seed"/> so a run can be repeated
/// by giving it back.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    private readonly SceneRenderer _renderer;
    private readonly RaylibInput _raylibInput;
    private readonly RawInputTranslator _translator = new();
    private readonly IDisposable _renderHook;
    private readonly List<string> _pendingScreenshots = new();
    private bool _drawing;
    private bool _disposed;

    public DesktopHost(int width = DefaultWidth, int height = DefaultHeight, string? title = null, int? seed = null)
    {
        DisplayProbe.EnsureWindowCanOpen();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, title ?? Application.ProductName);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("Could not open a window (is there a display?).");
        Raylib.SetWindowMinSize(120, 120);
        Raylib.SetExitKey(KeyboardKey.Null);
        Application.ResetQuit();
        Audio.AudioSystem.Backend = new RaylibAudioBackend();
        Seed = seed ?? Mathematics.RandomSource.EntropySeed();
        Loop = EngineRuntime.Start(Seed);
        Application.UrlOpener = new Engine.Services.Sharing.SystemUrlOpener();
        Raylib.SetTargetFPS(Math.Max(0, Application.TargetFrameRate));
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        SceneManager.CreateScene("Untitled");
        _renderer = new SceneRenderer();
        Graphics.Backend = _renderer;
        _renderHook = Loop.AddHook(LoopPhase.Render, DrawFrame);
        _raylibInput = new RaylibInput();
    }

    public EngineLoop Loop { get; }

    /// <summary>The seed the shared random generator started from: the one given, else one drawn from entropy.</summary>
    public int Seed { get; }

    /// <summary>
    /// Puts a clock the frames move in place of the system's (<see cref="Time.Clock"/> and the loop's frame clock),
    /// starting at the system's date, for a caller that steps <see cref="Loop"/> with fixed deltas and wants the
    /// game's delays to take frames, not real time. A window played by a person keeps the system's clock.
    /// </summary>
    public SteppedClock UseFrameClock()
    {
        var clock = new SteppedClock(TimeProvider.System.GetUtcNow(), TimeProvider.System.LocalTimeZone);
        Loop.FrameClock = clock;
        Time.Clock = clock;
        return clock;
    }

    /// <summary>Frames run by <see cref="Step"/> so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>True once the window was closed or the application asked to quit.</summary>
    public bool ShouldStop => Raylib.WindowShouldClose() || Application.QuitRequested;

    /// <summary>Runs one frame with the time the last one took.</summary>
    public void Step()
    {
        if (Raylib.IsWindowResized()) Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _raylibInput.BeginFrame();
        _translator.Poll(_raylibInput, Input.Input.Device, Screen.Height);
        Loop.Frame(FrameCount == 0 ? 0f : Raylib.GetFrameTime());
        FrameCount++;
    }

    /// <summary>Runs until the window closes, quitting is asked for, or <paramref name="maxFrames"/> frames ran (0: no limit).</summary>
    public void Run(int maxFrames = 0)
    {
        while (!ShouldStop && (maxFrames <= 0 || FrameCount < maxFrames)) Step();
    }

    /// <summary>
    /// Saves the window's picture as a PNG. Inside a frame it is captured once that frame is drawn; between frames
    /// the scene is drawn again (no engine step) and captured at once. False when the file could not be written.
    /// </summary>
    public bool SaveScreenshot(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        path = Path.GetFullPath(path);
        if (Loop.InFrame && !_drawing)
        {
            _pendingScreenshots.Add(path);
            return true;
        }
        if (_drawing) return Capture(path);
        Raylib.BeginDrawing();
        try
        {
            _renderer.DrawScene();
            UiDrawer.Draw();
            GuiDrawer.Draw();
            return Capture(path);
        }
        finally { Raylib.EndDrawing(); }
    }

    private void DrawFrame()
    {
        _drawing = true;
        Raylib.BeginDrawing();
        try
        {
            _renderer.DrawScene();
            UiDrawer.Draw();
            GuiDrawer.Draw();
            foreach (var path in _pendingScreenshots) Capture(path);
            _pendingScreenshots.Clear();
        }
        finally
        {
            Raylib.EndDrawing();
            _drawing = false;
        }
    }

    private static bool Capture(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (Raylib.ExportImage(image, path)) return true;
            Log.Error($"Could not save the screenshot '{path}'.");
            return false;
        }
        finally { Raylib.UnloadImage(image); }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _renderHook.Dispose();
        try { EngineRuntime.Stop(); }
        finally
        {
            if (Loop.FrameClock is { } clock && ReferenceEquals(Time.Clock, clock)) Time.Clock = TimeProvider.System;
            if (ReferenceEquals(Graphics.Backend, _renderer)) Graphics.Backend = null;
            // The device backend dies with the window: later hosts in the process must not play through it.
            if (Audio.AudioSystem.Backend is RaylibAudioBackend) Audio.AudioSystem.Backend = null;
            Application.UrlOpener = Application.HeadlessUrlOpener;
            _renderer.Dispose();
            UiDrawer.Unload();
            GuiDrawer.Unload();
            SharedFont.Unload();
            _raylibInput.Dispose();
            Raylib.CloseWindow();
        }
    }
}
