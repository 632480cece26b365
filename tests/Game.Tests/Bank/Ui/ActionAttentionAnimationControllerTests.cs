/*
 * Plays attention shots, in which a virtual camera takes over from the main one, swings, may pulse
 * an object and then gives the view back while the character is held still. The tests ask for
 * shots through the controller, move time forward in the shared AttentionWorld, and check callback
 * order, camera angles, the queue and whether the character can move. Shots need the main camera
 * to be active; under another camera they wait in a queue.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tweening;
using Game.Tests.Cameras;

namespace Game.Tests.Bank.Ui;

public sealed class ActionAttentionAnimationControllerTests : IDisposable
{
    private readonly AttentionWorld _w;

    public ActionAttentionAnimationControllerTests()
    {
        // Cleared before the world is built, so errors logged while building it count in the check
        // made by Dispose.
        Log.Collector.Clear();
        _w = new AttentionWorld();
    }

    public void Dispose()
    {
        // The world is torn down before the check, so errors logged during teardown fail the test
        // as well.
        _w.Dispose();
        Assert.Equal(0, Log.Collector.ErrorCount);
    }

    [Fact]
    public void Three_pooled_shots_take_the_first_camera_the_second_then_the_first_again_and_follow_the_grabber()
    {
        var ended = 0;
        var shotCameras = new List<string>();
        // The three requests are made at once with distances 7, 8 and 9. Cameras alternate, so A
        // serves the first and third and ends at 9, while B keeps the 8 of the second.
        for (var i = 0; i < 3; i++)
            _w.Attention.AnimatePulse(_w.Grabber, 7f + i, onReady: () => shotCameras.Add(VCamWorld.Name(_w.Attention.activeVCam)), onComplete: () => ended++);

        Assert.True(_w.Cams.Host.StepUntil(() => ended == 3, 1000, VCamWorld.Step), "three pulse shots ending");
        Assert.Equal(["A", "B", "A"], shotCameras);
        Assert.Same(_w.Grabber, _w.A.Follow);
        Assert.Equal(9f, _w.A.Framing!.CameraDistance);
        Assert.Equal(8f, _w.B.Framing!.CameraDistance);
        Assert.True(_w.CanMove);
    }

    [Fact]
    public void Shots_asked_for_under_another_camera_start_one_per_return_to_main_and_the_character_waits_for_the_last()
    {
        // With B active instead of the main camera, both requests below go to the queue.
        _w.Cameras.SetActive(_w.B);
        var seen = new List<string>();
        for (var i = 1; i <= 2; i++)
        {
            // A for loop has one variable for all its rounds, so each callback needs its own copy;
            // otherwise both would report the final value.
            var n = i;
            _w.Attention.AnimatePulse(_w.Grabber, _w.A, onStart: () => seen.Add($"start {n}"),
                onComplete: () => seen.Add($"end {n} moving {_w.CanMove}"));
        }
        // However long the other camera stays, nothing starts, yet the character is already held
        // by the waiting shots.
        _w.Seconds(3f);
        Assert.Empty(seen);
        Assert.Equal(2, _w.Attention.queuedCount);
        Assert.False(_w.CanMove);

        // The return to main starts one shot inside the call and leaves the other queued for the
        // next return.
        _w.Cameras.SetActiveMain();
        Assert.Equal(["start 1"], seen);
        Assert.Equal(1, _w.Attention.queuedCount);

        Assert.True(_w.Cams.Host.StepUntil(() => seen.Count == 4, 1000, VCamWorld.Step), "both shots ending");
        // The second shot starts inside the first one's return to main, before its end callback: the character
        // stays put in between.
        Assert.Equal(["start 1", "start 2", "end 1 moving False", "end 2 moving True"], seen);
        Assert.Equal(0, _w.Attention.shotsInProgress);
    }

    [Theory]
    // start delay (ms), started inside the call
    [InlineData(0, true)]
    [InlineData(200, false)]
    public void A_shot_blocks_the_character_at_once_and_starts_after_its_delay(int delay, bool atOnce)
    {
        var started = 0;
        _w.Attention.Animate(_w.A, onStart: () => started++, startDelay: delay);

        Assert.False(_w.CanMove);
        Assert.Equal(atOnce ? 1 : 0, started);
        Assert.Equal(atOnce ? "A" : "Main", VCamWorld.Name(_w.Cameras.activeVCam));
        // 0.18 s is just short of the 200 ms delay and the further 0.06 s passes it, which pins
        // the start between the two.
        _w.Seconds(0.18f);
        Assert.Equal(atOnce ? 1 : 0, started);
        _w.Seconds(0.06f);
        Assert.Equal(1, started);
        Assert.Same(_w.A, _w.Attention.activeVCam);
    }

    [Fact]
    public void A_shot_asked_for_with_no_delay_under_another_camera_is_queued_inside_the_call()
    {
        _w.Cameras.SetActive(_w.B);
        var started = 0;
        _w.Attention.Animate(_w.A, onStart: () => started++);
        // Zero delay means the queue is entered before the call returns: no start, one waiting,
        // and the character held.
        Assert.Equal((0, 1, false), (started, _w.Attention.queuedCount, _w.CanMove));
    }

    [Fact]
    public void The_swing_waits_for_the_switch_then_turns_from_the_start_to_the_end_angle()
    {
        _w.A.Transform.LocalEulerAngles = new Vector3(10f, 30f, 0f);
        var ready = 0;
        _w.Attention.Animate(_w.A, onReady: () => ready++, startAngle: 20f, endAngle: -20f, duration: 2f);
        // The start angle replaces the camera's yaw of 30 at once, before the switch to it has
        // finished.
        Assert.Equal(20f, AttentionWorld.Yaw(_w.A), 3);
        // The switch takes about a second, so at 0.9 s the shot is not ready and the yaw has not
        // moved from 20.
        _w.Seconds(0.9f);
        Assert.Equal((0, 20f), (ready, MathF.Round(AttentionWorld.Yaw(_w.A))));

        // About 1 s into a 2 s swing from 20 to -20, so the yaw is near 0. The tilt of 10 must
        // survive, since only the yaw is turned.
        _w.Seconds(0.2f + 1f);
        Assert.Equal(1, ready);
        Assert.InRange(AttentionWorld.Yaw(_w.A), -2f, 2f);
        Assert.Equal(10f, _w.A.Transform.LocalEulerAngles.X, 2);
        _w.Seconds(1.2f);
        Assert.Equal(-20f, AttentionWorld.Yaw(_w.A), 2);
    }

    [Fact]
    public void A_looped_swing_turns_back_and_forth_until_the_shot_is_completed()
    {
        _w.Attention.Animate(_w.A, looped: true, duration: 1f);
        _w.Seconds(1.1f);
        var yaws = new List<float>();
        // Forty samples 0.1 s apart cover 4 s, enough for several 1 s turns, so both ends of the
        // swing show up.
        for (var i = 0; i < 40; i++)
        {
            _w.Seconds(0.1f);
            yaws.Add(AttentionWorld.Yaw(_w.A));
        }
        Assert.True(yaws.Min() < -5f && yaws.Max() > 5f, $"swing covers both ends: {yaws.Min()}..{yaws.Max()}");
        Assert.True(Tween.IsTweening(_w.A));

        // A looped swing has no end of its own, so the shot is completed by hand. The tween, the
        // hold on the character and the camera are all released within the call.
        _w.Attention.OnAnimationComplete();
        Assert.False(Tween.IsTweening(_w.A));
        Assert.True(_w.CanMove);
        Assert.Equal("Main", VCamWorld.Name(_w.Cameras.activeVCam));
    }

    [Fact]
    public void A_camera_gets_its_angles_back_300_ms_after_the_switch_to_main_completes()
    {
        _w.A.Transform.LocalEulerAngles = new Vector3(10f, 30f, 0f);
        _w.Attention.Animate(_w.A);
        _w.Seconds(2f);
        var completeAt = -1f;
        // Subscribed before the shot is completed, so the switch this catches is the one back to
        // main.
        _w.Cameras.onCameraSwitchComplete.Once(() => completeAt = Time.UnscaledTime);
        _w.Attention.OnAnimationComplete();
        var swung = AttentionWorld.Yaw(_w.A);

        Assert.True(_w.Cams.Host.StepUntil(() => completeAt >= 0f, 200, VCamWorld.Step), "the switch back completing");
        // Measured from the completed switch: at 0.26 s the yaw is still where the swing left it,
        // and at 0.34 s the first angles are back.
        _w.Seconds(0.26f);
        Assert.Equal(swung, AttentionWorld.Yaw(_w.A), 3);
        _w.Seconds(0.08f);
        Assert.Equal(new Vector3(10f, 30f, 0f), Round(_w.A.Transform.LocalEulerAngles));
    }

    [Fact]
    public void A_camera_taken_again_before_its_restore_keeps_swinging_and_later_restores_the_first_angles()
    {
        _w.A.Transform.LocalEulerAngles = new Vector3(10f, 30f, 0f);
        _w.Attention.Animate(_w.A);
        _w.Seconds(2f);
        _w.Attention.OnAnimationComplete();
        // 0.2 s into the return, the restore of the first shot is still pending when the camera is
        // taken again.
        _w.Seconds(0.2f);
        _w.Attention.Animate(_w.A, startAngle: 40f, endAngle: 50f, duration: 10f);
        _w.Seconds(2f);
        // Had the pending restore run, the yaw would be back at 30. It is instead a little way
        // into the slow swing from 40 to 50.
        Assert.InRange(AttentionWorld.Yaw(_w.A), 40.5f, 45f);

        _w.Attention.OnAnimationComplete();
        // Long enough for the switch back and the 300 ms after it. The yaw returns to 30, the
        // angle before the first shot, not to one left by a swing.
        _w.Seconds(1.5f);
        Assert.Equal(new Vector3(10f, 30f, 0f), Round(_w.A.Transform.LocalEulerAngles));
    }

    [Fact]
    public void A_queued_shot_on_the_camera_that_just_ended_still_swings_and_ends()
    {
        var seen = new List<string>();
        _w.Attention.AnimatePulse(_w.Grabber, _w.A, onComplete: () => seen.Add("end 1"));
        _w.Attention.AnimatePulse(_w.Grabber, _w.A, onReady: () => seen.Add("ready 2"), onComplete: () => seen.Add("end 2"));
        Assert.True(_w.Cams.Host.StepUntil(() => seen.Count == 3, 1000, VCamWorld.Step), "both shots on one camera ending");
        // No switch is announced for a camera switched off and on in one call: the second swing is ready at once.
        Assert.Equal(["ready 2", "end 1", "end 2"], seen);
        Assert.True(_w.CanMove);
    }

    [Theory]
    // shot: 0 scale up and pulse, 1 confetti and pulse, 2 pulse; grabber scale seen at the start
    [InlineData(0, 0f)]
    [InlineData(1, 1f)]
    [InlineData(2, 1f)]
    public void A_pulse_shot_pulses_three_times_after_the_swing_is_ready_then_ends_itself(int shot, float scaleAtStart)
    {
        var seen = new List<string>();
        Action onReady = () => seen.Add($"ready at {Time.UnscaledTime:0.0}");
        Action onComplete = () => seen.Add($"end at {Time.UnscaledTime:0.0} on {VCamWorld.Name(_w.Cameras.activeVCam)}");
        var start = Time.UnscaledTime;
        switch (shot)
        {
            case 0: _w.Attention.AnimateScaleUpAndPulse(_w.Grabber, 6f, onReady, null, onComplete); break;
            case 1: _w.Attention.AnimateConfettiAndPulse(_w.Grabber, 6f, onReady, null, onComplete); break;
            default: _w.Attention.AnimatePulse(_w.Grabber, 6f, onReady, null, onComplete); break;
        }
        // Read before any step: the scale-up shot has already set the grabber to zero inside the
        // call, while the others leave it at 1.
        Assert.Equal(scaleAtStart, _w.Grabber.LocalScale.X);
        var peak = 0f;
        var confettiAt = new List<System.Numerics.Vector3>();
        Assert.True(_w.Cams.Host.StepUntil(() =>
        {
            peak = MathF.Max(peak, _w.Grabber.LocalScale.X);
            // Positions are gathered only when more confetti is active than recorded, so a burst
            // that lives for many frames is noted once.
            if (_w.Confetti.NumActive > confettiAt.Count)
                confettiAt.AddRange(GameObject.FindObjectsByType<QueltCore.Tools.InjectionAddons.ParticleSystemMemoryPoolItem>(false)
                    .Where(p => p.GameObject.ActiveInHierarchy).Select(p => p.Transform.Position));
            return seen.Count == 2;
        }, 1000, VCamWorld.Step), "the pulse shot ending");

        // Cuts the time out of the text: "ready at " has 9 characters and "end at " has 7,
        // followed by three such as "2.5". The second slice therefore relies on the clock staying
        // below 10 s.
        var readyAt = float.Parse(seen[0][9..]) - start;
        var endAt = float.Parse(seen[1][7..10]) - start;
        Assert.InRange(readyAt, 0.95f, 1.1f);
        // Pulsing takes about 1.5 s; the scale-up adds about half a second. The ranges leave room
        // for times rounded to 0.1 s.
        Assert.InRange(endAt - readyAt, shot == 0 ? 1.9f : 1.4f, shot == 0 ? 2.15f : 1.65f);
        Assert.EndsWith("on Main", seen[1]);
        Assert.InRange(peak, 1.14f, 1.2f);
        Assert.Equal(shot == 1 ? [_w.Grabber.Position] : [], confettiAt);
        Assert.Equal(1f, _w.Grabber.LocalScale.X, 3);
        Assert.True(_w.CanMove);
    }

    [Fact]
    public void A_grabber_destroyed_mid_pulse_still_gives_the_camera_and_the_character_back()
    {
        var ended = 0;
        _w.Attention.AnimatePulse(_w.Grabber, 6f, onComplete: () => ended++);
        // Ready comes at about 1 s and the pulses last about 1.5 s more, so at 1.3 s the grabber
        // is destroyed in the middle of them.
        _w.Seconds(1.3f);
        GameObject.Destroy(_w.Grabber.GameObject);
        // Two steps are enough for the shot to notice the loss, and its end callback still runs
        // exactly once.
        _w.Step(2);
        Assert.Equal(1, ended);
        Assert.True(_w.CanMove);
        Assert.Equal("Main", VCamWorld.Name(_w.Cameras.activeVCam));
    }

    /// <summary>
    /// Angles set through a rotation can come back slightly off, so they are rounded to two
    /// decimals before the exact comparison.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));
}
