/*
 * Covers the core behaviour of a single tween: reading its start, looping, delaying, easing,
 * playback control, clocks and callbacks. Most tests tween one float field through `ValueTo`, step
 * a headless host in eighths of a second and compare the value with one worked out from progress.
 * A tween reads its start value in its first step, so changes made between creation and that step
 * count. By default it is killed when it completes, and a test that goes on using it after
 * completion must switch that off.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// An exact binary fraction: eight frames make exactly 1 s, so landing values can be tested for
    /// equality.
    /// </summary>
    private const float Dt = 0.125f;
    private readonly HeadlessHost _host = new();
    private float _value;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Linear by default so that value equals progress; a test of another ease overrides it with a
    /// later `SetEase`.
    /// </summary>
    private Tweener<float> ValueTo(float end, float duration) =>
        Tween.To(() => _value, v => _value = v, end, duration).SetEase(Ease.Linear);

    private void Step(int frames = 1) => _host.Step(frames, Dt);

    [Fact]
    public void Float_tween_reads_its_start_when_it_starts_and_lands_exactly()
    {
        _value = 2f;
        var t = ValueTo(10f, 1f);
        _value = 4f; // changed before the first step: the tween starts from here
        Step(4);
        // Halfway from 4 to 10. A start captured at creation would give 6, halfway from 2.
        Assert.Equal(7f, _value);
        Assert.Equal(0.5f, t.Elapsed);
        Step(4);
        Assert.Equal(10f, _value);
        Assert.False(t.IsActive);
    }

    public static TheoryData<LoopType, int, float[]> LoopCases => new()
    {
        // Duration 1, values 0 → 1, sampled after 0.5, 1.5, 2.5, 3 and 3.5 s.
        { LoopType.Restart, 3, [0.5f, 0.5f, 0.5f, 1f, 1f] },
        { LoopType.Yoyo, 3, [0.5f, 0.5f, 0.5f, 1f, 1f] },
        { LoopType.Yoyo, 2, [0.5f, 0.5f, 0f, 0f, 0f] },
        { LoopType.Incremental, 3, [0.5f, 1.5f, 2.5f, 3f, 3f] },
    };

    [Theory]
    [MemberData(nameof(LoopCases))]
    public void Loops_restart_yoyo_and_increment(LoopType type, int loops, float[] expected)
    {
        int steps = 0;
        ValueTo(1f, 1f).SetLoops(loops, type).OnStepComplete(() => steps++);
        float[] at = [0.5f, 1.5f, 2.5f, 3f, 3.5f];
        float now = 0f;
        for (int i = 0; i < at.Length; i++)
        {
            // Converts the gap between sample times to whole frames, for example (1.5 − 0.5) /
            // 0.125 = 8. The sample times must stay multiples of `Dt`, since the cast would drop a
            // fraction.
            Step((int)((at[i] - now) / Dt));
            now = at[i];
            Assert.Equal(expected[i], _value, 5);
        }
        // Samples past the end must not add steps; the two-loop yoyo is over after 2 s and rests
        // at 0, its starting value.
        Assert.Equal(loops, steps);
    }

    [Fact]
    public void Yoyo_eases_each_way_mirrored()
    {
        // The way back replays the curve in reverse. Easing it as a fresh InQuad would give 1 −
        // 0.0625 = 0.9375 at the second check.
        ValueTo(1f, 1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);
        Step(2);
        Assert.Equal(0.0625f, _value, 5);
        Step(8);
        Assert.Equal(0.5625f, _value, 5); // 0.25 s back: progress 0.75 → 0.75²
    }

    [Fact]
    public void Endless_loops_never_complete()
    {
        int completes = 0;
        var t = ValueTo(1f, 0.5f).SetLoops(-1).OnComplete(() => completes++);
        Step(100);
        Assert.True(t.IsPlaying);
        Assert.Equal(0, completes);
        // 100 frames are 12.5 s, which holds 25 loops of 0.5 s.
        Assert.Equal(25, t.CompletedLoops);
    }

    [Fact]
    public void Delay_holds_the_start_and_on_start_fires_after_it()
    {
        _value = 0f;
        int started = 0, played = 0;
        ValueTo(1f, 1f).SetDelay(0.5f).OnStart(() => started++).OnPlay(() => played++);
        Step(2);
        // OnPlay fires when the tween begins to run, delay included, whereas OnStart waits for the
        // delay to pass.
        Assert.Equal((0, 1), (started, played));
        Step(2);
        Assert.Equal(1, started);
        // At exactly 0.5 s the delay is used up and no time is left for movement, so the tween has
        // started but still shows its start value.
        Assert.Equal(0f, _value);
        Step(2);
        Assert.Equal(0.25f, _value);
        Assert.Equal(1, started);
    }

    [Fact]
    public void Relative_from_and_virtual_tweens()
    {
        _value = 3f;
        // With `SetRelative` the end is an offset, 3 + 2 = 5; taken as an absolute end it would
        // stop at 2.
        ValueTo(2f, 1f).SetRelative();
        Step(8);
        Assert.Equal(5f, _value);

        _value = 3f;
        // The tween runs from 10 back to the 3 held at this moment, passing 6.5 at half time.
        ValueTo(10f, 1f).From();
        Assert.Equal(10f, _value); // jumps at once
        Step(4);
        Assert.Equal(6.5f, _value);
        Step(4);
        Assert.Equal(3f, _value);

        var seen = new List<float>();
        // Has no getter or target: values go straight to the callback, one per frame.
        Tween.Virtual(10f, 0f, 0.5f, seen.Add).SetEase(Ease.Linear);
        Step(4);
        Assert.Equal([7.5f, 5f, 2.5f, 0f], seen);
    }

    [Fact]
    public void Speed_based_duration_comes_from_distance()
    {
        _value = 0f;
        var t = ValueTo(4f, 2f).SetSpeedBased();
        // The distance depends on the start value, so the duration is checked after a first step.
        // The 2 passed as duration then means units per second: 4 / 2 = 2 s.
        Step(1);
        Assert.Equal(2f, t.Duration);
        Step(7);
        Assert.Equal(2f, _value);
    }

    [Fact]
    public void Vector_quaternion_and_colour_tweens_interpolate()
    {
        var v = Vector3.Zero;
        var q = Quaternion.Identity;
        var c = Engine.Mathematics.Color.Black;
        Tween.To(() => v, x => v = x, new Vector3(2, 4, 8), 1f).SetEase(Ease.Linear);
        Tween.To(() => q, x => q = x, Engine.Mathematics.Quat.Euler(0, 90, 0), 1f).SetEase(Ease.Linear);
        Tween.To(() => c, x => c = x, new Engine.Mathematics.Color(1, 0.5f, 0, 0), 1f).SetEase(Ease.Linear);
        Step(4);
        Assert.Equal(new Vector3(1, 2, 4), v);
        Assert.Equal(45f, Engine.Mathematics.Quat.ToEuler(q).Y, 3);
        // The fourth component is alpha, which falls from 1 to 0 and so shows 0.5 here.
        Assert.Equal(new Engine.Mathematics.Color(0.5f, 0.25f, 0f, 0.5f), c);
    }

    [Fact]
    public void Custom_curve_eases()
    {
        ValueTo(1f, 1f).SetEase(static t => t * t * t);
        Step(4);
        Assert.Equal(0.125f, _value);
        // This curve rises to 2, so it yields 1 at half time and the value is already at the end.
        var curve = Engine.Mathematics.AnimationCurve.Linear(0, 0, 1, 2);
        _value = 0f;
        ValueTo(1f, 1f).SetEase(curve);
        Step(4);
        Assert.Equal(1f, _value, 4);
    }

    [Fact]
    public void Default_ease_is_out_quad_and_can_change()
    {
        Tween.To(() => _value, v => _value = v, 1f, 1f);
        Step(4);
        // OutQuad at half time is 1 − 0.5² = 0.75, which tells the default apart from linear.
        Assert.Equal(0.75f, _value);
        Tween.DefaultEase = Ease.Linear;
        float other = 0f;
        Tween.To(() => other, v => other = v, 1f, 1f);
        Step(4);
        Assert.Equal(0.5f, other);
    }

    [Fact]
    public void Pause_play_goto_rewind_restart_complete()
    {
        _value = 0f;
        // Needed because the test completes the tween and then restarts it.
        var t = ValueTo(1f, 1f).SetAutoKill(false);
        Step(2);
        t.Pause();
        Step(4);
        Assert.Equal(0.25f, _value);
        Assert.False(t.IsPlaying);
        t.Play();
        Step(2);
        Assert.Equal(0.5f, _value);
        // Jumps at once, without a frame, and leaves the tween paused; `Restart` further down sets
        // it playing again.
        t.Goto(0.875f);
        Assert.Equal(0.875f, _value);
        Assert.False(t.IsPlaying);
        t.Rewind();
        Assert.Equal(0f, _value);
        t.Restart();
        Step(2);
        Assert.Equal(0.25f, _value);
        int completes = 0;
        t.OnComplete(() => completes++);
        t.Complete();
        Assert.Equal((1f, 1), (_value, completes));
        Assert.True(t.IsActive); // auto-kill off keeps it
        // Callbacks survive a restart, so the second full run brings the count to 2.
        t.Restart();
        Step(8);
        Assert.Equal(2, completes);
        t.Kill();
        Assert.False(t.IsActive);
    }

    [Fact]
    public void Update_phases_late_and_fixed()
    {
        float late = 0f, fixedV = 0f;
        Tween.To(() => late, v => late = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(UpdatePhase.Late);
        Tween.To(() => fixedV, v => fixedV = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(UpdatePhase.Fixed);
        // Half a frame, so each frame runs two fixed ticks: 4 · 0.0625 = 0.25 after two frames,
        // equal to the late tween's 2 · 0.125.
        Time.FixedDeltaTime = 0.0625f;
        Step(2);
        Assert.Equal(0.25f, late);
        Assert.Equal(0.25f, fixedV);
    }

    [Fact]
    public void Unscaled_tweens_run_at_time_scale_zero_and_scaled_ones_stand_still()
    {
        float scaled = 0f, unscaled = 0f;
        Tween.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        Tween.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        Time.TimeScale = 0f;
        Step(4);
        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled);
        // Four frames at half speed give the scaled tween 0.25 s, while the unscaled one gets the
        // full 0.5 s and finishes.
        Time.TimeScale = 0.5f;
        Step(4);
        Assert.Equal(0.25f, scaled);
        Assert.Equal(1f, unscaled);
    }

    [Fact]
    public void Default_unscaled_applies_to_tweens_made_while_set()
    {
        Tween.DefaultUnscaled = true;
        var a = ValueTo(1f, 1f);
        Tween.DefaultUnscaled = false;
        var b = ValueTo(1f, 1f);
        // Checked after the default was switched back, so the setting is taken at creation and not
        // looked up later.
        Assert.True(a.IsUnscaled);
        Assert.False(b.IsUnscaled);
    }

    [Fact]
    public void Callbacks_run_in_order_and_kill_exactly_once_on_auto_kill()
    {
        var log = new List<string>();
        ValueTo(1f, 0.25f).SetLoops(2)
            .OnPlay(() => log.Add("play")).OnStart(() => log.Add("start"))
            .OnStepComplete(() => log.Add("step")).OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        // Two loops need four frames; the extra two would reveal a repeated complete or kill. The
        // last loop reports its step before completion.
        Step(6);
        Assert.Equal(["play", "start", "step", "step", "complete", "kill"], log);
    }

    [Fact]
    public void Zero_duration_tween_lands_on_its_first_step()
    {
        _value = 0f;
        int completes = 0;
        // A duration of zero leaves nothing to divide elapsed time by, so the tween must go
        // straight to its end and still complete once.
        ValueTo(5f, 0f).OnComplete(() => completes++);
        Step();
        Assert.Equal((5f, 1), (_value, completes));
    }
}
