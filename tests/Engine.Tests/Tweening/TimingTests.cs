/*
 * Covers timers and the ways of waiting for a tween: delayed calls, repeating timers, `await` and
 * coroutines. Tests step a headless host frame by frame and check in which frame a callback or
 * continuation has run. The two small behaviours at the end of their tests exist to run code from
 * inside the engine's own frame. What matters throughout is order within a frame, since it decides
 * whether work takes effect now or one frame later.
 */
using Engine.Async;
using Engine.Core;
using Engine.Hosting;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TimingTests : IDisposable
{
    private const float Dt = 0.125f;
    private readonly HeadlessHost _host = new();
    private float _value;

    public void Dispose() => _host.Dispose();

    private void Step(int frames = 1) => _host.Step(frames, Dt);

    [Fact]
    public void Delayed_call_runs_once_and_can_be_cancelled_by_id()
    {
        int a = 0, b = 0;
        Tween.DelayedCall(0.5f, () => a++);
        Tween.DelayedCall(0.5f, () => b++).SetId("b");
        Step(3);
        Assert.Equal(0, a);
        Tween.Kill("b");
        Step(1);
        Assert.Equal((1, 0), (a, b));
        Step(8);
        Assert.Equal(1, a);
    }

    [Fact]
    public void Unscaled_delayed_call_and_repeating_timer_run_at_time_scale_zero()
    {
        int once = 0, ticks = 0;
        Time.TimeScale = 0f;
        Tween.DelayedCall(0.25f, () => once++, unscaled: true);
        // The scaled twin must stay silent at time scale 0; the 100 makes a wrong firing
        // unmistakable in `once`.
        Tween.DelayedCall(0.25f, () => once += 100);
        var timer = Tween.Timer(0.5f, () => ticks++, unscaled: true);
        Step(16);
        Assert.Equal(1, once);
        // 16 frames of 0.125 s are 2 s of unscaled time, hence four ticks of 0.5 s.
        Assert.Equal(4, ticks);
        Assert.True(timer.IsActive);
        timer.Kill();
    }

    [Fact]
    public async Task Awaited_completion_resumes_on_the_main_thread()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        bool resumed = false, onMain = false, inContext = false;
        async Task Run()
        {
            await Tween.To(() => _value, v => _value = v, 1f, 0.25f).AwaitCompletion();
            resumed = true;
            onMain = Environment.CurrentManagedThreadId == mainThread;
            inContext = SynchronizationContext.Current is MainThreadContext;
        }
        // Start inside the engine's context, as game code does.
        Task? task = null;
        // Running inside a frame makes the await capture the engine's context. The tween is
        // created during the tween pass, so it moves from the next frame and needs the two frames
        // of the second `Step`.
        Tween.DelayedCall(0f, () => task = Run());
        Step(1);
        Assert.False(resumed);
        Step(2);
        Assert.True(resumed);
        Assert.True(onMain);
        Assert.True(inContext);
        // Rethrows anything that failed inside `Run`, which would otherwise stay hidden in the
        // task.
        await task!;
    }

    [Fact]
    public void Await_of_a_killed_tween_completes_and_a_finished_one_is_done_at_once()
    {
        var t = Tween.To(() => _value, v => _value = v, 1f, 1f);
        var task = t.AwaitCompletion();
        t.Kill();
        // A kill ends the wait as a success, not as a cancellation, so awaiting code carries on
        // normally.
        Assert.True(task.IsCompletedSuccessfully);
        Assert.True(t.AwaitCompletion().IsCompleted);
    }

    private sealed class Waiter : Behaviour
    {
        /// <summary>
        /// Hides the static `Tween` class inside this type. It must be set before the coroutine
        /// runs, because `Wait` dereferences it.
        /// </summary>
        public TweenBase? Tween;
        public bool Done;
        public System.Collections.IEnumerator Wait()
        {
            yield return Tween!.WaitForCompletion();
            Done = true;
        }
    }

    [Fact]
    public void Routine_waits_for_completion()
    {
        var w = new GameObject("W").AddComponent<Waiter>();
        w.Tween = Tween.To(() => _value, v => _value = v, 1f, 0.5f);
        w.StartCoroutine(w.Wait());
        Step(3);
        Assert.False(w.Done);
        Step(3);
        Assert.True(w.Done);
    }

    [Fact]
    public void A_tween_made_in_update_advances_the_same_frame()
    {
        var go = new GameObject("M");
        var m = go.AddComponent<Maker>();
        Step(1);
        // Update runs before the tween pass, so the new tween already gets this frame's 0.125 s.
        Assert.Equal(0.125f, m.Value);
    }

    private sealed class Maker : Behaviour
    {
        public float Value;
        private bool _made;
        protected override void Update()
        {
            // Without this guard a further tween would be started on `Value` in each frame.
            if (_made) return;
            _made = true;
            Engine.Tweening.Tween.To(() => Value, v => Value = v, 1f, 1f).SetEase(Ease.Linear);
        }
    }
}
