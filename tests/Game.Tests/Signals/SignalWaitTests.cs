/*
 * Checks the ways to wait for a signal: as an object yielded to the coroutine scheduler, through a
 * wait instruction, and with await. The first two end in WaitOnce, which takes a callback and
 * returns a disposable that cancels the wait. The await tests go through small async helpers and
 * check that the continuation runs inside Dispatch itself. Most tests also check the subscriber
 * count, as a finished or cancelled wait must leave no record behind.
 */
using Engine.Coroutines;
using QueltSignals;

namespace Game.Tests.Signals;

public class SignalWaitTests
{
    // A signal of each argument count seen through the scheduler's eyes: the yielded object, how to fire it, its subscriber count.
    public sealed record Case(string Name, IYieldEvent Event, Action Fire, Func<int> Count)
    {
        /// <summary>
        /// A record's generated text would list its delegates and signal as well; the name alone
        /// keeps the theory's cases readable.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Builds new signals on each call, so cases do not share subscribers between the theories that
    /// use them.
    /// </summary>
    public static TheoryData<Case> Signals()
    {
        var none = new TheSignal();
        var one = new TheSignal<int>();
        var two = new TheSignal<int, string>();
        var three = new TheSignal<int, string, bool>();
        // The last case yields an instruction wrapped around this signal, so firing and counting
        // go to the signal while WaitOnce goes to the wrapper.
        var waited = new TheSignal<int>();
        return new TheoryData<Case>
        {
            new("no arguments", none, none.Dispatch, () => none.count),
            new("one argument", one, () => one.Dispatch(0), () => one.count),
            new("two arguments", two, () => two.Dispatch(1, "a"), () => two.count),
            new("three arguments", three, () => three.Dispatch(1, "a", true), () => three.count),
            new("wait instruction", SignalYieldInstruction.Wait(waited), () => waited.Dispatch(2), () => waited.count),
        };
    }

    [Theory]
    [MemberData(nameof(Signals))]
    public void Yielded_signal_fires_once_and_leaves_no_subscriber(Case c)
    {
        var fired = 0;

        c.Event.WaitOnce(() => fired++);
        // Subscribing alone must not run the callback. The two fires after it show that the wait
        // ends with the first dispatch.
        Assert.Equal(0, fired);
        c.Fire();
        c.Fire();

        Assert.Equal(1, fired);
        Assert.Equal(0, c.Count());
    }

    [Theory]
    [MemberData(nameof(Signals))]
    public void Disposing_the_wait_cancels_it(Case c)
    {
        var fired = 0;

        // The wait is cancelled before anything fires, so the dispatch must neither run the
        // callback nor find a record.
        c.Event.WaitOnce(() => fired++).Dispose();
        c.Fire();

        Assert.Equal(0, fired);
        Assert.Equal(0, c.Count());
    }

    [Fact]
    public void Wait_instruction_subscribes_at_once_and_removes_itself_after_the_dispatch()
    {
        var signal = new TheSignal();
        var instruction = signal.Wait();
        // The instruction listens from its creation, before anyone yields it, so a dispatch in
        // between is not missed.
        Assert.Equal(1, signal.count);
        Assert.False(instruction.IsCompleted);

        signal.Dispatch();

        Assert.True(instruction.IsCompleted);
        Assert.Equal(0, signal.count);
    }

    [Fact]
    public void Wait_instruction_dispatched_before_the_wait_starts_completes_at_once()
    {
        var signal = new TheSignal<int, int>();
        // The implicit conversion makes an instruction that is already listening. It remembers the
        // dispatch below, so the later WaitOnce runs its callback within the call instead of
        // waiting for another dispatch.
        SignalYieldInstruction instruction = signal;
        signal.Dispatch(1, 2);
        var fired = false;

        instruction.WaitOnce(() => fired = true);

        Assert.True(fired);
    }

    [Fact]
    public void One_dispatch_releases_every_waiter()
    {
        var signal = new TheSignal<bool>();
        var first = signal.Wait();
        var second = SignalYieldInstruction.Wait(signal);
        // Two instructions and one direct wait on the signal share this counter, so a single
        // dispatch has to bring it to 3.
        var fired = 0;
        first.WaitOnce(() => fired++);
        second.WaitOnce(() => fired++);
        signal.WaitOnce(() => fired++);

        signal.Dispatch(true);

        Assert.Equal(3, fired);
        Assert.Equal(0, signal.count);
    }

    [Fact]
    public void Awaiting_continues_inside_the_dispatch_without_posting_to_the_context()
    {
        var signal = new TheSignal();
        var log = new List<string>();
        var context = new RecordingContext();
        var previous = SynchronizationContext.Current;
        // Must be in place before the await starts, since that is when an awaiter would normally
        // capture the current context.
        SynchronizationContext.SetSynchronizationContext(context);
        try
        {
            var task = AwaitAndLog(signal, log);
            // Subscribed after the await, so the logged order shows that the continuation runs at
            // the await's own place among the subscribers. This record is also the one left in the
            // final count.
            signal.On(() => log.Add("later subscriber"));
            Assert.False(task.IsCompleted);

            signal.Dispatch();

            Assert.True(task.IsCompleted);
            Assert.Equal(["continued", "later subscriber"], log);
            Assert.Equal(0, context.Posts);
            Assert.Equal(1, signal.count);
        }
        finally
        {
            // The current context belongs to the thread, so leaving this one set would affect
            // other code that runs there afterwards.
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(int.MaxValue)]
    public async Task Awaiting_an_int_signal_gives_the_dispatched_value(int value)
    {
        var signal = new TheSignalInt();
        var task = AwaitValue(signal);

        signal.Dispatch(value);

        // Asserted before the await because the dispatch must finish the task itself. For the
        // value 0 the result alone proves little, as an awaiter also gives 0 before any dispatch.
        Assert.True(task.IsCompleted);
        Assert.Equal(value, await task);
    }

    [Fact]
    public async Task Awaiting_signals_with_several_arguments_gives_them_together()
    {
        var pair = new TheSignal<int, string>();
        var triple = new TheSignal<int, string, bool>();
        var pairTask = AwaitPair(pair);
        var tripleTask = AwaitTriple(triple);

        pair.Dispatch(0, "a");
        triple.Dispatch(2, "b", true);

        Assert.Equal((0, "a"), await pairTask);
        Assert.Equal((2, "b", true), await tripleTask);
    }

    [Fact]
    public void Awaiter_completes_at_the_dispatch_and_gives_defaults_before()
    {
        var signal = new TheSignalInt();
        var awaiter = signal.GetAwaiter();
        awaiter.OnCompleted(() => { });

        Assert.False(awaiter.IsCompleted);
        // Reading the result early gives the type's default instead of blocking or throwing, so
        // callers must look at IsCompleted to tell it from a dispatched 0.
        Assert.Equal(0, awaiter.GetResult());
        signal.Dispatch(9);

        Assert.True(awaiter.IsCompleted);
        Assert.Equal(9, awaiter.GetResult());
    }

    private static async Task AwaitAndLog(TheSignal signal, List<string> log)
    {
        await signal;
        log.Add("continued");
    }

    private static async Task<int> AwaitValue(TheSignalInt signal) => await signal;

    private static async Task<(int, string)> AwaitPair(TheSignal<int, string> signal) => await signal;

    private static async Task<(int, string, bool)> AwaitTriple(TheSignal<int, string, bool> signal) => await signal;

    /// <summary>
    /// Counts callbacks and drops them. A continuation posted here would never run, so the awaiting
    /// task would stay incomplete as well as raising the count.
    /// </summary>
    private sealed class RecordingContext : SynchronizationContext
    {
        public int Posts;

        public override void Post(SendOrPostCallback d, object? state) => Posts++;

        public override void Send(SendOrPostCallback d, object? state) => Posts++;
    }
}
