using Engine.Core;
using Engine.Tweening;

namespace GameCore.GameScene.UI;

/// <summary>
/// The level's time scale with the fixed physics step following it (scale / 50, so 50 steps per real second);
/// a scale of 0 stops fixed steps. The level's screens and rewards change time only through here.
/// At most one ramp runs: a new ramp, <see cref="Stop"/> and <see cref="Normal"/> end the one before, so a pause
/// pressed while time ramps back after a reward stays paused. The ramp handle is static; one left from an earlier
/// host is inert (its tween is versioned by the pool), so nothing needs resetting. While the level is held
/// (<see cref="Hold"/>, before its start touch) every scale set leaves time at 0, so a pause and its resume can't
/// start it; the level's start gate releases the hold when the level plays or its scene ends, and a new host
/// starts without one.
/// </summary>
public static class LevelTime
{
    public const float StepsPerSecond = 50f;

    private static TweenHandle s_ramp;
    private static bool s_held;

    // A host stopped in the middle of a level must not leave the next one held.
    static LevelTime() => Engine.Hosting.EngineRuntime.Started += static () => s_held = false;

    public static void Set(float scale)
    {
        Time.TimeScale = s_held ? 0f : scale;
        Time.FixedDeltaTime = scale / StepsPerSecond;
    }

    /// <summary>Stops the level until <see cref="Release"/>, whatever scale is set meanwhile.</summary>
    public static void Hold()
    {
        s_held = true;
        Stop();
    }

    /// <summary>Ends a hold at normal speed; without a hold it changes nothing.</summary>
    public static void Release()
    {
        if (!s_held) return;
        s_held = false;
        Normal();
    }

    /// <summary>Ramps linearly to <paramref name="scale"/> over <paramref name="seconds"/> of real time, replacing a ramp still running.</summary>
    public static TweenHandle Ramp(float scale, float seconds)
    {
        s_ramp.Kill();
        s_ramp = new TweenHandle(Tween.Virtual(Time.TimeScale, scale, seconds, Set).SetEase(Ease.Linear).SetUpdate(true));
        return s_ramp;
    }

    /// <summary>Normal speed: scale 1 and the fixed step 0.02 s.</summary>
    public static void Normal()
    {
        s_ramp.Kill();
        Set(1f);
    }

    /// <summary>Stops the game; the fixed step is left alone, so <see cref="Normal"/> or <see cref="Set"/> restarts it.</summary>
    public static void Stop()
    {
        s_ramp.Kill();
        Time.TimeScale = 0f;
    }
}
