/*
 * Forwards to Time.Clock, read anew on each call, so the one shared instance can stay R3's default
 * while the clock behind it changes.
 */
using Engine.Core;

namespace Engine.Reactive;

/// <summary>R3's time provider: whatever <see cref="Time.Clock"/> is at the moment of each call.</summary>
public sealed class EngineTimeProvider : TimeProvider
{
    public static EngineTimeProvider Instance { get; } = new();

    private EngineTimeProvider() { }

    public override DateTimeOffset GetUtcNow() => Time.Clock.GetUtcNow();
    public override long GetTimestamp() => Time.Clock.GetTimestamp();
    public override long TimestampFrequency => Time.Clock.TimestampFrequency;
    public override TimeZoneInfo LocalTimeZone => Time.Clock.LocalTimeZone;
    /// <summary>
    /// A timer stays with the clock that created it; a later change of Time.Clock does not move it.
    /// </summary>
    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        => Time.Clock.CreateTimer(callback, state, dueTime, period);
}
