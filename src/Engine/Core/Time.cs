namespace Engine.Core;

/// <summary>
/// The engine clocks. Scaled time stops at time scale 0 (DeltaTime is then exactly 0); unscaled clocks go on.
/// Inside a fixed step, <see cref="DeltaTime"/> answers the fixed delta. No fixed step runs while the time scale
/// or the fixed delta is 0. The wall clock comes from <see cref="Clock"/>, which tests may replace.
/// </summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;
    private static float s_timeScale = 1f;
    private static float s_fixedDeltaTime = DefaultFixedDeltaTime;
    private static float s_deltaTime;

    /// <summary>Scaled seconds since the host started.</summary>
    public static float ScaledTime { get; internal set; }

    public static float UnscaledTime { get; internal set; }

    /// <summary>Unscaled seconds since the host started.</summary>
    public static float RealtimeSinceStartup => UnscaledTime;

    public static float DeltaTime => InFixedTimeStep ? FixedDeltaTime : s_deltaTime;

    public static float UnscaledDeltaTime { get; internal set; }

    /// <summary>A running average of the scaled delta.</summary>
    public static float SmoothDeltaTime { get; internal set; }

    public static int FrameCount { get; internal set; }

    /// <summary>Scaled time at the start of the current fixed step.</summary>
    public static float FixedTime { get; internal set; }

    public static bool InFixedTimeStep { get; internal set; }

    /// <summary>The longest scaled time one frame may feed into fixed steps, so a stall can't cascade.</summary>
    public static float MaximumDeltaTime { get; set; } = 1f / 3f;

    public static float TimeScale
    {
        get => s_timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be finite and not negative.");
            s_timeScale = value;
        }
    }

    /// <summary>The fixed step length in scaled seconds; 0 or less stops fixed steps.</summary>
    public static float FixedDeltaTime
    {
        get => s_fixedDeltaTime;
        set => s_fixedDeltaTime = float.IsFinite(value) ? value : 0f;
    }

    public static float FixedUnscaledDeltaTime => s_timeScale > 0f ? s_fixedDeltaTime / s_timeScale : s_fixedDeltaTime;

    /// <summary>The wall clock for date-based rules (refills, notifications, sessions).</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    public static DateTime Now => Clock.GetLocalNow().DateTime;

    public static DateTime UtcNow => Clock.GetUtcNow().UtcDateTime;

    internal static void SetFrameDelta(float scaled, float unscaled)
    {
        s_deltaTime = scaled;
        UnscaledDeltaTime = unscaled;
        ScaledTime += scaled;
        UnscaledTime += unscaled;
        SmoothDeltaTime = FrameCount == 0 ? scaled : SmoothDeltaTime + (scaled - SmoothDeltaTime) * 0.2f;
        FrameCount++;
    }

    internal static void Reset()
    {
        s_timeScale = 1f;
        s_fixedDeltaTime = DefaultFixedDeltaTime;
        s_deltaTime = 0f;
        ScaledTime = UnscaledTime = UnscaledDeltaTime = SmoothDeltaTime = FixedTime = 0f;
        FrameCount = 0;
        InFixedTimeStep = false;
        MaximumDeltaTime = 1f / 3f;
        Clock = TimeProvider.System;
    }
}
