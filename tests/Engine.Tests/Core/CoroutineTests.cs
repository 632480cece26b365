/*
 * Runs coroutines and async methods on a headless host, stepping frames by hand to see when each
 * kind of wait resumes. StartCoroutine runs a routine up to its first yield at once; later steps
 * happen while the host steps. Most tests start the Mark routine with one wait and look in a log
 * list for its tag before and after the wait should end. The others cover nesting, stopping, the
 * end of the owning object, and how continuations and exceptions of async methods get back to the
 * loop and the log.
 */
using System.Collections;
using Engine.Core;
using Engine.Coroutines;
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class CoroutineTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Runner _runner;

    /// <summary>
    /// The field initialiser has already created the host when this body runs, so the object is
    /// made in a running engine.
    /// </summary>
    public CoroutineTests() => _runner = new GameObject("Runner").AddComponent<Runner>();

    public void Dispose() => _host.Dispose();

    private sealed class Runner : Behaviour;

    /// <summary>
    /// Starts a routine at the worst moment, while its object is being torn down, from OnDisable or
    /// OnDestroy as FromDestroy says. The handle is kept so the test can ask about it after the
    /// object is gone.
    /// </summary>
    private sealed class StartsOnTeardown : Behaviour
    {
        public Func<IEnumerator>? Routine;
        public bool FromDestroy;
        public Coroutine? Handle;
        protected override void OnDisable() { if (!FromDestroy) Handle = StartCoroutine(Routine!()); }
        protected override void OnDestroy() { if (FromDestroy) Handle = StartCoroutine(Routine!()); }
    }

    private sealed class OnFirstUpdate : Behaviour
    {
        public Action? Action;
        /// <summary>
        /// Runs the action once, from inside a frame. The field is cleared before the call, so an
        /// action that throws is not repeated in the next frame.
        /// </summary>
        protected override void Update()
        {
            var a = Action;
            Action = null;
            a?.Invoke();
        }
    }

    private sealed class Flag : CustomYieldInstruction
    {
        public bool Done;
        public override bool KeepWaiting => !Done;
    }

    /// <summary>
    /// Holds a single waiter; a new WaitOnce replaces the one before. Disposing the returned object
    /// drops the waiter, which is how a stopped routine's cancellation shows up in HasWaiter.
    /// </summary>
    private sealed class ManualEvent : IYieldEvent
    {
        private Action? _waiter;
        public IDisposable WaitOnce(Action onFired)
        {
            _waiter = onFired;
            return new Cancel(this);
        }
        public void Fire()
        {
            var w = _waiter;
            // Cleared before the call, so the callback may register a new wait without having it
            // wiped afterwards.
            _waiter = null;
            w?.Invoke();
        }
        public bool HasWaiter => _waiter is not null;
        private sealed class Cancel(ManualEvent e) : IDisposable
        {
            public void Dispose() => e._waiter = null;
        }
    }

    /// <summary>
    /// Logs "begin" when started and the tag once the wait is over, so the tag's presence tells
    /// whether the routine resumed.
    /// </summary>
    private static IEnumerator Mark(List<string> log, object? wait, string tag)
    {
        log.Add("begin");
        yield return wait;
        log.Add(tag);
    }

    [Fact]
    public void First_step_runs_inside_start_and_null_resumes_next_frame()
    {
        var log = new List<string>();
        _runner.StartCoroutine(Mark(log, null, "after"));
        Assert.Equal(new[] { "begin" }, log);
        _host.Step();
        Assert.Equal(new[] { "begin", "after" }, log);
    }

    /// <summary>
    /// Ten frames of 0.1 s make one second of real time, well past 0.25 s, but no scaled time
    /// passes at scale 0.
    /// </summary>
    public static TheoryData<string, float, int, bool> TimedWaits => new()
    {
        // wait kind, seconds, frames of 0.1 s at time scale 0, resumed?
        { "scaled", 0.25f, 10, false },
        { "realtime", 0.25f, 10, true },
    };

    [Theory]
    [MemberData(nameof(TimedWaits))]
    public void Timed_waits_follow_their_clock_at_time_scale_zero(string kind, float seconds, int frames, bool resumed)
    {
        var log = new List<string>();
        object wait = kind == "scaled" ? new WaitForSeconds(seconds) : new WaitForSecondsRealtime(seconds);
        Time.TimeScale = 0f;
        _runner.StartCoroutine(Mark(log, wait, "done"));
        _host.Step(frames, 0.1f);
        Assert.Equal(resumed, log.Contains("done"));
        Time.TimeScale = 1f;
        // Three frames at full scale add 0.3 s of scaled time, enough for the 0.25 s wait that
        // stood still before. The realtime case is already finished and merely stays so.
        _host.Step(3, 0.1f);
        Assert.Contains("done", log);
    }

    [Fact]
    public void Scaled_wait_takes_its_time_at_full_scale()
    {
        var log = new List<string>();
        _runner.StartCoroutine(Mark(log, new WaitForSeconds(0.5f), "done"));
        // Four frames reach 0.4 s of the 0.5 s asked for; the fifth completes it.
        _host.Step(4, 0.1f);
        Assert.DoesNotContain("done", log);
        _host.Step(1, 0.1f);
        Assert.Contains("done", log);
    }

    [Fact]
    public void Custom_until_fixed_and_end_of_frame_waits_resume_at_their_moments()
    {
        var log = new List<string>();
        var flag = new Flag();
        bool gate = false;
        _runner.StartCoroutine(Mark(log, flag, "custom"));
        _runner.StartCoroutine(Mark(log, new WaitUntil(() => gate), "until"));
        _runner.StartCoroutine(Mark(log, new WaitForFixedUpdate(), "fixed"));
        _runner.StartCoroutine(Mark(log, new WaitForEndOfFrame(), "eof"));
        // A frame of 0.02 s is long enough for a fixed step, so the fixed and end-of-frame waits
        // both finish within this one frame, while the two conditions are still false.
        _host.Step(1, 0.02f);
        Assert.Contains("fixed", log);
        Assert.Contains("eof", log);
        Assert.DoesNotContain("custom", log);
        flag.Done = true;
        gate = true;
        _host.Step();
        Assert.Contains("custom", log);
        Assert.Contains("until", log);
    }

    [Fact]
    public void Fixed_wait_does_not_resume_while_paused()
    {
        var log = new List<string>();
        // With no scaled time passing no fixed step runs, so the wait has nothing to resume it.
        Time.TimeScale = 0f;
        _runner.StartCoroutine(Mark(log, new WaitForFixedUpdate(), "fixed"));
        _host.Step(5, 0.02f);
        Assert.DoesNotContain("fixed", log);
    }

    [Fact]
    public void Nested_routine_and_handle_resume_the_parent_when_they_end()
    {
        var log = new List<string>();
        IEnumerator Child()
        {
            log.Add("child");
            yield return null;
            log.Add("child-end");
        }
        // Waits on the same child in two ways, as a bare enumerator and as the handle of a started
        // coroutine. Both must hold the parent until the child's last line has run.
        IEnumerator Parent()
        {
            yield return Child();
            log.Add("parent-after-nested");
            yield return _runner.StartCoroutine(Child());
            log.Add("parent-after-handle");
        }
        _runner.StartCoroutine(Parent());
        _host.Step(5);
        Assert.Equal(new[] { "child", "child-end", "parent-after-nested", "child", "child-end", "parent-after-handle" }, log);
    }

    [Fact]
    public void Yielded_event_waits_for_its_firing_and_stop_cancels_the_wait()
    {
        var log = new List<string>();
        var ev = new ManualEvent();
        var handle = _runner.StartCoroutine(Mark(log, ev, "fired"));
        _host.Step(3);
        Assert.DoesNotContain("fired", log);
        ev.Fire();
        // The result is checked only after a step, so the test does not demand that the routine
        // resumes inside Fire.
        _host.Step();
        Assert.Contains("fired", log);
        Assert.False(handle.IsRunning);

        var second = _runner.StartCoroutine(Mark(log, ev, "never"));
        // The wait is registered within StartCoroutine, so no frame is needed before the check.
        // Stopping must then dispose that registration, or the event would keep a callback to a
        // dead routine.
        Assert.True(ev.HasWaiter);
        _runner.StopCoroutine(second);
        Assert.False(ev.HasWaiter);
    }

    [Fact]
    public void Async_operation_and_task_waits()
    {
        var log = new List<string>();
        // Stays incomplete until the test sets its result, which shows that the task wait really
        // blocks while the scene load finishes beside it.
        var tcs = new TaskCompletionSource();
        SceneManager.Register("S", _ => { });
        var keep = new GameObject("Keep");
        EngineObject.DontDestroyOnLoad(keep);
        var runner = keep.AddComponent<Runner>();
        runner.StartCoroutine(Mark(log, tcs.Task, "task"));
        runner.StartCoroutine(Mark(log, SceneManager.LoadSceneAsync("S", LoadSceneMode.Additive), "op"));
        _host.Step(3);
        Assert.Contains("op", log);
        Assert.DoesNotContain("task", log);
        tcs.SetResult();
        _host.Step();
        Assert.Contains("task", log);
    }

    [Fact]
    public void Self_stop_finishes_the_current_step_then_ends()
    {
        var log = new List<string>();
        Coroutine? self = null;
        IEnumerator Routine()
        {
            // The first step runs inside StartCoroutine, before its result is assigned to self.
            // Waiting one frame makes sure the stop below receives the real handle and not null.
            yield return null;
            _runner.StopCoroutine(self);
            // Stopping can't interrupt code that is already executing; it only prevents the step
            // after the next yield.
            log.Add("rest of step");
            yield return null;
            log.Add("never");
        }
        self = _runner.StartCoroutine(Routine());
        _host.Step(3);
        Assert.Equal(new[] { "rest of step" }, log);
    }

    [Fact]
    public void Routines_end_with_their_host_and_by_routine_object()
    {
        var log = new List<string>();
        IEnumerator Forever(string tag)
        {
            while (true)
            {
                log.Add(tag);
                yield return null;
            }
        }
        // The enumerator is kept in a variable because it serves as the key for stopping the
        // routine later.
        var byRoutine = Forever("r");
        _runner.StartCoroutine(byRoutine);
        var handle = _runner.StartCoroutine(Forever("h"));
        _runner.StopCoroutine(byRoutine);
        _host.Step();
        // The first two entries are the first steps of both routines, run before the stop, so they
        // are skipped.
        Assert.DoesNotContain("r", log.Skip(2));
        _runner.GameObject.SetActive(false);
        log.Clear();
        _host.Step(2);
        Assert.Empty(log);
        // Deactivating the object ends the routine for good rather than pausing it.
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void Await_resumes_on_the_main_thread_inside_a_frame()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        int? resumedOn = null;
        bool resumedInFrame = false;
        using var release = new ManualResetEventSlim();
        async void Work()
        {
            // The pool thread finishes only once the test lets it, well after the await began: the continuation
            // has to come back through the loop.
            await Task.Run(() => release.Wait());
            resumedOn = Environment.CurrentManagedThreadId;
            resumedInFrame = _host.Loop.InFrame;
        }
        var kick = new GameObject("Kick").AddComponent<OnFirstUpdate>();
        kick.Action = Work;
        // Two frames pass while the pool thread is still held back, so the await is surely pending
        // and can't complete synchronously.
        _host.Step(2);
        Assert.Null(resumedOn);
        release.Set();
        // Steps against the wall clock because the pool thread needs real time to finish; the
        // limit keeps a lost continuation from hanging the test.
        Assert.True(_host.StepUntilRealTime(() => resumedOn.HasValue, TimeSpan.FromSeconds(5)), "the await resumed");
        Assert.Equal(mainThread, resumedOn);
        Assert.True(resumedInFrame);
    }

    [Fact]
    public void Exceptions_of_fire_and_forget_async_and_routines_reach_the_log()
    {
        Engine.Diagnostics.Log.Collector.Clear();
        async void Boom()
        {
            // Moves the throw into a continuation, so it happens after Update has returned and no
            // caller is left to catch it.
            await Task.Yield();
            throw new InvalidOperationException("async boom");
        }
        IEnumerator Faulty()
        {
            yield return null;
            throw new InvalidOperationException("routine boom");
        }
        var kick = new GameObject("Kick").AddComponent<OnFirstUpdate>();
        kick.Action = Boom;
        _runner.StartCoroutine(Faulty());
        _host.Step(3);
        var text = Engine.Diagnostics.Log.Collector.GetAllText();
        Assert.Contains("async boom", text);
        Assert.Contains("routine boom", text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Routine_started_while_its_host_is_being_destroyed_does_not_outlive_it(bool fromDestroy)
    {
        int ticks = 0;
        IEnumerator Tick()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        var go = new GameObject("Dying");
        var b = go.AddComponent<StartsOnTeardown>();
        b.Routine = Tick;
        b.FromDestroy = fromDestroy;
        EngineObject.Destroy(go);
        _host.Step();
        // The routine's first step may have counted once during teardown. Resetting here leaves
        // only ticks from frames after the object's end.
        ticks = 0;
        _host.Step(3);
        Assert.Equal(0, ticks);
        Assert.False(b.Handle!.IsRunning);
    }
}
