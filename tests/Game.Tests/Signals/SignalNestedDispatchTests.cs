/*
 * Exercises one int signal whose handlers subscribe, unsubscribe, reprioritise, throw or dispatch
 * again while it is running. The dispatched number serves as a nesting depth or pass label, and
 * handlers use it to act only at one level, which also ends the recursion. Most checks compare a
 * log of name plus number, so they fix the exact order of calls across passes. The test framework
 * creates a new instance per test, so the signal and the log start empty.
 */
using QueltSignals;

namespace Game.Tests.Signals;

/// <summary>
/// Changes made while a pass runs, and passes run inside a pass: each pass keeps the records it started with,
/// however the list changes under it.
/// </summary>
public class SignalNestedDispatchTests
{
    private readonly TheSignal<int> _signal = new();
    private readonly List<string> _calls = new();

    /// <summary>
    /// Each call makes a new delegate, so a test that later passes a handler to Off must keep the
    /// one it subscribed in a local.
    /// </summary>
    private Action<int> Log(string name) => depth => _calls.Add($"{name}{depth}");

    [Fact]
    public void A_handler_added_in_a_pass_is_called_by_a_nested_pass_but_not_by_the_outer_one()
    {
        var added = Log("added");
        _signal.On(depth =>
        {
            _calls.Add($"a{depth}");
            if (depth > 0)
                return;
            // The addition comes before the nested dispatch, so that pass starts with three
            // records and logs a1, b1, added1. The outer pass started with two and ends with b0,
            // without added0.
            _signal.On(added);
            _signal.Dispatch(1);
        });
        _signal.On(Log("b"));

        _signal.Dispatch(0);

        Assert.Equal(["a0", "a1", "b1", "added1", "b0"], _calls);
    }

    [Fact]
    public void A_removal_and_an_addition_in_a_pass_leave_the_outer_pass_on_its_own_records()
    {
        // One removed and one added keep the count: the nested pass must not rewrite the array the outer pass walks.
        var first = Log("first");
        _signal.On(first);
        _signal.On(depth =>
        {
            _calls.Add($"b{depth}");
            if (depth > 0)
                return;
            _signal.Off(first);
            _signal.On(Log("added"));
            _signal.Dispatch(1);
        });
        _signal.On(Log("c"));

        _signal.Dispatch(0);
        // Separates the two top-level dispatches in the log. The one after it shows the settled
        // list: b, c, then added, with first gone.
        _calls.Add("|");
        _signal.Dispatch(2);

        Assert.Equal(["first0", "b0", "b1", "c1", "added1", "c0", "|", "b2", "c2", "added2"], _calls);
    }

    [Fact]
    public void A_record_removed_by_a_nested_pass_is_skipped_by_the_outer_pass()
    {
        var last = Log("last");
        _signal.On(depth =>
        {
            _calls.Add($"a{depth}");
            if (depth == 0)
                _signal.Dispatch(1);
        });
        _signal.On(depth =>
        {
            // The nested pass removes the last record before either pass gets to it. The outer
            // pass started with that record but must still check that it is subscribed, so neither
            // last1 nor last0 is logged.
            if (depth == 1)
                _signal.Off(last);
        });
        _signal.On(last);

        _signal.Dispatch(0);

        Assert.Equal(["a0", "a1"], _calls);
        Assert.Equal(2, _signal.count);
    }

    [Fact]
    public void A_once_handler_used_by_a_nested_pass_is_not_called_again_by_the_outer_pass()
    {
        _signal.On(depth =>
        {
            _calls.Add($"a{depth}");
            if (depth == 0)
                _signal.Dispatch(1);
        });
        // The nested pass reaches this record first and uses it up as once1. The outer pass then
        // finds it spent, so there is no once0.
        _signal.Once(Log("once"));

        _signal.Dispatch(0);
        _signal.Dispatch(2);

        Assert.Equal(["a0", "a1", "once1", "a2"], _calls);
        Assert.Equal(1, _signal.count);
    }

    [Theory]
    // countdown of a handler that dispatches nested while depth < nesting → calls made by two outer dispatches
    [InlineData(2, 3, 2)]
    [InlineData(3, 1, 3)]
    [InlineData(5, 1, 4)]
    [InlineData(1, 3, 1)]
    public void A_countdown_is_shared_by_nested_passes(int countdown, int nesting, int expectedCalls)
    {
        // With countdown 3 and nesting 1, the first dispatch makes two calls, depths 0 and 1. The
        // second makes the third call at depth 0, and its nested pass finds the record spent. With
        // countdown 5 the two dispatches make only 4 calls, so the record stays.
        var calls = 0;
        _signal.On(depth =>
        {
            calls++;
            if (depth < nesting)
                _signal.Dispatch(depth + 1);
        }).Countdown(countdown);

        _signal.Dispatch(0);
        _signal.Dispatch(0);

        Assert.Equal(expectedCalls, calls);
        Assert.Equal(expectedCalls == countdown ? 0 : 1, _signal.count);
    }

    [Fact]
    public void A_priority_raised_in_a_pass_orders_the_next_pass_only()
    {
        // Priority -1 puts this record behind the next one although it was subscribed first.
        // Raising it to 1 during the first pass leaves that pass at a0, late0, and the second runs
        // late1, a1.
        var late = _signal.On(Log("late")).Priority(-1);
        _signal.On(depth =>
        {
            _calls.Add($"a{depth}");
            late.Priority(1);
        });

        _signal.Dispatch(0);
        _signal.Dispatch(1);

        Assert.Equal(["a0", "late0", "late1", "a1"], _calls);
    }

    [Fact]
    public void A_handler_subscribed_with_a_high_priority_in_a_pass_runs_first_from_the_next_pass()
    {
        // Once keeps this to a single addition; a lasting handler would subscribe another "high"
        // on every pass.
        _signal.Once(_ => _signal.On(Log("high")).Priority(10));
        _signal.On(Log("plain"));

        _signal.Dispatch(0);
        _signal.Dispatch(1);

        Assert.Equal(["plain0", "high1", "plain1"], _calls);
    }

    [Fact]
    public void Changes_after_a_failed_pass_reach_later_passes()
    {
        var fail = Log("fail");
        _signal.On(depth =>
        {
            _calls.Add($"thrower{depth}");
            if (depth == 0)
                throw new InvalidOperationException("boom");
        });
        _signal.On(fail);
        // The exception comes out of Dispatch before fail is reached. The steps below check that
        // the broken-off pass does not hold back later removals, additions or nested passes.
        Assert.Throws<InvalidOperationException>(() => _signal.Dispatch(0));

        _signal.Off(fail);
        _signal.On(Log("new"));
        _signal.Dispatch(1);
        // Subscribed last, so its nested dispatch of 2 begins after thrower1 and new1 are logged,
        // and adds thrower2 and new2.
        _signal.On(depth =>
        {
            if (depth == 1)
                _signal.Dispatch(2);
        });
        _signal.Dispatch(1);

        Assert.Equal(["thrower0", "thrower1", "new1", "thrower1", "new1", "thrower2", "new2"], _calls);
    }
}
