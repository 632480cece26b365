/*
 * Checks a controller that collects start-up actions with an order number and runs them from
 * Initialize, at once or after a delay in milliseconds. Each test records the actions as they run
 * and compares the sequence. The delayed tests move the host's time by frames or by its clock, so
 * they don't wait in real time.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using QueltCore.Game.Controllers;

namespace Game.Tests.Flow;

public sealed class InitializeInOrderTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogLines _log = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A delay of 0 runs the entries inside Initialize itself, so the list can be checked without a
    /// frame. 10a stays ahead of 10b, which means the sort has to keep equal orders as they were
    /// added.
    /// </summary>
    [Fact]
    public void Entries_run_lowest_order_first_and_ties_in_registration_order()
    {
        var ran = new List<string>();
        var c = new InitializeInOrderController { delay = 0 };
        c.Add(() => ran.Add("10a"), 10, false);
        c.Add(() => ran.Add("5"), 5, false);
        c.Add(() => ran.Add("10b"), 10, false);
        c.Add(() => ran.Add("1"), 1, false);
        c.Initialize();
        Assert.Equal(["1", "5", "10a", "10b"], ran);
    }

    /// <summary>
    /// The stage counts as passed once Initialize is called, even while queued entries still wait.
    /// The last argument of Add decides what happens then: true runs the action immediately, ahead
    /// of the queued ones, and false refuses it with an error.
    /// </summary>
    [Fact]
    public void With_a_delay_late_registrations_run_at_once_or_are_refused()
    {
        var ran = new List<string>();
        var c = new InitializeInOrderController { delay = 50 };
        c.Add(() => ran.Add("queued"), 1, false);
        c.Initialize();
        Assert.Empty(ran);
        c.Add(() => ran.Add("late"), 0, true);
        c.Add(() => ran.Add("refused"), 0, false);
        Assert.Equal(["late"], ran);
        Assert.Equal(["Initialize stage passed!"], _log.Of(LogType.Error));
        // The host's clock moves with its frames: 40 ms are not the delay yet, the frame that reaches 60 ms runs them.
        _host.Step(2, 0.02f);
        Assert.Equal(["late"], ran);
        _host.Step(1, 0.02f);
        Assert.Equal(["late", "queued"], ran);
    }

    [Fact]
    public void The_delay_runs_on_the_engine_clock_and_its_entries_on_the_main_thread_pump()
    {
        // The host's own clock: the engine's clock while the host runs, and put away with it.
        var clock = _host.Clock;
        var ran = new List<string>();
        var c = new InitializeInOrderController { delay = 100 };
        c.Add(() => ran.Add("queued"), 1, false);
        c.Initialize();

        clock.Advance(TimeSpan.FromMilliseconds(99));
        // Pumping at 99 ms shows that the pump alone doesn't release the entries early.
        _host.Loop.Context.Pump();
        Assert.Empty(ran);
        clock.Advance(TimeSpan.FromMilliseconds(1));
        // Reaching 100 ms hands the entries to the main thread's queue but doesn't run them. They
        // run in the next pump.
        Assert.Empty(ran);
        _host.Loop.Context.Pump();
        Assert.Equal(["queued"], ran);
    }

    [Fact]
    public void No_entries_does_nothing()
    {
        var c = new InitializeInOrderController { delay = 0 };
        c.Initialize();
        Assert.Empty(_log.Of(LogType.Error));
    }
}
