/*
 * Exercises the loop's Update hooks when the set of hooks changes during a run, when one
 * registration is disposed twice and when a hook throws. Tests register named hooks through Hook,
 * which record themselves in _calls, and Frame steps the host once and returns that frame's order.
 * The constructor builds the host and then empties the static log collector, so error counts start
 * at zero for each test.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using TestSupport;

namespace Engine.Tests.Hosting;

public sealed class LoopHookTests : IDisposable
{
    // Failures are logged, and the log file goes to the data folder.
    private readonly TempDataFolder _data = new();
    private readonly HeadlessHost _host;
    private readonly List<string> _calls = new();

    public LoopHookTests()
    {
        _host = new HeadlessHost();
        Log.Collector.Clear();
    }

    public void Dispose()
    {
        // The host goes first, so the data folder still exists while the host shuts down.
        _host.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// The name is recorded before the extra action runs, so a hook that throws or removes itself
    /// still shows in the frame's calls.
    /// </summary>
    private IDisposable Hook(string name, Action? then = null) => _host.Loop.AddHook(LoopPhase.Update, () =>
    {
        _calls.Add(name);
        then?.Invoke();
    });

    /// <summary>
    /// Returns a copy, because the next call clears the shared list.
    /// </summary>
    private string[] Frame()
    {
        _calls.Clear();
        _host.Step();
        return _calls.ToArray();
    }

    [Theory]
    // hook removed by B while it runs, calls in that frame, calls in the next
    [InlineData("A", "A B C D", "B C D")]
    [InlineData("B", "A B C D", "A C D")]
    [InlineData("C", "A B D", "A B D")]
    [InlineData("D", "A B C", "A B C")]
    public void Removing_a_hook_while_hooks_run_skips_no_other(string removed, string thisFrame, string nextFrame)
    {
        var hooks = new Dictionary<string, IDisposable>();
        hooks["A"] = Hook("A");
        // The lookup happens when B runs, by which time C and D are registered too. If B survives
        // into the second frame it disposes the same registration again, which must change
        // nothing.
        hooks["B"] = Hook("B", () => hooks[removed].Dispose());
        hooks["C"] = Hook("C");
        hooks["D"] = Hook("D");

        Assert.Equal(thisFrame.Split(' '), Frame());
        Assert.Equal(nextFrame.Split(' '), Frame());
        Assert.Equal(0, Log.Collector.ErrorCount);
    }

    [Fact]
    public void A_hook_added_while_hooks_run_is_called_in_that_run_after_the_others()
    {
        IDisposable? added = null;
        // The ??= registers N once; a plain assignment would add another N in the second frame and
        // give A, B, N, N.
        Hook("A", () => added ??= Hook("N"));
        Hook("B");
        Assert.Equal(new[] { "A", "B", "N" }, Frame());
        Assert.Equal(new[] { "A", "B", "N" }, Frame());
    }

    [Fact]
    public void Disposing_a_registration_twice_leaves_another_registration_of_the_same_hook()
    {
        int calls = 0;
        Action hook = () => calls++;
        var first = _host.Loop.AddHook(LoopPhase.Update, hook);
        _host.Loop.AddHook(LoopPhase.Update, hook);
        first.Dispose();
        first.Dispose();
        _host.Step();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_the_others_run()
    {
        Hook("A", () => throw new InvalidOperationException("hook boom"));
        Hook("B");
        Assert.Equal(new[] { "A", "B" }, Frame());
        Assert.Equal(1, Log.Collector.CountOf(LogType.Exception));
        Assert.Contains("hook boom", Log.Collector.GetAllText());
    }
}
