/*
 * Checks how a sequence lays out steps, intervals and callbacks on its own clock and drives them.
 * Tests build a sequence from linear tweens on float slots, step a headless host in eighths of a
 * second, and compare slot values or a log of callback names. Positions are settled while
 * building, whereas a step's start value is read when the clock reaches it. Loops, easing and
 * kills apply to the sequence as a whole and pass down to its steps.
 */
using Engine.Hosting;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class SequenceTests : IDisposable
{
    /// <summary>
    /// Exact in binary, so step boundaries such as 0.25 and 0.5 are hit precisely and equality
    /// needs no tolerance.
    /// </summary>
    private const float Dt = 0.125f;
    private readonly HeadlessHost _host = new();
    private readonly float[] _v = new float[4];

    public void Dispose() => _host.Dispose();

    private Tweener<float> To(int slot, float end, float duration) =>
        Tween.To(() => _v[slot], x => _v[slot] = x, end, duration).SetEase(Ease.Linear);

    private void Step(int frames = 1) => _host.Step(frames, Dt);

    [Fact]
    public void Append_join_insert_and_interval_place_steps_in_time()
    {
        var s = Tween.Sequence()
            .Append(To(0, 1f, 0.5f))          // 0 .. 0.5
            .Join(To(1, 1f, 1f))              // 0 .. 1
            .AppendInterval(0.25f)            // end 1.25
            .Append(To(2, 1f, 0.5f))          // 1.25 .. 1.75
            .Insert(0.25f, To(3, 1f, 0.25f)); // 0.25 .. 0.5
        // The joined step outlasts the one it joins, so the end moves to 1 and the interval starts
        // there: 1 + 0.25 + 0.5 = 1.75. The insert falls inside and adds no length.
        Assert.Equal(1.75f, s.Duration);
        Step(2);
        Assert.Equal([0.5f, 0.25f, 0f, 0f], _v);
        Step(2);
        Assert.Equal([1f, 0.5f, 0f, 1f], _v);
        Step(6);
        Assert.Equal([1f, 1f, 0f, 1f], _v[..4]);
        Step(2);
        Assert.Equal(0.5f, _v[2]);
        Step(2);
        Assert.Equal(1f, _v[2]);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void Nested_start_values_are_read_when_the_sequence_reaches_them()
    {
        _v[0] = 0f;
        // Both steps drive slot 0. Had the second read its start while being built, it would run
        // from 0 and show 1 at 0.75 s, not 3.
        Tween.Sequence().Append(To(0, 4f, 0.5f)).Append(To(0, 2f, 0.5f));
        Step(6);
        Assert.Equal(3f, _v[0]); // second step from 4 to 2, halfway
    }

    [Fact]
    public void Nested_delay_shifts_the_step_and_on_start_fires_at_its_time()
    {
        var log = new List<string>();
        Tween.Sequence()
            .Append(To(0, 1f, 0.25f).OnStart(() => log.Add("a")))
            .Append(To(1, 1f, 0.25f).SetDelay(0.25f).OnStart(() => log.Add("b")));
        // The first step ends at 0.25 and the delay pushes the second to 0.5, so "b" must be
        // absent here and appear two frames later.
        Step(2);
        Assert.Equal(["a"], log);
        Step(2);
        Assert.Equal(["a", "b"], log);
        Step(2);
        Assert.Equal(1f, _v[1]);
    }

    [Fact]
    public void Callbacks_fire_once_when_the_clock_passes_their_time()
    {
        var log = new List<string>();
        // Firing follows the time on the clock, not the order of the calls: "mid" is added last
        // but runs before "end". A callback at time 0 fires in the first frame.
        Tween.Sequence()
            .AppendCallback(() => log.Add("first"))
            .Append(To(0, 1f, 0.5f))
            .AppendCallback(() => log.Add("end"))
            .InsertCallback(0.25f, () => log.Add("mid"));
        Step(1);
        Assert.Equal(["first"], log);
        Step(1);
        Assert.Equal(["first", "mid"], log);
        Step(2);
        Assert.Equal(["first", "mid", "end"], log);
        Step(2);
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void Prepended_steps_run_first()
    {
        var log = new List<string>();
        var s = Tween.Sequence()
            .Append(To(0, 1f, 0.5f).OnStart(() => log.Add("appended")))
            .InsertCallback(0.25f, () => log.Add("mid"));
        // Prepending shifts what is already there, inserted callbacks included. After both calls
        // the interval fills 0 to 0.25, the prepended step 0.25 to 0.5, the first step 0.5 to 1,
        // and "mid" moves from 0.25 to 0.75.
        s.Prepend(To(1, 1f, 0.25f).OnStart(() => log.Add("prepended")));
        s.PrependInterval(0.25f);
        Assert.Equal(1f, s.Duration);
        Step(1);
        Assert.Empty(log);
        Step(1);
        Assert.Equal(["prepended"], log);
        Step(2);
        Assert.Equal(["prepended", "appended"], log);
        Step(2);
        Assert.Equal(["prepended", "appended", "mid"], log);
    }

    [Fact]
    public void Restart_loops_rewind_nested_steps_and_yoyo_plays_back()
    {
        _v[0] = 0f;
        // The second loop has to put slot 0 back to 0 before replaying; from the 3 left by the
        // first loop, the value would not be 0.5.
        Tween.Sequence().Append(To(0, 1f, 0.5f)).Append(To(0, 3f, 0.5f)).SetLoops(2);
        Step(10); // 1.25 s: second loop, 0.25 into the first step
        Assert.Equal(0.5f, _v[0]);

        _v[1] = 0f;
        Tween.Sequence().Append(To(1, 1f, 0.5f)).Append(To(1, 3f, 0.5f)).SetLoops(2, LoopType.Yoyo);
        Step(4); // +0.5 s
        Step(2); // 0.75 into the first loop
        Step(4); // 1.25: playing back, 0.75 on the sequence clock
        // At 0.75 on the clock the second step is halfway between its recorded start 1 and its end
        // 3. Playing on to 0 must take the first step back as well.
        Assert.Equal(2f, _v[1]);
        Step(6);
        Assert.Equal(0f, _v[1]);
    }

    [Fact]
    public void Sequence_carries_ids_and_ease()
    {
        var inner = To(0, 1f, 1f).SetId("inner");
        var s = Tween.Sequence().Append(inner).SetId("outer").SetEase(Ease.InQuad);
        Assert.True(s.ContainsId("inner"));
        Assert.True(s.ContainsId("outer"));
        Assert.False(s.ContainsId("other"));
        Step(4);
        // The sequence's ease bends the clock its steps see: half time gives 0.5² = 0.25, which
        // the linear inner step passes through unchanged.
        Assert.Equal(0.25f, _v[0]);
    }

    [Fact]
    public void Adding_a_started_or_nested_tween_is_refused()
    {
        var t = To(0, 1f, 1f);
        var s = Tween.Sequence().Append(t);
        // A tween has one parent, and a running one belongs to the runner, so both are refused.
        // `Assert.Throws` matches the exact exception type, which makes the two types part of the
        // contract.
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(t));
        Assert.Throws<ArgumentException>(() => s.Append(s));
        var running = To(1, 1f, 1f);
        Step();
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(running));
    }

    [Fact]
    public void Killing_inside_a_nested_callback_stops_the_sequence_safely()
    {
        Sequence? s = null;
        int killed = 0;
        // The kill arrives while the sequence is still processing its first step. The second step
        // must not start, yet its OnKill still runs, which with the sequence's own makes 2.
        s = Tween.Sequence()
            .Append(To(0, 1f, 0.25f).OnComplete(() => s!.Kill()))
            .Append(To(1, 1f, 0.25f).OnKill(() => killed++))
            .OnKill(() => killed++);
        Step(4);
        Assert.Equal(0f, _v[1]);
        Assert.Equal(2, killed);
        Assert.False(s.IsActive);
    }
}
