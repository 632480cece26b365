/*
 * Runs a TimedRoutine that calls Begin, waits the seconds it returns and then logs "end", with the
 * shared _log recording the order. Each test queues its waits, calls Run and steps the
 * HeadlessHost by fixed frames to see in which one the end comes. The last test goes beneath that
 * class and passes earlier handles to StartCoroutine, to show when a handle object is taken up
 * again and when a new one is made.
 */
using System.Collections;
using Engine.Core;
using Engine.Coroutines;
using Engine.Hosting;

namespace Engine.Tests.Core;

/// <summary>A timed routine run again and again on one object, and the handle reuse under it.</summary>
public sealed class TimedRoutineTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Runner _runner;
    private readonly List<string> _log = new();
    /// <summary>
    /// One entry per run, queued before Run is called: Begin takes the next and Dequeue throws when
    /// none is left.
    /// </summary>
    private readonly Queue<float> _waits = new();
    private readonly TimedRoutine _routine;

    public TimedRoutineTests()
    {
        // Field initializers run before the constructor body, so the host is already up when this
        // object is made.
        _runner = new GameObject("Runner").AddComponent<Runner>();
        _routine = new TimedRoutine(_runner, Begin, () => _log.Add("end"));
    }

    public void Dispose() => _host.Dispose();

    private sealed class Runner : Behaviour;

    private float Begin()
    {
        _log.Add("begin");
        return _waits.Dequeue();
    }

    /// <summary>
    /// Logs its tag once when started and once more on each resume, and ends only by being stopped.
    /// </summary>
    private IEnumerator Frames(string tag)
    {
        while (true)
        {
            _log.Add(tag);
            yield return null;
        }
    }

    [Fact]
    public void Each_run_begins_inside_Run_waits_the_seconds_begin_gave_and_then_ends()
    {
        // The waits fall between frame ends, so float rounding cannot shift the result. For 0.45,
        // four frames of 0.1 are too few and the fifth passes it; for 0.25 it is the third.
        _waits.Enqueue(0.45f);
        _waits.Enqueue(0.25f);

        _routine.Run();
        Assert.Equal(["begin"], _log);
        Assert.True(_routine.IsRunning);
        _host.Step(4, 0.1f);
        Assert.Equal(["begin"], _log);
        _host.Step(1, 0.1f);
        Assert.Equal(["begin", "end"], _log);
        Assert.False(_routine.IsRunning);

        _host.Step(1, 0.1f);
        _routine.Run();
        _host.Step(2, 0.1f);
        Assert.Equal(["begin", "end", "begin"], _log);
        _host.Step(1, 0.1f);
        Assert.Equal(["begin", "end", "begin", "end"], _log);
    }

    [Fact]
    public void A_run_started_while_the_last_one_goes_runs_beside_it()
    {
        // The second run has the shorter wait and ends in the first frame. The first needs 0.25
        // and ends in the third, undisturbed by the other.
        _waits.Enqueue(0.25f);
        _waits.Enqueue(0.05f);

        _routine.Run();
        _routine.Run();
        _host.Step(1, 0.1f);
        Assert.Equal(["begin", "begin", "end"], _log);
        _host.Step(2, 0.1f);
        Assert.Equal(["begin", "begin", "end", "end"], _log);
    }

    [Fact]
    public void A_run_that_ends_with_its_host_skips_end_and_the_next_run_starts_over()
    {
        _waits.Enqueue(0.15f);
        _waits.Enqueue(0.15f);

        _routine.Run();
        // Deactivating the object ends the run. The five frames that follow cover far more than
        // 0.15 seconds, yet no "end" is logged.
        _runner.GameObject.SetActive(false);
        _host.Step(5, 0.1f);
        Assert.False(_routine.IsRunning);
        _runner.GameObject.SetActive(true);
        // The new run waits its full 0.15 again: nothing after 0.1, the end after 0.2.
        _routine.Run();
        _host.Step(1, 0.1f);
        Assert.Equal(["begin", "begin"], _log);
        _host.Step(1, 0.1f);
        Assert.Equal(["begin", "begin", "end"], _log);
    }

    [Fact]
    public void An_ended_handle_runs_a_new_routine_only_once_the_scheduler_let_go_of_it()
    {
        IEnumerator Once()
        {
            yield break;
        }
        // Once breaks before its first yield, so this handle has already ended when it is offered
        // for reuse.
        var ended = _runner.StartCoroutine(Once(), null);
        Assert.Same(ended, _runner.StartCoroutine(Frames("a"), ended));
        _host.Step(2);
        // One entry comes from the start inside StartCoroutine and two from the frames.
        Assert.Equal(["a", "a", "a"], _log);

        // Stopped in this frame: the scheduler still lists it until its pass ends, so a reuse now gets a new handle.
        _runner.StopCoroutine(ended);
        var fresh = _runner.StartCoroutine(Frames("b"), ended);
        Assert.NotSame(ended, fresh);
        // A handle whose routine is still going is not taken over either.
        Assert.NotSame(fresh, _runner.StartCoroutine(Frames("c"), fresh));

        var other = new GameObject("Other").AddComponent<Runner>();
        // Fresh is running through this frame, then stopped, and the next step lets the scheduler
        // drop it. Only its owner now matters: another behaviour offering it gets a new handle,
        // while the runner it was started on gets the same object back.
        _host.Step();
        _runner.StopAllCoroutines();
        _host.Step();
        Assert.NotSame(fresh, other.StartCoroutine(Frames("d"), fresh));
        var again = _runner.StartCoroutine(Frames("e"), fresh);
        Assert.Same(fresh, again);
        // Drops what the earlier routines and the starts of "d" and "e" logged, leaving just the
        // two frames, in starting order.
        _log.Clear();
        _host.Step(2);
        Assert.Equal(["d", "e", "d", "e"], _log);
    }
}
