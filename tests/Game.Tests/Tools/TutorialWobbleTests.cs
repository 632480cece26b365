/*
 * Checks how a tutorial hint fades, wobbles and hides by stepping a headless host in fixed 0.05 s
 * frames. The constructor runs Init on a fresh hint after the host exists; the tests then call
 * Play and Stop and read the alpha, scale and active flag after a counted number of frames.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Tools.LittleHelpers;

namespace Game.Tests.Tools;

public sealed class TutorialWobbleTests : IDisposable
{
    private const float Dt = 0.05f;
    private readonly HeadlessHost _host = new();
    private readonly TutorialWobble _wobble;
    private readonly CanvasGroup _group;

    public TutorialWobbleTests()
    {
        var go = new GameObject("Hint");
        _group = go.AddComponent<CanvasGroup>();
        _wobble = go.AddComponent<TutorialWobble>();
        _wobble.Init();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Init_hides_and_play_fades_in_and_wobbles_in_real_time()
    {
        Assert.False(_wobble.GameObject.ActiveSelf);
        Assert.Equal(0f, _group.Alpha);
        Assert.Same(_wobble.Transform, _wobble.transformToWobble);
        // A zero time scale stops scaled time, so the changes below must come from real time.
        Time.TimeScale = 0f;
        _wobble.Play();
        Assert.True(_wobble.GameObject.ActiveSelf);
        _host.Step(8, Dt); // 0.4 s
        Assert.Equal(1f, _group.Alpha, 4);
        Assert.Equal(0.9f, _wobble.Transform.LocalScale.X, 4);
        _host.Step(8, Dt); // and back
        Assert.Equal(1f, _wobble.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void Play_twice_starts_one_wobble_and_stop_when_idle_does_nothing()
    {
        _wobble.Stop();
        Assert.False(Tween.IsTweening(_wobble));
        _wobble.Play();
        _wobble.Play();
        // Kill returns how many tweens it ended, so 1 shows that the second Play added none.
        Assert.Equal(1, Tween.Kill(_wobble));
    }

    [Fact]
    public void Stop_fades_out_then_hides()
    {
        _wobble.Play();
        _host.Step(8, Dt);
        _wobble.Stop();
        Assert.False(_wobble.playing);
        Assert.False(Tween.IsTweening(_wobble));
        // At 0.2 s into the fade the object is still active; by 9 frames, 0.45 s, it is hidden.
        _host.Step(4, Dt);
        Assert.True(_wobble.GameObject.ActiveSelf);
        _host.Step(5, Dt);
        Assert.False(_wobble.GameObject.ActiveSelf);
        Assert.Equal(0f, _group.Alpha, 4);
    }

    [Fact]
    public void Play_during_the_fade_out_keeps_the_hint_shown()
    {
        _wobble.Play();
        _host.Step(8, Dt);
        _wobble.Stop();
        // 0.15 s falls before the hide. The 20 frames after Play, 1 s, run past the moment when
        // the first fade-out would have hidden the object.
        _host.Step(3, Dt);
        _wobble.Play();
        _host.Step(20, Dt);
        Assert.True(_wobble.GameObject.ActiveSelf);
        Assert.Equal(1f, _group.Alpha, 4);
        Assert.True(Tween.IsTweening(_wobble));
    }
}
