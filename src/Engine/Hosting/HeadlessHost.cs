using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>
/// Runs the engine without a window: frames are stepped with a given delta and input is injected, so tests and
/// benchmarks drive real scenes deterministically. Starting a host resets the engine and starts the shared
/// random generator (<see cref="Mathematics.Rand"/>) from <see cref="Seed"/>, so the same seed and the same input
/// give the same run; disposing it unloads every scene (OnDisable, then OnDestroy) and stops the engine.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultDelta = 1f / 60f;

    /// <summary>The seed of a host that is given none.</summary>
    public const int DefaultSeed = 1;

    public HeadlessHost(int width = 540, int height = 960, string? dataPath = null, int seed = DefaultSeed)
    {
        if (dataPath is not null) Application.PersistentDataPath = dataPath;
        Seed = seed;
        Loop = EngineRuntime.Start(seed);
        Screen.SetSize(width, height);
        SceneManager.CreateScene("Untitled");
    }

    public EngineLoop Loop { get; }

    /// <summary>The seed the shared random generator started from; a failing play test names it.</summary>
    public int Seed { get; }

    public InputDevice Device => Input.Input.Device;

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="delta"/> real seconds each.</summary>
    public void Step(int frames = 1, float delta = DefaultDelta)
    {
        for (int i = 0; i < frames; i++) Loop.Frame(delta);
    }

    /// <summary>Runs frames of <paramref name="delta"/> until at least <paramref name="seconds"/> of real time passed.</summary>
    public void StepSeconds(float seconds, float delta = DefaultDelta)
    {
        int frames = (int)MathF.Ceiling(seconds / delta - 1e-4f);
        Step(Math.Max(frames, 0), delta);
    }

    /// <summary>Steps until the condition holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600, float delta = DefaultDelta)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Loop.Frame(delta);
        }
        return condition();
    }

    /// <summary>
    /// Steps frames, letting real time pass between them, until the condition holds or <paramref name="timeout"/> of
    /// wall-clock time is over; for work finished by other threads (file and web I/O) and posted back to the loop.
    /// </summary>
    public bool StepUntilRealTime(Func<bool> condition, TimeSpan timeout, float delta = DefaultDelta)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (!condition())
        {
            if (DateTime.UtcNow >= deadline) return false;
            Loop.Frame(delta);
            Thread.Sleep(1);
        }
        return true;
    }

    public void PointerDown(Vector2 position, int pointerId = 0)
    {
        if (pointerId == 0)
        {
            Device.SetMousePosition(position);
            Device.SetMouseButton(0, true);
        }
        else Device.SetTouch(pointerId, position, true);
    }

    public void PointerMove(Vector2 position, int pointerId = 0)
    {
        if (pointerId == 0) Device.SetMousePosition(position);
        else Device.SetTouch(pointerId, position, true);
    }

    public void PointerUp(int pointerId = 0)
    {
        if (pointerId == 0) Device.SetMouseButton(0, false);
        else Device.SetTouch(pointerId, Vector2.Zero, false);
    }

    /// <summary>A press on one frame and a release on the next.</summary>
    public void Click(Vector2 position, int pointerId = 0)
    {
        PointerDown(position, pointerId);
        Step();
        PointerUp(pointerId);
        Step();
    }

    public void KeyDown(KeyCode key) => Device.SetKey(key, true);

    public void KeyUp(KeyCode key) => Device.SetKey(key, false);

    /// <summary>Holds a key for one frame, then releases it on the next.</summary>
    public void PressKey(KeyCode key)
    {
        KeyDown(key);
        Step();
        KeyUp(key);
        Step();
    }

    /// <summary>Sends the application to the background (true) or brings it back (false), as a phone would.</summary>
    public void PauseApplication(bool paused) => Loop.NotifyApplicationPause(paused);

    public void Dispose() => EngineRuntime.Stop();
}
