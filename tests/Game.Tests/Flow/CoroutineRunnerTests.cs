/*
 * Checks a runner that starts coroutines under an owner id and can stop them by owner, by handle
 * or all at once through Dispose. The constructor builds the runner from a container with a signal
 * hub and an event provider on its own game object. Endless routines add their name to `_ticks` on
 * each pass, so a test clears that list, steps the host, and sees which routines are still alive.
 */
using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.Misc;
using QueltSignals;

namespace Game.Tests.Flow;

public sealed class CoroutineRunnerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogLines _log = new();
    private readonly CoroutineRunner _runner;
    private readonly List<string> _ticks = new();

    public CoroutineRunnerTests()
    {
        var c = new DiContainer();
        c.BindInstance(new SignalHub("Scene"));
        c.Bind<EngineEventProvider>().FromNewComponentOnNewGameObject().AsSingle();
        _runner = c.Instantiate<CoroutineRunner>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Adds its name before it yields, so clearing `_ticks` right before a step leaves just the
    /// entries of that step.
    /// </summary>
    private IEnumerator Forever(string name)
    {
        while (true)
        {
            _ticks.Add(name);
            yield return null;
        }
    }

    private IEnumerator Short()
    {
        yield return null;
    }

    /// <summary>
    /// Without the single flag, a second routine under the same owner joins the first, and one
    /// StopAllBy ends both.
    /// </summary>
    [Fact]
    public void Routines_of_one_owner_run_side_by_side_and_stop_together()
    {
        var owner = new object();
        _runner.Run(owner, Forever("a"));
        _runner.Run(owner, Forever("b"));
        _host.Step();
        _runner.StopAllBy(owner);
        _ticks.Clear();
        _host.Step(2);
        Assert.Empty(_ticks);
    }

    /// <summary>
    /// The fourth argument declares the run to be single. The older routine is stopped, not the new
    /// one, and the warning names the new label first and then the old.
    /// </summary>
    [Fact]
    public void A_single_run_over_a_busy_owner_warns_with_both_labels_and_replaces_it()
    {
        _runner.Run("owner", Forever("old"), "first");
        _runner.Run("owner", Forever("new"), "second", true);
        _ticks.Clear();
        _host.Step();
        Assert.Equal(["new"], _ticks);
        Assert.Equal(["You are trying to run coroutine with label <b>second</b> that uses id <b>owner</b> and declared to be single. There is such id used with label <b>first</b>."],
            _log.Of(LogType.Warning));
    }

    /// <summary>
    /// Short yields once, so two frames are enough to end it. If its record stayed, the single run
    /// would warn about an owner that is no longer busy.
    /// </summary>
    [Fact]
    public void A_finished_routine_leaves_no_record_so_a_later_single_run_does_not_warn()
    {
        _runner.Run("owner", Short());
        _host.Step(2);
        _runner.Run("owner", Forever("x"), "again", true);
        Assert.Empty(_log.Of(LogType.Warning));
    }

    /// <summary>
    /// The returned function gives null until the routine has really started. StopAllBy finds
    /// nothing under the owner before that, so the stop is lost and the routine starts on the next
    /// frame. Callers that need to cancel must wait for the handle.
    /// </summary>
    [Fact]
    public void Run_next_frame_has_no_handle_until_a_frame_passed_and_is_not_stopped_by_an_early_stop()
    {
        var handle = _runner.RunNextFrame("owner", Forever("late"), null, false);
        Assert.Null(handle());
        _runner.StopAllBy("owner");
        _host.Step();
        Assert.NotNull(handle());
        Assert.True(handle()!.IsRunning);
    }

    /// <summary>
    /// A routine started without an owner is kept under the runner itself, so stopping by that id
    /// would end routines of unrelated callers. The call logs an error and "mine" goes on. StopBy
    /// ends one routine by handle, and Dispose ends the rest.
    /// </summary>
    [Fact]
    public void Stopping_by_the_runner_itself_is_refused_and_dispose_stops_everything()
    {
        _runner.Run(Forever("mine"));
        _runner.StopAllBy(_runner);
        Assert.Equal(["You are trying to stop by id that equals CoroutineRunner instance. You shouldn't do this, because you can stop other coroutines."], _log.Of(LogType.Error));
        _ticks.Clear();
        _host.Step();
        Assert.Equal(["mine"], _ticks);
        var byHandle = _runner.Run("x", Forever("h"));
        _runner.StopBy(byHandle);
        Assert.False(byHandle.IsRunning);
        _runner.Dispose();
        _ticks.Clear();
        _host.Step();
        Assert.Empty(_ticks);
    }
}
