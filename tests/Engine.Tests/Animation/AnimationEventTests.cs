/*
 * Checks when animation events fire and whom they reach. The constructor builds a looping
 * one-second Walk and a single-play Land on one object that carries both the Animator and a
 * Footsteps receiver. Stepping the host advances the animation; an event then calls the Footsteps
 * method of its name, and EventFired adds the name to _fired. Tests compare the two records with
 * the events that the simulated time has passed.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Tests.Diagnostics;

namespace Engine.Tests.Animation;

public sealed class AnimationEventTests : IDisposable
{
    private readonly LogFixture _log = new();
    private readonly HeadlessHost _host;
    private readonly Animator _animator;
    private readonly Footsteps _feet;
    private readonly List<string> _fired = new();

    public AnimationEventTests()
    {
        _host = new HeadlessHost(dataPath: _log.DataPath);
        var c = new AnimatorController();
        var layer = c.AddLayer("Base");
        var walk = layer.AddState("Walk", 1f);
        // Footsteps declares no Start method, so that event is followed through EventFired only.
        // The Step event carries a string, which becomes the argument of Footsteps.Step.
        walk.AddEvent(0f, "Start").AddEvent(0.25f, "LeftStep").AddEvent(new AnimationEvent(0.75f, "Step") { StringParameter = "right" });
        var land = layer.AddState("Land", 0.5f, loop: false);
        land.AddEvent(0.5f, "Landed");
        var go = new GameObject("Hero");
        _feet = go.AddComponent<Footsteps>();
        _animator = go.AddComponent<Animator>();
        _animator.Controller = c;
        _animator.EventFired += _fired.Add;
    }

    public void Dispose()
    {
        // The host goes first because its data path belongs to the log fixture.
        _host.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void Events_fire_once_per_loop_at_their_times()
    {
        _host.StepSeconds(0.2f, 0.05f);
        Assert.Equal(["Start"], _fired);
        _host.StepSeconds(0.1f, 0.05f);
        Assert.Equal(["Start", "LeftStep"], _fired);
        // This brings the total to 3.0 s, three loops of Walk: LeftStep at 0.25, 1.25 and 2.25,
        // Step at 0.75, 1.75 and 2.75, Start at 0, 1 and 2.
        _host.StepSeconds(2.7f, 0.05f);
        Assert.Equal(3, _feet.Left);
        Assert.Equal(["right", "right", "right"], _feet.Right);
        Assert.Equal(3, _fired.Count(n => n == "Start"));
    }

    [Fact]
    public void A_long_frame_fires_every_event_it_passes()
    {
        // One frame of 1.1 s covers 0, 0.25, 0.75 and then 1.0, where the loop begins again, so
        // Start comes twice and the order is kept across the wrap.
        _host.Step(1, 1.1f);
        Assert.Equal(["Start", "LeftStep", "Step", "Start"], _fired);
    }

    [Fact]
    public void A_single_play_fires_its_end_event_once()
    {
        _animator.Play("Land", 0, 0f);
        // Two seconds are four times the length of Land, so a state that wrapped would fire the
        // event again.
        _host.StepSeconds(2f, 0.05f);
        Assert.Equal(1, _feet.LandedCount);
    }

    [Fact]
    public void An_event_without_a_receiver_still_reaches_the_event_listeners()
    {
        _animator.Play("Walk", 0, 0.1f);
        _host.StepSeconds(0.2f, 0.05f);
        Assert.Contains("LeftStep", _fired);
    }

    private sealed class Footsteps : Behaviour
    {
        public int Left;
        public int LandedCount;
        public List<string> Right { get; } = new();

        /// <summary>
        /// Private on purpose of the check: events find their receiver by method name, whatever its
        /// visibility.
        /// </summary>
        private void LeftStep() => Left++;

        public void Step(string side) => Right.Add(side);

        private void Landed() => LandedCount++;
    }
}
