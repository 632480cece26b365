using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>
/// Runs the engine without a window: frames are stepped with a given delta and input is injected, so tests and
/// benchmarks drive real scenes deterministically. Starting a host resets the engine and starts the shared
/// random generator (<see cref="Mathematics.Rand"/>) from <see cref="Seed"/>, so the same seed and the same input
/// give the same run. Its wall clock (<see cref="Clock"/>, put in <see cref="Time.Clock"/>) moves with the frames
/// it steps: delays and timers on the engine's clock take the same frames every run, never real time.
/// Decide: the clock starts at the system's date when the host starts (in the system's zone), so dates that
/// earlier runs saved stay in the past; from then on only the frames move it. A test that needs a fixed date sets
/// one with <see cref="SteppedClock.SetUtcNow"/>. Disposing the host unloads every scene (OnDisable, then
/// OnDestroy) and stops the engine.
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
        Clock = new SteppedClock(TimeProvider.System.GetUtcNow(), TimeProvider.System.LocalTimeZone);
        Loop.FrameClock = Clock;
        Time.Clock = Clock;
        Screen.SetSize(width, height);
        SceneManager.CreateScene("Untitled");
    }

    public EngineLoop Loop { get; }

    /// <summary>The seed the shared random generator started from; a failing play test names it.</summary>
    public int Seed { get; }

    /// <summary>The host's wall clock, advanced by each frame's delta.</summary>
    public SteppedClock Clock { get; }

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

    private static readonly TimeSpan PollCap = TimeSpan.FromMilliseconds(10);

    /// <summary>
    /// Steps frames until the condition holds or <paramref name="timeout"/> of real time is over, for work other
    /// threads finish (file and web I/O) and post back to the loop: between frames it blocks until something is
    /// posted or 10 ms pass, so it neither sleeps nor spins. Waits of the game itself run on <see cref="Clock"/>: use
    /// <see cref="StepUntil"/> for them.
    /// </summary>
    public bool StepUntilRealTime(Func<bool> condition, TimeSpan timeout, float delta = DefaultDelta)
    {
        long start = TimeProvider.System.GetTimestamp();
        long seen = Loop.Context.PostCount;
        while (!condition())
        {
            var left = timeout - TimeProvider.System.GetElapsedTime(start);
            if (left <= TimeSpan.Zero) return false;
            bool pending = Loop.Context.PendingCount > 0;
            Loop.Frame(delta);
            if (condition()) return true;
            // Work that came in was pumped by that frame; what it resumes (a routine waiting on it) needs the next
            // frame, so block only after a frame that had nothing to pump and saw nothing new posted.
            long posted = Loop.Context.PostCount;
            // Capped, so a condition that comes true without a post (a pool task, a file) is still looked at soon.
            if (!pending && posted == seen) Loop.Context.WaitForPost(seen, left < PollCap ? left : PollCap);
            seen = posted;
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

    public void Dispose()
    {
        EngineRuntime.Stop();
        // A stopped host's clock stands still; code that runs after it reads the system's again.
        if (ReferenceEquals(Time.Clock, Clock)) Time.Clock = TimeProvider.System;
    }
}
