namespace Engine.Core;

/// <summary>
/// A wall clock that moves only when told to, with timers that fire as it moves: <see cref="Advance"/> walks the
/// time forward and runs each timer whose due time it passes, in due order (equal due times in creation order),
/// on the thread that advances, with the clock standing at the timer's due time. So
/// <c>Task.Delay(span, clock)</c> completes, and a continuation posted to the main thread runs, after the same
/// number of steps every run. A periodic timer fires once per period passed. A timer due at once (zero) fires on
/// the next advance, even one of zero. <see cref="SetUtcNow"/> sets the date without firing anything: timers
/// count elapsed time, as system timers do when the date is changed. Thread-safe; callbacks run outside the lock,
/// so a callback may create, change or dispose timers.
/// </summary>
public class SteppedClock : TimeProvider
{
    private readonly object _gate = new();
    private readonly List<SteppedTimer> _timers = new();
    private readonly TimeZoneInfo _zone;
    private DateTimeOffset _utcNow;
    private long _elapsedTicks;
    private long _created;

    /// <param name="start">The date the clock starts at.</param>
    /// <param name="localZone">The zone of local time; UTC when none is given.</param>
    public SteppedClock(DateTimeOffset start, TimeZoneInfo? localZone = null)
    {
        _utcNow = start.ToUniversalTime();
        _zone = localZone ?? TimeZoneInfo.Utc;
    }

    public override TimeZoneInfo LocalTimeZone => _zone;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <summary>Time advanced so far; timers are due on this, not on the date.</summary>
    public TimeSpan Elapsed
    {
        get { lock (_gate) return TimeSpan.FromTicks(_elapsedTicks); }
    }

    public override DateTimeOffset GetUtcNow()
    {
        lock (_gate) return _utcNow;
    }

    public override long GetTimestamp()
    {
        lock (_gate) return _elapsedTicks;
    }

    /// <summary>Moves the date (forward or back) without advancing time: no timer fires.</summary>
    public void SetUtcNow(DateTimeOffset utcNow)
    {
        lock (_gate) _utcNow = utcNow.ToUniversalTime();
    }

    /// <summary>Moves time forward by <paramref name="span"/>, firing every timer due within it.</summary>
    public void Advance(TimeSpan span)
    {
        if (span < TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(span), span, "A clock only moves forward; use SetUtcNow to change the date.");
        long target;
        lock (_gate) target = _elapsedTicks + span.Ticks;
        while (true)
        {
            SteppedTimer? next;
            lock (_gate)
            {
                next = null;
                foreach (var timer in _timers)
                    if (timer.DueTicks <= target && (next is null || timer.DueTicks < next.DueTicks || (timer.DueTicks == next.DueTicks && timer.Order < next.Order)))
                        next = timer;
                if (next is null)
                {
                    MoveTo(target);
                    return;
                }
                MoveTo(Math.Max(next.DueTicks, _elapsedTicks));
                if (next.PeriodTicks > 0) next.DueTicks += next.PeriodTicks;
                else _timers.Remove(next);
            }
            next.Fire();
        }
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var timer = new SteppedTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    private void MoveTo(long ticks)
    {
        _utcNow += TimeSpan.FromTicks(ticks - _elapsedTicks);
        _elapsedTicks = ticks;
    }

    private bool Schedule(SteppedTimer timer, TimeSpan dueTime, TimeSpan period)
    {
        if (dueTime != Timeout.InfiniteTimeSpan && dueTime < TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(dueTime), dueTime, "A due time is zero or more, or infinite.");
        if (period != Timeout.InfiniteTimeSpan && period < TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(period), period, "A period is zero or more, or infinite.");
        lock (_gate)
        {
            if (timer.Disposed) return false;
            _timers.Remove(timer);
            if (dueTime == Timeout.InfiniteTimeSpan) return true;
            timer.DueTicks = _elapsedTicks + dueTime.Ticks;
            timer.PeriodTicks = period == Timeout.InfiniteTimeSpan ? 0 : period.Ticks;
            timer.Order = _created++;
            _timers.Add(timer);
            return true;
        }
    }

    private void Remove(SteppedTimer timer)
    {
        lock (_gate)
        {
            timer.Disposed = true;
            _timers.Remove(timer);
        }
    }

    private sealed class SteppedTimer(SteppedClock clock, TimerCallback callback, object? state) : ITimer
    {
        public long DueTicks;
        public long PeriodTicks;
        public long Order;
        public bool Disposed;

        public void Fire() => callback(state);

        public bool Change(TimeSpan dueTime, TimeSpan period) => clock.Schedule(this, dueTime, period);

        public void Dispose() => clock.Remove(this);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
