/*
 * Checks the life of a WobbleAnimation: starting by itself, running during a pause, stopping and
 * being destroyed. The constructor builds one object with a CanvasGroup and the animation, and the
 * tests advance frames and then read alpha, scale and Tween.IsTweening.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.DOAnimations;

namespace Game.Tests.Scene;

public sealed class WobbleAnimationTests : IDisposable
{
    private const float Dt = 0.05f;
    private readonly HeadlessHost _host = new();
    private readonly WobbleAnimation _wobble;
    private readonly CanvasGroup _group;

    public WobbleAnimationTests()
    {
        var go = new GameObject("Badge");
        _group = go.AddComponent<CanvasGroup>();
        _wobble = go.AddComponent<WobbleAnimation>();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Plays_at_start_and_keeps_wobbling_while_the_game_is_paused()
    {
        Time.TimeScale = 0f;
        _host.Step(1, Dt); // Start: alpha 0, then play; first step the same frame
        Assert.True(_wobble.playing);
        // Eight frames, 0.4 s in all, finish the fade-in and bring the scale to 0.9 although the
        // time scale is 0, so the tweens run on unscaled time.
        _host.Step(7, Dt);
        Assert.Equal(1f, _group.Alpha, 4);
        Assert.Equal(0.9f, _wobble.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void Stop_during_the_fade_in_stops_the_wobble_at_once_and_ends_inactive()
    {
        // At 0.15 s the fade-in is still under way.
        _host.Step(3, Dt);
        _wobble.Stop();
        Assert.False(Tween.IsTweening(_wobble));
        // The scale stays where Stop caught it, while alpha still goes to 0 and the object is then
        // deactivated.
        var scale = _wobble.Transform.LocalScale;
        _host.Step(10, Dt);
        Assert.Equal(scale, _wobble.Transform.LocalScale);
        Assert.False(_wobble.GameObject.ActiveSelf);
        Assert.Equal(0f, _group.Alpha, 4);
    }

    [Fact]
    public void Without_play_at_start_it_waits_and_destroy_stops_its_tweens()
    {
        var go = new GameObject("Quiet");
        go.AddComponent<CanvasGroup>();
        var w = go.AddComponent<WobbleAnimation>();
        // Has to be set before the first frame, because that is when the animation would start
        // itself.
        w.playAtStart = false;
        _host.Step(1, Dt);
        Assert.False(w.playing);
        w.Play();
        Assert.True(Tween.IsTweening(w));
        EngineObject.Destroy(go);
        // The check comes after a frame, which gives the destruction time to take effect.
        _host.Step(1, Dt);
        Assert.False(Tween.IsTweening(w));
    }
}
