using Engine.Core;

namespace TestSupport;

/// <summary>
/// A wall clock that moves only when told to, in UTC: <see cref="SteppedClock.Advance"/> moves it and fires the
/// timers it passes; setting <see cref="UtcNow"/> changes the date only, as a user turning the clock would.
/// </summary>
public sealed class ManualClock(DateTimeOffset start) : SteppedClock(start)
{
    public DateTimeOffset UtcNow
    {
        get => GetUtcNow();
        set => SetUtcNow(value);
    }
}
