using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;

namespace Engine.Hosting;

/// <summary>
/// The process-wide current engine. One host runs at a time; starting a host resets every static facade
/// (time, scenes, input, the shared random generator from the host's seed) so tests and runs begin clean.
/// </summary>
public static class EngineRuntime
{
    private static bool s_unobservedHooked;

    public static EngineLoop? Loop { get; private set; }

    public static EngineLoop RequireLoop() => Loop ?? throw new InvalidOperationException("No engine host is running.");

    /// <summary>Raised after a new host reset the engine, before its first scene exists.</summary>
    public static event Action? Started;

    /// <summary>Raised when a host stops, after its scenes were unloaded.</summary>
    public static event Action? Stopped;

    internal static EngineLoop Start(int seed)
    {
        if (Loop is not null) Stop();
        Time.Reset();
        Rand.Reset(seed);
        SceneManager.Reset();
        Input.Input.Reset();
        Screen.ResetSafeArea();
        Application.ResetQuit();
        Loop = new EngineLoop();
        Application.IsPlaying = true;
        if (!s_unobservedHooked)
        {
            s_unobservedHooked = true;
            TaskScheduler.UnobservedTaskException += (_, e) =>
            {
                Log.Exception(e.Exception);
                e.SetObserved();
            };
        }
        Started?.Invoke();
        return Loop;
    }

    internal static void Stop()
    {
        var loop = Loop;
        if (loop is null) return;
        try { loop.Shutdown(); }
        finally
        {
            Application.IsPlaying = false;
            Loop = null;
            Stopped?.Invoke();
        }
    }
}
