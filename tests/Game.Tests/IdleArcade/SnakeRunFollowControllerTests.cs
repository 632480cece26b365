/*
 * Tests a controller that makes followers run in a chain, the first behind a leader and each later
 * one behind the follower before it. The constructor sets a spacing of 1 and a speed of 4 in the
 * shared settings, and Dispose puts the old values back. The tests add followers, enable the
 * controller and call FixedTick by hand, so each call is one step of movement.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Injection;
using Engine.Mathematics;
using QueltSignals;
using QueltSDK.Modules.IdleArcade.Components.Misc;
using QueltSDK.Modules.IdleArcade.Controllers.Follow;

namespace Game.Tests.IdleArcade;

public sealed class SnakeRunFollowControllerTests : IDisposable
{
    private const float Step = 0.02f;
    private readonly HeadlessHost _host = new(320, 240);
    private readonly SnakeRunFollowController _controller;
    private readonly Transform _leader;
    private readonly (float Distance, float Speed) _shipped;

    public SnakeRunFollowControllerTests()
    {
        var container = new DiContainer();
        container.BindInstance(new SignalHub("Scene"));
        _controller = container.Instantiate<SnakeRunFollowController>();
        // Must be read before the two assignments below, or Dispose would restore the test's
        // values instead of the shipped ones.
        _shipped = (_controller.settings.distance, _controller.settings.speed);
        _controller.settings.distance = 1f;
        _controller.settings.speed = 4f;
        _leader = new GameObject("Leader").Transform;
        _controller.followee = _leader;
    }

    public void Dispose()
    {
        // The settings asset is shared: give it back as shipped.
        (_controller.settings.distance, _controller.settings.speed) = _shipped;
        _host.Dispose();
    }

    private static RunFollower Follower(Vector3 position) =>
        new GameObject("Follower") { Transform = { Position = position } }.AddComponent<RunFollower>();

    [Fact]
    public void Nothing_moves_until_enabled_and_a_follower_is_listed_once()
    {
        var follower = Follower(new Vector3(5f, 0f, 0f));
        _controller.AddFollower(follower);
        // Adding the same follower again is ignored, so a single removal is enough to empty the
        // list.
        _controller.AddFollower(follower);
        Assert.Single(_controller.followers);
        _controller.FixedTick();
        Assert.Equal(new Vector3(5f, 0f, 0f), follower.Transform.Position);
        _controller.RemoveFollower(follower);
        Assert.Empty(_controller.followers);
    }

    [Theory]
    // start distance from its target, distance moved in one 0.02 s step (speed 4, spacing 1)
    [InlineData(5f, 0.08f)]
    [InlineData(1f, 0.08f)]
    [InlineData(0.5f, 0.02f)]
    [InlineData(0f, 0f)]
    public void A_follower_closes_at_full_speed_when_far_and_slows_inside_the_spacing(float start, float moved)
    {
        // The leader stands at the origin, so start is also the distance to the target. A full
        // step is 4 x 0.02 = 0.08, taken at distances 5 and 1. At 0.5, half the spacing, the
        // follower covers 0.08 x 0.5 = 0.04 of the remaining 0.5, which is 0.02: inside the
        // spacing the step shrinks with the square of the distance.
        var follower = Follower(new Vector3(start, 0f, 0f));
        follower.Transform.Rotation = Quat.Euler(0f, 90f, 0f);
        _controller.AddFollower(follower);
        _controller.enable = true;
        _controller.FixedTick();
        Assert.Equal(start - moved, follower.Transform.Position.X, 4);
        // With no distance left the moved fraction is zero, so the follower keeps its own heading
        // instead of taking the leader's.
        if (start == 0f) Assert.True(Quat.ApproxEquals(Quat.Euler(0f, 90f, 0f), follower.Transform.Rotation), "no turn at its target");
    }

    [Fact]
    public void Each_follower_chases_its_predecessor_as_moved_in_the_same_step_and_turns_with_it()
    {
        _leader.Rotation = Quat.Euler(0f, 90f, 0f);
        var first = Follower(new Vector3(0f, 0f, -3f));
        var second = Follower(new Vector3(0f, 0f, -6f));
        _controller.AddFollower(first);
        _controller.AddFollower(second);
        _controller.enable = true;
        _controller.FixedTick();
        // Both are farther than the spacing from their targets, so each takes the full 0.08: -3
        // becomes -2.92 and -6 becomes -5.92.
        Assert.Equal(-2.92f, first.Transform.Position.Z, 4);
        Assert.Equal(-5.92f, second.Transform.Position.Z, 4);
        // 500 steps are 10 s, long enough for both to come within the spacing of 1. The upper
        // bound of 0 shows that neither runs past its target.
        for (int i = 0; i < 500; i++) _controller.FixedTick();
        Assert.InRange(first.Transform.Position.Z, -1f, 0f);
        Assert.InRange(second.Transform.Position.Z - first.Transform.Position.Z, -1f, 0f);
        // It turns by the same shrinking fraction it moves by, so it turns towards the leader's heading without reaching it.
        float angle = Quat.Angle(_leader.Rotation, second.Transform.Rotation);
        // The follower starts 90 degrees off. Below 80 it has clearly turned, and above 1 it has
        // not fully lined up.
        Assert.InRange(angle, 1f, 80f);
    }
}
