/*
 * Covers how tweens end early: by id, by target, by handle, by a linked object or by completing
 * them on demand. Tests start linear tweens on slots of a shared float array, advance a headless
 * host by fixed frames, then compare slot values, callback counts and the numbers returned by the
 * kill calls. Several tests step a frame after a kill, because a dead tween is reused for a new
 * one only after the runner has had a pass. Others check that nested tweens stay under the control
 * of their sequence.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class KillAndLinkTests : IDisposable
{
    /// <summary>
    /// A power of two, so sums of frames are exact in float and values can be compared without
    /// tolerance.
    /// </summary>
    private const float Dt = 0.125f;
    private readonly HeadlessHost _host = new();
    private readonly float[] _v = new float[4];

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The getter and setter work on one array slot, so a test can run several tweens and read each
    /// result separately.
    /// </summary>
    private Tweener<float> To(int slot, float end, float duration) =>
        Tween.To(() => _v[slot], x => _v[slot] = x, end, duration).SetEase(Ease.Linear);

    private void Step(int frames = 1) => _host.Step(frames, Dt);

    [Fact]
    public void Kill_by_id_leaves_tweens_nested_in_sequences_alone()
    {
        var owner = new object();
        int nestedCompletes = 0;
        var top = To(0, 1f, 1f).SetId(owner);
        var seq = Tween.Sequence().Append(To(1, 1f, 0.5f).SetId(owner).OnComplete(() => nestedCompletes++));
        Step(2);
        // Both tweens carry `owner`, but the count is 1 because the nested one belongs to its
        // sequence. Slot 0 then stays at its 0.25 s value while the nested step runs on to 1 and
        // completes.
        Assert.Equal(1, Tween.Kill(owner));
        Assert.False(top.IsActive);
        Assert.True(seq.IsActive);
        Step(4);
        Assert.Equal(0.25f, _v[0]);
        Assert.Equal(1f, _v[1]);
        Assert.Equal(1, nestedCompletes);
    }

    [Fact]
    public void Ids_compare_by_value_for_ints_and_strings()
    {
        To(0, 1f, 1f).SetId(42);
        // `"hud" + 1` is concatenated at run time, so it is a different string object from the
        // literal `"hud1"`; a lookup by reference would miss it.
        To(1, 1f, 1f).SetId("hud" + 1);
        Assert.True(Tween.IsTweening(42));
        Assert.True(Tween.IsTweening("hud1"));
        Assert.Equal(1, Tween.Kill("hud1"));
        Assert.False(Tween.IsTweening("hud1"));
    }

    public static TheoryData<bool, float, int> KillCases => new()
    {
        // complete?, value after the kill, OnComplete count
        { false, 0.25f, 0 },
        { true, 1f, 1 },
    };

    [Theory]
    [MemberData(nameof(KillCases))]
    public void Kill_with_and_without_completing_runs_kill_once(bool complete, float value, int completes)
    {
        int c = 0, k = 0;
        var t = To(0, 1f, 1f).SetId("x").OnComplete(() => c++).OnKill(() => k++);
        Step(2);
        // Three kills in a row, by id, by reference and by id again, must give one OnKill and at
        // most one OnComplete. The ten frames after them would expose a tween that kept running
        // past 0.25.
        Tween.Kill("x", complete);
        t.Kill(complete);
        Tween.Kill("x", complete);
        Step(10);
        Assert.Equal((value, completes, 1), (_v[0], c, k));
    }

    [Fact]
    public void Kill_target_and_kill_all()
    {
        var a = new object();
        To(0, 1f, 1f).SetTarget(a);
        To(1, 1f, 1f).SetTarget(a);
        To(2, 1f, 1f);
        Assert.Equal(2, Tween.KillTarget(a));
        Assert.True(Tween.IsTweeningTarget(a) == false);
        // The two tweens on `a` are already dead, so just the one without a target is counted.
        Assert.Equal(1, Tween.KillAll());
    }

    [Fact]
    public void Kill_target_follows_a_changed_target_a_reused_tween_and_leaves_nested_steps()
    {
        var a = new object();
        var b = new object();
        // The second `SetTarget` replaces the first, so the tween must also leave the lookup for
        // `a`.
        var first = To(0, 1f, 1f).SetTarget(a).SetTarget(b);
        Assert.False(Tween.IsTweeningTarget(a));
        Assert.Equal(1, Tween.KillTarget(b));
        // Gives the runner a pass in which the killed tween becomes available for reuse.
        Step();
        var reused = To(1, 1f, 1f).SetTarget(a);
        Assert.Same(first, reused);
        // `reused` is the same object that once had target `b`. A count of 0 shows that its old
        // registration is gone and cannot hit the new use.
        Assert.Equal(0, Tween.KillTarget(b));
        Assert.True(Tween.IsTweeningTarget(a));
        Tween.Sequence().SetTarget(b).Append(To(2, 1f, 1f).SetTarget(b));
        // Sequence and step both target `b`, yet just the sequence counts; the step dies through
        // its parent.
        Assert.Equal(1, Tween.KillTarget(b));
    }

    [Fact]
    public void Kill_target_finds_live_and_new_tweens_after_many_targets_came_and_went()
    {
        var live = new object();
        var back = new object();
        To(0, 1f, 10f).SetTarget(live);
        To(1, 1f, 1f).SetTarget(back).Kill();
        // Goes ten targets past `EmptyLimit`, each with a tween killed at once, while `live` keeps
        // a running tween and `back` has already lost its own.
        for (int i = 0; i < TweenTargetIndex.EmptyLimit + 10; i++) To(2, 1f, 1f).SetTarget(new object()).Kill();
        Step();
        To(3, 1f, 1f).SetTarget(back);
        // `live` must have stayed registered throughout, and `back` must be found again after
        // being registered anew.
        Assert.Equal((1, 1), (Tween.KillTarget(live), Tween.KillTarget(back)));
    }

    [Fact]
    public void Killing_from_callbacks_during_the_pass_is_safe()
    {
        To(0, 1f, 0.25f).SetId("a");
        // OnUpdate fires after the value is written, so slot 1 reads 0.5 even though this callback
        // kills its own tween along with the others. The runner must cope with its tweens dying
        // while it walks them.
        To(1, 1f, 0.25f).OnUpdate(() => Tween.KillAll()).SetId("b");
        To(2, 1f, 0.25f).SetId("c");
        Step();
        Assert.Equal([0.5f, 0.5f, 0f], _v[..3]); // a stepped before the kill, c never
        Step(4);
        Assert.Equal([0.5f, 0.5f, 0f], _v[..3]);
    }

    [Fact]
    public void A_killed_tween_is_recycled_and_its_handle_turns_stale()
    {
        var t = To(0, 1f, 1f).SetId("old");
        // Taken while the tween is alive. After reuse the handle refers to the same object, so it
        // has to tell one use from the next, which a plain reference cannot do.
        var handle = t.Handle;
        t.Kill();
        Step();
        var reused = To(1, 1f, 1f).SetId("new");
        Assert.Same(t, reused);
        Assert.False(handle.IsActive);
        Assert.Null(handle.Tween);
        handle.Kill(); // stale: must not touch the new tween
        Assert.True(reused.IsActive);
    }

    [Fact]
    public void Non_recyclable_tweens_are_never_reused()
    {
        // Opting out keeps a stored reference meaningful: `t` goes on reporting its own dead state
        // instead of some later tween's.
        var t = To(0, 1f, 1f).SetRecyclable(false);
        t.Kill();
        Step();
        Assert.NotSame(t, To(1, 1f, 1f));
        Assert.False(t.IsActive);
    }

    [Fact]
    public void A_linked_tween_dies_with_its_object_without_completing()
    {
        var go = new GameObject("Box");
        int completes = 0, kills = 0;
        go.Transform.TweenMoveX(10f, 1f).SetEase(Ease.Linear).SetLink(go).OnComplete(() => completes++).OnKill(() => kills++);
        Step(2);
        EngineObject.Destroy(go);
        // Ten more frames would take the 1 s tween past its end, so zero completions proves that
        // the destroy ended it. The runner count shows that nothing is left behind.
        Step(10);
        Assert.Equal((0, 1), (completes, kills));
        Assert.Equal(0, Tween.Runner.Count);
    }

    [Fact]
    public void An_object_that_starts_inactive_and_is_shown_by_its_own_linked_tween_appears()
    {
        var go = new GameObject("Hidden");
        go.SetActive(false);
        go.Transform.LocalScale = System.Numerics.Vector3.Zero;
        // The object is inactive when the link is made. If the default link paused or killed on an
        // inactive object, OnStart would not run and nothing would switch the object on.
        go.Transform.TweenScale(1f, 0.25f).SetLink(go).OnStart(() => go.SetActive(true));
        Step(30);
        Assert.True(go.ActiveSelf);
        Assert.Equal(System.Numerics.Vector3.One, go.Transform.LocalScale);
    }

    public static TheoryData<LinkBehaviour?, float, bool> DeactivationCases => new()
    {
        // link, x after 0.5 s active + 0.5 s inactive, still active
        { null, 10f, false },
        { LinkBehaviour.KillOnDestroy, 10f, false },
        { LinkBehaviour.PauseOnDisable, 5f, true },
        { LinkBehaviour.KillOnDisable, 5f, false },
    };

    /// <summary>
    /// Both a finished and a killed tween report inactive, so X tells them apart: 10 means it ran
    /// its full second, 5 means it stopped when the object was switched off. The pausing link is
    /// also checked for resuming from 5 to 10 after reactivation.
    /// </summary>
    [Theory]
    [MemberData(nameof(DeactivationCases))]
    public void Deactivation_pauses_only_when_the_link_says_so(LinkBehaviour? link, float x, bool active)
    {
        var go = new GameObject("Box");
        var t = go.Transform.TweenMoveX(10f, 1f).SetEase(Ease.Linear);
        if (link is { } l) t.SetLink(go, l);
        Step(4);
        go.SetActive(false);
        Step(4);
        Assert.Equal(x, go.Transform.Position.X);
        Assert.Equal(active, t.IsActive);
        if (link == LinkBehaviour.PauseOnDisable)
        {
            go.SetActive(true);
            Step(4);
            Assert.Equal(10f, go.Transform.Position.X);
        }
    }

    [Fact]
    public void Transform_kill_tweens_reaches_children_on_request()
    {
        var parent = new GameObject("P");
        var child = new GameObject("C", parent.Transform);
        parent.Transform.TweenScale(2f, 1f);
        child.Transform.TweenScale(2f, 1f);
        Assert.Equal(1, parent.Transform.KillTweens());
        child.Transform.TweenMoveY(1f, 1f);
        // The parent's tween died in the first call, so the 2 are the child's scale and its new
        // move.
        Assert.Equal(2, parent.Transform.KillTweens(includeChildren: true));
    }

    [Fact]
    public void Killing_a_sequence_kills_its_steps_once_each_and_kill_inside_on_complete_is_safe()
    {
        var kills = new List<string>();
        var seq = Tween.Sequence()
            .Append(To(0, 1f, 0.25f).OnKill(() => kills.Add("a")))
            .Append(To(1, 1f, 0.25f).OnKill(() => kills.Add("b")))
            .OnKill(() => kills.Add("seq"));
        Step(1);
        seq.Kill();
        seq.Kill();
        // Steps report before their sequence, in order, and `b` reports although it had not
        // started. The second `Kill` adds nothing.
        Assert.Equal(["a", "b", "seq"], kills);

        // Declared before the assignment because the OnComplete lambda captures it. The tween
        // kills itself there and then reaches its normal auto-kill, and OnKill must still run
        // once.
        TweenBase? self = null;
        int k = 0;
        self = To(2, 1f, 0.25f).OnComplete(() => self!.Kill()).OnKill(() => k++);
        Step(4);
        Assert.Equal((1f, 1), (_v[2], k));
    }

    [Fact]
    public void Complete_ends_an_endless_tween_and_it_stops_tweening()
    {
        int completes = 0;
        var t = To(0, 1f, 1f).SetLoops(-1).SetId("e").OnComplete(() => completes++);
        Step(10);
        Assert.True(Tween.IsTweening("e"));
        // Completes immediately, with no frame in between: an endless tween 1.25 s in jumps to its
        // end value 1 instead of staying at 0.25.
        Assert.Equal(1, Tween.Complete("e"));
        Assert.Equal((1f, 1), (_v[0], completes));
        Assert.False(Tween.IsTweening("e"));
        Assert.False(t.IsActive);
    }

    [Fact]
    public void A_tween_made_in_a_tween_callback_first_moves_next_frame()
    {
        // The inner tween is created during the tween pass and is left out of it. It moves in the
        // next frame, by 0.125 / 0.5 = 0.25.
        To(0, 1f, 0.125f).OnComplete(() => To(1, 1f, 0.5f));
        Step(1);
        Assert.Equal((1f, 0f), (_v[0], _v[1]));
        Step(1);
        Assert.Equal(0.25f, _v[1]);
    }
}
