/*
 * Checks the PointingHand, a hint that shows a hand tapping or swiping, with tap circles and swipe
 * trails copied from samples. MakeHand builds the whole hierarchy in code; a test then starts a
 * gesture, steps the host to a known moment of it and looks at the hand, the sliding parent and
 * the copies. Several tests depend on copies being returned and reused, so they count clones by
 * name. Times in steps are multiples of 0.05 s unless a test says otherwise.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using QueltCore.Game.Misc;

namespace Game.Tests.Scene;

public sealed class PointingHandTests : IDisposable
{
    private const float Dt = 0.05f;
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds the hand while its object is inactive, so that the parts, samples and return ratio
    /// are all assigned before it is switched on. Once activated the hand hides itself again, so
    /// callers get an inactive, transparent hand.
    /// </summary>
    private static PointingHand MakeHand(float returnRatio = 1f)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var go = new GameObject("Hand", canvas.Transform);
        go.SetActive(false);
        go.AddComponent<RectTransform>();
        var hand = go.AddComponent<PointingHand>();
        var move = new GameObject("Move", go.Transform).AddComponent<RectTransform>();
        hand._move = move;
        hand._hand = new GameObject("HandImage", move.Transform).AddComponent<RectTransform>();
        var tap = new GameObject("TapCircle", go.Transform).AddComponent<ProceduralCircleImage>();
        // The sample stays off: only its copies are meant to be seen, and the tests count active
        // ones.
        tap.GameObject.SetActive(false);
        hand._imgTapCircleSample = tap;
        hand._imgSwipeCircle = new GameObject("SwipeCircle", go.Transform).AddComponent<ProceduralCircleImage>();
        var trail = new GameObject("Trail", go.Transform).AddComponent<PointingHandSwipeTrail>();
        trail.GameObject.SetActive(false);
        hand._swipeTrailSample = trail;
        hand._swipingHand.returnRatio = returnRatio;
        go.SetActive(true);
        return hand;
    }

    /// <summary>
    /// Counts the copies in use. The name filter leaves out the samples and also the swipe circle,
    /// which has the same component type as the tap circles; inactive copies are waiting for reuse.
    /// </summary>
    private static int ActiveCopies<T>(PointingHand hand) where T : Component =>
        hand.GetComponentsInChildren<T>(true).Count(c => c.GameObject.ActiveSelf && c.GameObject.Name.Contains("(Clone)", StringComparison.Ordinal));

    [Fact]
    public void Created_hidden_and_transparent()
    {
        var hand = MakeHand();
        Assert.False(hand.GameObject.ActiveSelf);
        Assert.Equal(0f, hand.group.Alpha);
        Assert.False(hand.showed);
        Assert.False(hand._imgSwipeCircle.GameObject.ActiveSelf);
    }

    [Fact]
    public void Run_shows_the_hand_and_a_second_run_restarts_the_taps_without_showing_again()
    {
        var hand = MakeHand();
        var first = hand.AppearAndPlayTaps();
        _host.Step(20, Dt);
        Assert.True(hand.GameObject.ActiveSelf);
        Assert.Equal(1f, hand.group.Alpha, 3);
        var second = hand.AppearAndPlayTaps();
        // The hand is already shown, so the second call has no appearance to play and returns an
        // empty sequence.
        Assert.Equal(0, second.Count);
        Assert.True(first.Count > 0);
        Assert.Equal(new Vector2(0f, -60f), hand._hand.AnchoredPosition); // lifted fully, from the start of the gesture
    }

    [Fact]
    public void Stop_during_a_tap_circle_growth_returns_the_circle_at_once()
    {
        var hand = MakeHand();
        hand.Run();
        _host.Step(8, Dt); // past the press (0.3 s): a circle grows
        Assert.Equal(1, ActiveCopies<ProceduralCircleImage>(hand));
        hand.Stop();
        Assert.Equal(0, ActiveCopies<ProceduralCircleImage>(hand));
        hand.Run();
        _host.Step(8, Dt);
        // Counts active and inactive copies alike: a single one after two runs means the returned
        // circle was used again.
        Assert.Single(hand.GetComponentsInChildren<ProceduralCircleImage>(true), c => c.GameObject.Name.Contains("(Clone)", StringComparison.Ordinal));
    }

    [Fact]
    public void Done_while_swiping_fades_out_then_clears_trails_circle_and_slide()
    {
        var hand = MakeHand();
        hand.PlaySwipeRight();
        // 14 steps make 0.7 s, in the middle of the slide.
        _host.Step(14, Dt); // pressing and sliding right
        Assert.Equal(1, ActiveCopies<PointingHandSwipeTrail>(hand));
        Assert.True(hand._imgSwipeCircle.GameObject.ActiveSelf);
        Assert.True(hand._move.AnchoredX > 0f);
        hand.Done();
        // Half a second covers the fade; the clean-up of trails, circle and slide is checked once
        // the hand is off.
        _host.Step(10, Dt);
        Assert.False(hand.GameObject.ActiveSelf);
        Assert.Equal(0f, hand.group.Alpha);
        Assert.Equal(0, ActiveCopies<PointingHandSwipeTrail>(hand));
        Assert.Empty(hand._activeSwipeTrails!);
        Assert.False(hand._imgSwipeCircle.GameObject.ActiveSelf);
        Assert.Equal(Vector2.Zero, hand._move.AnchoredPosition);
        var frozen = hand._hand.AnchoredPosition;
        // Two more seconds must not move the hand, which shows that the gesture itself was stopped
        // and not just hidden.
        _host.Step(40, Dt);
        Assert.Equal(frozen, hand._hand.AnchoredPosition);
    }

    [Fact]
    public void A_dissolved_trail_goes_back_to_the_pool_and_is_reused()
    {
        var hand = MakeHand();
        hand.PlaySwipeRight();
        // Five seconds of looping swipes still leave a single copy, since each dissolved trail is
        // taken up again by a later loop.
        _host.Step(100, Dt); // several loops
        Assert.Single(hand.GetComponentsInChildren<PointingHandSwipeTrail>(true), c => c.GameObject.Name.Contains("(Clone)", StringComparison.Ordinal));
    }

    /// <summary>
    /// The value is clamped to 0..1 and multiplied by 60 along the hand's own downward axis: 0.5
    /// gives -30 on Y, 2 counts as 1 and -1 as 0. Turned by 90 degrees, that axis points to the
    /// right, so 1 gives 60 on X.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, -60f)]
    [InlineData(0f, 2f, 0f, -60f)]
    [InlineData(0f, -1f, 0f, 0f)]
    [InlineData(0f, 0.5f, 0f, -30f)]
    [InlineData(90f, 1f, 60f, 0f)]
    public void Hand_distance_follows_its_own_rotation_and_is_clamped(float angleZ, float value, float x, float y)
    {
        var hand = MakeHand();
        hand._hand.Transform.LocalEulerAngles = new Vector3(0f, 0f, angleZ);
        hand.SetHandDistanceNormalized(value);
        Assert.Equal(x, hand._hand.AnchoredPosition.X, 3);
        Assert.Equal(y, hand._hand.AnchoredPosition.Y, 3);
    }

    [Theory]
    [InlineData(1f, 1.35f)] // (0.3 + 0.15 + 0.6 + 0.3) x 1: after the hand has lifted
    [InlineData(0.9f, 1.215f)]
    public void The_slide_back_starts_at_its_ratio_of_the_gesture(float ratio, float startsAt)
    {
        var hand = MakeHand(ratio);
        hand.SwipeRight(1);
        float last = 0f, backAt = -1f;
        // Steps until the hand first moves back to the left; the small tolerance ignores rounding.
        // If it never does within 2.5 s, backAt stays -1 and the range check fails.
        for (int i = 1; i <= 100 && backAt < 0f; i++)
        {
            _host.Step(1, 0.025f);
            if (hand._move.AnchoredX < last - 1e-3f) backAt = i * 0.025f;
            last = hand._move.AnchoredX;
        }
        // The turn is noticed only at the end of a 0.025 s step, so a little lateness is allowed
        // but no early start.
        Assert.InRange(backAt, startsAt, startsAt + 0.06f);
    }
}
