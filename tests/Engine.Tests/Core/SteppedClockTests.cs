/*
 * Exercises a clock that Task.Delay and CreateTimer accept as their time source, so no test here
 * waits for real time. Four of the five tests that build their own clock start it at Noon, set up
 * timers or a delay, call Advance and check what ran by the time it returned. The last test takes
 * the clock that a HeadlessHost installs as Time.Clock and moves it by stepping frames, which also
 * brings in the loop's synchronization context. Elapsed time and the date are two separate
 * readings, and due times follow the first.
 */
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

/// <summary>A clock that moves only when advanced, whose timers and delays fire as it passes them.</summary>
public sealed class SteppedClockTests
{
    /// <summary>
    /// A fixed start lets expected instants be written as offsets from it, whatever the machine's
    /// own clock says.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The pairs sit on both sides of the limit: 100 then 49 makes 149, one short of 150, while 100
    /// then 50 reaches it exactly. A zero delay is over with no advance at all.
    /// </summary>
    [Theory]
    // delay (ms), advances (ms, '|' between them), whether the delay is over after them
    [InlineData(150, "149", false)]
    [InlineData(150, "150", true)]
    [InlineData(150, "100|49", false)]
    [InlineData(150, "100|50", true)]
    [InlineData(150, "1000", true)]
    [InlineData(0, "", true)]
    public void A_delay_on_the_clock_ends_only_once_the_clock_has_passed_it(int delay, string advances, bool over)
    {
        var clock = new SteppedClock(Noon);
        var wait = Task.Delay(TimeSpan.FromMilliseconds(delay), clock);
        // Removing empty entries turns "" into no steps; otherwise int.Parse would be handed an
        // empty string and throw.
        foreach (var step in advances.Split('|', StringSplitOptions.RemoveEmptyEntries))
            clock.Advance(TimeSpan.FromMilliseconds(int.Parse(step)));
        // Read straight after the last advance, so the delay has to complete during Advance, not
        // some time later.
        Assert.Equal(over, wait.IsCompleted);
    }

    [Fact]
    public void Timers_fire_in_due_order_with_the_clock_at_their_due_time()
    {
        var clock = new SteppedClock(Noon);
        var fired = new List<string>();
        // The callbacks read the clock as they run. An Advance that jumped to its end before
        // firing would log 320 throughout.
        using var late = clock.CreateTimer(_ => fired.Add($"late {clock.Elapsed.TotalMilliseconds}"), null, TimeSpan.FromMilliseconds(300), Timeout.InfiniteTimeSpan);
        using var tick = clock.CreateTimer(_ => fired.Add($"tick {clock.Elapsed.TotalMilliseconds}"), null, TimeSpan.FromMilliseconds(100), TimeSpan.FromMilliseconds(100));
        // This one reads the date and not Elapsed, so both must stand at the due time. The fff
        // format pads to three digits, hence "050".
        using var early = clock.CreateTimer(_ => fired.Add($"early {clock.GetUtcNow() - Noon:fff}"), null, TimeSpan.FromMilliseconds(50), Timeout.InfiniteTimeSpan);

        // One jump crosses 50, 100, 200 and 300; the periodic timer's next turn at 400 lies beyond
        // it.
        clock.Advance(TimeSpan.FromMilliseconds(320));

        // The periodic and the one-shot both due at 300: the one made first fires first.
        Assert.Equal(["early 050", "tick 100", "tick 200", "late 300", "tick 300"], fired);
        Assert.Equal(Noon + TimeSpan.FromMilliseconds(320), clock.GetUtcNow());
    }

    [Fact]
    public void A_changed_or_disposed_timer_fires_when_it_now_says_or_not_at_all()
    {
        var clock = new SteppedClock(Noon);
        int moved = 0, gone = 0, stopped = 0;
        var movedTimer = clock.CreateTimer(_ => moved++, null, TimeSpan.FromMilliseconds(10), Timeout.InfiniteTimeSpan);
        var goneTimer = clock.CreateTimer(_ => gone++, null, TimeSpan.FromMilliseconds(10), Timeout.InfiniteTimeSpan);
        var stoppedTimer = clock.CreateTimer(_ => stopped++, null, TimeSpan.FromMilliseconds(10), TimeSpan.FromMilliseconds(10));
        // The clock still stands at zero, so the new due time is 50. Advancing by 40 passes the
        // old due time of 10 without firing, and 10 more reaches the new one.
        movedTimer.Change(TimeSpan.FromMilliseconds(50), Timeout.InfiniteTimeSpan);
        goneTimer.Dispose();
        stoppedTimer.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);

        clock.Advance(TimeSpan.FromMilliseconds(40));
        Assert.Equal((0, 0, 0), (moved, gone, stopped));
        clock.Advance(TimeSpan.FromMilliseconds(10));
        Assert.Equal((1, 0, 0), (moved, gone, stopped));
        // Changing a disposed timer reports false; it does not throw.
        Assert.False(goneTimer.Change(TimeSpan.Zero, Timeout.InfiniteTimeSpan));
    }

    [Fact]
    public void A_timer_due_at_once_fires_on_the_next_advance_and_a_callback_may_start_another()
    {
        var clock = new SteppedClock(Noon);
        var fired = new List<string>();
        // A due time of zero does not run the callback inside CreateTimer, as the empty list below
        // shows. It takes an Advance, though one of zero length is enough.
        clock.CreateTimer(_ =>
        {
            fired.Add("first");
            // Created while the clock is firing the first timer at 0, so it is due at 5 and waits
            // for the second advance.
            clock.CreateTimer(_ => fired.Add("second"), null, TimeSpan.FromMilliseconds(5), Timeout.InfiniteTimeSpan);
        }, null, TimeSpan.Zero, Timeout.InfiniteTimeSpan);
        Assert.Empty(fired);

        clock.Advance(TimeSpan.Zero);
        Assert.Equal(["first"], fired);
        clock.Advance(TimeSpan.FromMilliseconds(5));
        Assert.Equal(["first", "second"], fired);
    }

    [Fact]
    public void Setting_the_date_fires_nothing_and_going_back_in_time_is_refused()
    {
        var clock = new SteppedClock(Noon);
        var wait = Task.Delay(TimeSpan.FromSeconds(1), clock);
        // Setting the date a day ahead leaves the one-second delay pending, because no time has
        // elapsed. The delay later ends after one advanced second, although the date then reads
        // two hours before Noon.
        clock.SetUtcNow(Noon + TimeSpan.FromDays(1));
        Assert.False(wait.IsCompleted);
        clock.SetUtcNow(Noon - TimeSpan.FromHours(2));
        Assert.Equal(Noon - TimeSpan.FromHours(2), clock.GetUtcNow());
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.Advance(TimeSpan.FromTicks(-1)));
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(wait.IsCompleted);
    }

    [Fact]
    public void A_headless_host_moves_its_clock_with_its_frames_and_runs_what_a_delay_posts_in_that_frame()
    {
        using var host = new HeadlessHost();
        Assert.Same(host.Clock, Time.Clock);
        var start = Time.UtcNow;
        // Three states: null means the continuation has not run, false that it ran outside a
        // frame, true that it ran inside one.
        bool? ranInFrame = null;
        var before = SynchronizationContext.Current;
        // An await captures the context current when it suspends. Wait runs up to its await within
        // this call, so the loop's context must be in place before it and can be put back right
        // after.
        SynchronizationContext.SetSynchronizationContext(host.Loop.Context);
        _ = Wait();
        SynchronizationContext.SetSynchronizationContext(before);

        // Four frames of 20 ms make 80 ms, short of the 100 ms delay.
        host.Step(4, 0.02f);
        Assert.Null(ranInFrame);
        host.Step(1, 0.02f);

        // The fifth frame passes 100 ms: the continuation runs in that frame's pump, on the main thread.
        Assert.True(ranInFrame);
        // The range allows for 0.02f not being exactly 20 ms.
        Assert.InRange((Time.UtcNow - start).TotalMilliseconds, 99.99, 100.01);

        async Task Wait()
        {
            await Task.Delay(TimeSpan.FromMilliseconds(100), Time.Clock);
            ranInFrame = host.Loop.InFrame;
        }
    }
}
