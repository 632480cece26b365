/*
 * Pins down the rules of a single signal and its callback records: matching handlers, countdowns,
 * run and removal conditions, priorities, and changes made during a dispatch. On and Once return a
 * record whose chained methods set its rules, and Dispatch makes a pass over the records in
 * priority order. A record whose calls are used up is not called again, but it leaves the list
 * only when the pass ends. The framework builds a new instance per case, so each starts with an
 * empty signal and call list.
 */
using QueltSignals;

namespace Game.Tests.Signals;

public class SignalCallbackTests
{
    private readonly TheSignal _signal = new();
    private readonly List<string> _calls = new();

    /// <summary>
    /// Each call returns a new closure, so a test that wants to unsubscribe the handler must keep
    /// the delegate it was given.
    /// </summary>
    private Action Log(string name) => () => _calls.Add(name);

    private sealed class Counter
    {
        public int Calls;
        public void Hit() => Calls++;
    }

    [Fact]
    public void Dispatch_without_records_calls_nothing()
    {
        _signal.Dispatch();

        Assert.Equal(0, _signal.count);
    }

    [Fact]
    public void Equal_handlers_give_separate_records_and_Off_removes_all_returning_the_first()
    {
        var counter = new Counter();
        var first = _signal.On(counter.Hit);
        _signal.On(counter.Hit);

        _signal.Dispatch();
        // Off by handler removes both records, since the two delegates have the same target and
        // method, and returns the older; with none left it returns null.
        var removed = _signal.Off(counter.Hit);

        Assert.Equal(2, counter.Calls);
        Assert.Same(first, removed);
        Assert.Equal(0, _signal.count);
        Assert.Null(_signal.Off(counter.Hit));
    }

    [Fact]
    public void Handlers_compare_by_target_and_method_and_closures_by_closure_object()
    {
        var a = new Counter();
        var b = new Counter();
        _signal.On(a.Hit);

        Assert.True(_signal.Has(a.Hit));
        Assert.False(_signal.Has(b.Hit));

        // Both delegates run the same lambda body but capture their own i, so only the closure
        // object tells them apart.
        var closures = Enumerable.Range(0, 2).Select(i => (Action)(() => _calls.Add(i.ToString()))).ToArray();
        _signal.On(closures[0]);
        Assert.True(_signal.Has(closures[0]));
        Assert.False(_signal.Has(closures[1]));
    }

    [Fact]
    public void Single_subscription_returns_the_existing_record_and_adds_nothing()
    {
        var counter = new Counter();
        var existing = _signal.On(counter.Hit);

        Assert.Same(existing, _signal.On(counter.Hit, single: true));
        // Once with single finds the existing record and must not turn it into a one-call record:
        // its countdown stays at -1, meaning no limit, and both dispatches below reach it.
        Assert.Same(existing, _signal.Once(counter.Hit, single: true));
        Assert.Equal(1, _signal.count);
        Assert.Equal(-1, existing.countdown);

        _signal.Dispatch();
        _signal.Dispatch();
        Assert.Equal(2, counter.Calls);
    }

    [Fact]
    public void Once_is_called_by_the_first_dispatch_only_and_then_leaves()
    {
        var counter = new Counter();
        _signal.Once(counter.Hit);

        _signal.Dispatch();
        Assert.False(_signal.Has(counter.Hit));
        _signal.Dispatch();

        Assert.Equal(1, counter.Calls);
    }

    /// <summary>
    /// A countdown of 3 allows three calls out of five dispatches, 0 removes the record without a
    /// call, and -1 sets no limit and keeps it listed.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 3, false)]
    [InlineData(1, 2, 1, false)]
    [InlineData(0, 2, 0, false)]
    [InlineData(-1, 4, 4, true)]
    public void Countdown_limits_calls(int countdown, int dispatches, int expectedCalls, bool listedAfter)
    {
        var counter = new Counter();
        _signal.On(counter.Hit).Countdown(countdown);

        for (var i = 0; i < dispatches; i++)
            _signal.Dispatch();

        Assert.Equal(expectedCalls, counter.Calls);
        Assert.Equal(listedAfter, _signal.Has(counter.Hit));
    }

    [Fact]
    public void Exhausted_record_stays_listed_until_the_end_of_the_pass()
    {
        var counter = new Counter();
        var seenDuringPass = false;
        _signal.Once(counter.Hit);
        // Priority -1 puts this handler after the Once record, so it looks at the list when that
        // record is used up but not yet swept.
        _signal.On(() => seenDuringPass = _signal.Has(counter.Hit)).Priority(-1);

        _signal.Dispatch();

        Assert.True(seenDuringPass);
        Assert.False(_signal.Has(counter.Hit));
    }

    [Fact]
    public void When_skips_the_call_without_using_the_countdown()
    {
        var counter = new Counter();
        var allowed = false;
        var record = _signal.On(counter.Hit).Countdown(1).When(() => allowed);

        _signal.Dispatch();
        Assert.Equal(0, counter.Calls);
        // The skipped dispatch left the single call unspent, so the next one can still use it.
        Assert.Equal(1, record.countdown);

        allowed = true;
        _signal.Dispatch();
        Assert.Equal(1, counter.Calls);
    }

    /// <summary>
    /// An early condition is tested before the call, so the handler does not run; a late one is
    /// tested after it, so it runs once. Either way the record is gone before the second dispatch.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void OffWhen_removes_before_or_after_the_call(bool late, int expectedCalls)
    {
        var counter = new Counter();
        _signal.On(counter.Hit).OffWhen(() => true, late);

        _signal.Dispatch();
        _signal.Dispatch();

        Assert.Equal(expectedCalls, counter.Calls);
        Assert.False(_signal.Has(counter.Hit));
    }

    /// <summary>
    /// The conditions are joined by "and": true with false keeps the record and calls it once,
    /// while two trues remove it before its call.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    public void Off_conditions_of_one_kind_must_all_hold(bool first, bool second, bool listedAfter)
    {
        var counter = new Counter();
        _signal.On(counter.Hit).OffWhen(() => first, false).OffWhen(() => second, false);

        _signal.Dispatch();

        Assert.Equal(listedAfter, _signal.Has(counter.Hit));
        Assert.Equal(listedAfter ? 1 : 0, counter.Calls);
    }

    [Fact]
    public void Early_condition_is_tested_even_when_the_run_condition_fails()
    {
        var counter = new Counter();
        _signal.On(counter.Hit).When(() => false).OffWhen(() => true, false);

        _signal.Dispatch();

        Assert.Equal(0, _signal.count);
    }

    /// <summary>
    /// Comparing by subtraction would break on these values: 100000 minus int.MinValue wraps to
    /// -2147383648. The three subscription orders show that the result does not come from the order
    /// of adding.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 100000, int.MinValue })]
    [InlineData(new[] { int.MinValue, 0, 100000 })]
    [InlineData(new[] { 100000, int.MinValue, 0 })]
    public void Higher_priority_runs_first_over_the_full_range(int[] subscriptionOrder)
    {
        foreach (var priority in subscriptionOrder)
            _signal.On(Log(priority.ToString())).Priority(priority);

        _signal.Dispatch();

        Assert.Equal(["100000", "0", "-2147483648"], _calls);
    }

    [Fact]
    public void Equal_priorities_keep_subscription_order_through_re_sorts()
    {
        _signal.On(Log("a"));
        _signal.On(Log("b"));
        _signal.On(Log("c"));
        _signal.On(Log("high")).Priority(5);
        _signal.On(Log("d"));
        _signal.On(Log("low")).Priority(-5);

        _signal.Dispatch();

        Assert.Equal(["high", "a", "b", "c", "d", "low"], _calls);
    }

    [Fact]
    public void Equal_priorities_keep_subscription_order_in_long_lists()
    {
        var expected = new List<string>();
        // An unstable sort can look stable on a short list, because List.Sort uses insertion sort
        // for up to 16 items; 40 records go past that.
        for (var i = 0; i < 40; i++)
            _signal.On(Log(i.ToString())).Priority(i % 3);
        // Builds the order 2, 5, up to 38, then 1, 4, up to 37, then 0, 3, up to 39.
        for (var priority = 2; priority >= 0; priority--)
        {
            for (var i = priority; i < 40; i += 3)
                expected.Add(i.ToString());
        }

        _signal.Dispatch();

        Assert.Equal(expected, _calls);
    }

    [Fact]
    public void Unsubscribing_a_later_record_during_a_pass_stops_its_call()
    {
        var later = Log("later");
        _signal.On(() => _signal.Off(later));
        _signal.On(later);

        _signal.Dispatch();

        Assert.Empty(_calls);
    }

    [Fact]
    public void Subscribing_during_a_pass_takes_effect_from_the_next_dispatch()
    {
        var added = Log("added");
        // Even priority 10, ahead of the running record, does not bring the new one into the
        // current pass. Once keeps the second dispatch from adding another.
        _signal.Once(() => _signal.On(added).Priority(10));

        _signal.Dispatch();
        Assert.Empty(_calls);
        _signal.Dispatch();
        Assert.Equal(["added"], _calls);
    }

    [Fact]
    public void OffAll_from_a_handler_stops_the_rest_of_the_pass()
    {
        _signal.On(Log("first"));
        _signal.On(_signal.OffAll);
        _signal.On(Log("last"));

        _signal.Dispatch();

        Assert.Equal(["first"], _calls);
        Assert.Equal(0, _signal.count);
    }

    [Fact]
    public void Record_can_be_put_back_once_off_and_keeps_its_rules()
    {
        var allowed = true;
        // These rules belong to the record, not to its place in the signal, so they must survive
        // the Off and On below.
        var record = _signal.On(Log("x")).Priority(7).Countdown(2).When(() => allowed);

        var error = Assert.Throws<InvalidOperationException>(record.On);
        Assert.Equal("Signal already contains this callback.", error.Message);
        Assert.Equal(1, _signal.count);

        record.Off();
        // A second Off does nothing, whereas On for a record still in the signal throws.
        record.Off();
        Assert.False(record.IsAddedToSignal());
        record.On();

        Assert.True(record.IsAddedToSignal());
        Assert.Equal(7, record.priority);
        Assert.Equal(2, record.countdown);
        allowed = false;
        _signal.Dispatch();
        Assert.Empty(_calls);
    }

    [Fact]
    public void Own_Off_removes_only_that_record()
    {
        var counter = new Counter();
        var first = _signal.On(counter.Hit);
        _signal.On(counter.Hit);

        // Unlike Off with a handler on the signal, the record's own Off leaves the equal handler
        // in the other record alone.
        first.Off();
        _signal.Dispatch();

        Assert.Equal(1, counter.Calls);
        Assert.Equal(1, _signal.count);
    }

    [Fact]
    public void Exhausted_record_revives_with_Once()
    {
        var counter = new Counter();
        var record = _signal.Once(counter.Hit);
        _signal.Dispatch();

        // Once lists the used-up record again with one more call, so the last dispatch adds
        // nothing to the count of 2.
        record.Once();
        _signal.Dispatch();
        _signal.Dispatch();

        Assert.Equal(2, counter.Calls);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void On_with_a_switch_subscribes_or_unsubscribes(bool isOn, int expectedCount)
    {
        var counter = new Counter();
        var existing = _signal.On(counter.Hit, single: true);

        // With true, single makes this return the record already there; with false, the handler is
        // unsubscribed and its removed record is returned.
        var result = _signal.On(isOn, counter.Hit, single: true);

        Assert.Same(existing, result);
        Assert.Equal(expectedCount, _signal.count);
    }

    [Fact]
    public void Failing_handler_ends_the_pass_and_the_next_pass_sweeps()
    {
        var once = new Counter();
        var fail = true;
        _signal.Once(once.Hit).Priority(1);
        _signal.On(() =>
        {
            if (fail)
                throw new InvalidOperationException("boom");
        });
        _signal.On(Log("after"));

        Assert.Throws<InvalidOperationException>(_signal.Dispatch);
        Assert.Empty(_calls);
        // The Once record ran first, at priority 1, and spent its call, but the exception skipped
        // the sweep, so it is still listed. The next pass does not call it again and removes it at
        // the end.
        Assert.True(_signal.Has(once.Hit));

        fail = false;
        _signal.Dispatch();
        Assert.Equal(1, once.Calls);
        Assert.False(_signal.Has(once.Hit));
        Assert.Equal(["after"], _calls);
    }

    [Fact]
    public void Null_handlers_and_conditions_are_refused()
    {
        Assert.Throws<ArgumentNullException>(() => _signal.On(null!));
        Assert.Throws<ArgumentNullException>(() => _signal.On(Log("x")).When(null!));
    }

    [Fact]
    public void Disposing_a_record_unsubscribes_it()
    {
        var record = _signal.On(Log("x"));

        ((IDisposable)record).Dispose();
        _signal.Dispatch();

        Assert.Empty(_calls);
    }
}
