/*
 * Checks the virtual camera controller against a real camera brain, and the distance controller
 * that moves the main camera back and forth. The world supplies cameras Main, A and B at x = 0, 10
 * and 20, and the constructor binds and resolves the controller, then steps once so that the brain
 * has a live camera. A switch changes the controller's active camera at once, while the brain's
 * live camera and blend follow on host steps. Tests therefore read the controller directly but
 * step the host before reading the brain.
 */
using Engine.Core;
using Engine.Diagnostics;
using Game.Tests.Flow;
using QueltCore.Game.Controllers.VCamControllers;

namespace Game.Tests.Cameras;

public sealed class VirtualCameraControllerTests : IDisposable
{
    private readonly VCamWorld _w = new();
    private readonly LogLines _log = new();
    private readonly VirtualCameraController _c;

    public VirtualCameraControllerTests()
    {
        // The controller is made only after the world has created its cameras and links, so all
        // three are there for it to take in.
        _w.Bind();
        _c = _w.Controller();
        _w.Host.Step(1, VCamWorld.Step);
    }

    public void Dispose() => _w.Dispose();

    [Fact]
    public void Construction_keeps_only_the_main_camera_live_and_unknown_or_repeated_ids_are_logged()
    {
        Assert.Equal("Main", _w.Live);
        Assert.True(_c.isMainActive);
        Assert.False(_w.Cams["A"].GameObject.ActiveSelf);
        Assert.False(_w.Cams["B"].GameObject.ActiveSelf);

        Assert.Null(_c.Get("Nope"));
        // The id is already taken, so the call is refused and A keeps its first camera.
        _c.Add("A", _w.Cams["B"]);
        _c.SetActive("Nope");

        Assert.Same(_w.Cams["A"], _c.Get("A"));
        Assert.Equal("Main", VCamWorld.Name(_c.activeVCam));
        // One error per faulty call, in call order: the lookup, the repeated add and the switch to
        // an unknown id.
        Assert.Equal(["Does not contain virtual camera with id Nope", "Already have virtual camera with such id: A",
            "Does not contain virtual camera with id Nope"], _log.Of(LogType.Error));
    }

    [Fact]
    public void Switching_away_and_back_announces_main_only_on_the_way_back_and_the_same_camera_changes_nothing()
    {
        int mainActive = 0;
        _c.onMainCameraActive.On(() => mainActive++);
        // Main is already active, so this neither announces main nor records a switch.
        _c.SetActive(_c.main);
        _c.SetActive("A");
        Assert.Equal(0, mainActive);
        _c.SetActiveMain();
        Assert.Equal(1, mainActive);
        Assert.Equal(["Main>A", "A>Main"], _w.Switches);
    }

    [Fact]
    public void The_brain_blends_in_real_time_and_switch_complete_follows_the_blend()
    {
        var seen = new List<string>();
        _c.onCameraSwitchStart.On(() => seen.Add($"start {Time.UnscaledTime:0.00}"));
        _c.onCameraSwitchComplete.On(() => seen.Add($"complete {Time.UnscaledTime:0.00}"));
        // Game time stands still, so any progress of the blend must come from unscaled time.
        Time.TimeScale = 0f;
        float switchedAt = Time.UnscaledTime;
        _c.SetActive("A");
        _w.Host.Step(1, VCamWorld.Step);
        _w.Host.StepSeconds(0.5f, VCamWorld.Step);
        var x = _w.Brain.OutputState.Position.X;
        // A linear one-second blend from 0 to 10 should be near 5 after half a second; the wide
        // range leaves room for frame timing.
        Assert.InRange(x, 3f, 7f);
        Assert.True(_w.Brain.IsBlending);
        // Brings the total to about 1.12 s, past the end of the blend.
        _w.Host.StepSeconds(0.6f, VCamWorld.Step);

        Assert.Equal(10f, _w.Brain.OutputState.Position.X, 3);
        Assert.Equal(2, seen.Count);
        // The slices skip the words "start " and "complete ", 6 and 9 characters long, leaving the
        // recorded time.
        float start = float.Parse(seen[0][6..]), complete = float.Parse(seen[1][9..]);
        // The start is reported within about one 0.02 s frame of the switch, and completion about
        // one blend length after that.
        Assert.InRange(start - switchedAt, 0f, 0.03f);
        Assert.InRange(complete - start, 0.98f, 1.03f);
    }

    [Fact]
    public void A_cut_completes_the_switch_at_once()
    {
        // With no blend to wait for, a single step is enough for both the new live camera and the
        // completion.
        _w.Brain.DefaultBlend = Engine.Cameras.CameraBlendDefinition.Cut;
        int completes = 0;
        _c.onCameraSwitchComplete.On(() => completes++);
        _c.SetActive("B");
        _w.Host.Step(1, VCamWorld.Step);
        Assert.Equal((1, "B"), (completes, _w.Live));
    }

    [Fact]
    public void A_timed_show_returns_after_delay_plus_duration_of_real_time()
    {
        Time.TimeScale = 0f;
        _c.SetActive(_w.Cams["A"], 2f, 1f);
        // The two times add up to 3 seconds: at 2.9 camera A is still active, and at 3.1 main is
        // back.
        _w.Host.StepSeconds(2.9f, VCamWorld.Step);
        Assert.Equal("A", VCamWorld.Name(_c.activeVCam));
        _w.Host.StepSeconds(0.2f, VCamWorld.Step);
        Assert.Equal("Main", VCamWorld.Name(_c.activeVCam));
        Assert.Equal(["Main>A", "A>Main"], _w.Switches);
    }

    [Fact]
    public void A_plain_switch_during_a_timed_show_cancels_the_return()
    {
        _c.SetActive(_w.Cams["A"], 2f, 1f);
        _w.Host.StepSeconds(1f, VCamWorld.Step);
        _c.SetActive("B");
        // Runs to 4 seconds after the timed show began, well past its return at 3, so a return
        // that was still pending would have replaced B.
        _w.Host.StepSeconds(3f, VCamWorld.Step);
        Assert.Equal("B", VCamWorld.Name(_c.activeVCam));
        Assert.Equal("B", _w.Live);
    }

    [Fact]
    public void A_temporary_main_goes_live_while_main_is_active_and_only_its_setter_resets_it()
    {
        // Plain objects serve as setters, since only their identity matters.
        object setter = new(), other = new();
        var temp = _w.Cams["B"];
        _c.SetTempMain(temp, setter);
        _w.Host.Step(1, VCamWorld.Step);
        // The temporary camera counts as main, so the flag stays true while B is live.
        Assert.Equal(("B", true), (_w.Live, _c.isMainActive));
        Assert.Same(temp, _c.main);

        // A different setter does not match the one that set the camera, so the temporary main
        // stays.
        _c.ResetTempMain(temp, other);
        Assert.Same(temp, _c.main);

        // A switch away and back to main comes back to the temporary camera.
        _c.SetActive("A");
        _c.SetActiveMain();
        _w.Host.Step(1, VCamWorld.Step);
        Assert.Equal("B", _w.Live);

        _c.ResetTempMain(temp, setter);
        // The test switches the temporary camera off itself before stepping, which leaves Main to
        // become live.
        temp.GameObject.SetActive(false);
        _w.Host.Step(1, VCamWorld.Step);
        Assert.Equal(("Main", true), (_w.Live, _c.isMainActive));
    }

    [Fact]
    public void The_largest_distance_request_wins_over_four_seconds_and_the_last_removal_restores_the_default()
    {
        // Created by hand, so the test has to inject it and then call Initialize before making
        // requests.
        var distance = new MainVCamDistanceController();
        _w.Container.Inject(distance);
        distance.Initialize();
        var body = _w.Cams["Main"].Framing!;
        distance.RequestDistance(20f);
        distance.RequestDistance(25f);
        // Just over the four seconds a distance change takes.
        _w.Host.StepSeconds(4.1f, VCamWorld.Step);
        Assert.Equal(25f, body.CameraDistance, 3);

        distance.RemoveRequestedDistance(25f);
        _w.Host.StepSeconds(2f, VCamWorld.Step);
        // Requests are removed by value, so 20 is now the largest. Halfway from 25 the distance
        // must lie between the two, which rules out a jump.
        Assert.InRange(body.CameraDistance, 20.5f, 24.5f);
        _w.Host.StepSeconds(2.1f, VCamWorld.Step);
        Assert.Equal(20f, body.CameraDistance, 3);

        distance.RequestDistance(20.005f);
        // The new largest request is only 0.005 away from the current distance, too little to
        // start a tween.
        Assert.False(Engine.Tweening.Tween.IsTweening(distance));
        distance.RemoveRequestedDistance(20.005f);
        distance.RemoveRequestedDistance(20f);
        _w.Host.StepSeconds(4.1f, VCamWorld.Step);
        // With no requests left the distance returns to 10, the value the camera had when the
        // controller was initialized.
        Assert.Equal(10f, body.CameraDistance, 3);
    }

    [Fact]
    public void Game_time_pause_holds_the_distance_change()
    {
        var distance = new MainVCamDistanceController();
        _w.Container.Inject(distance);
        distance.Initialize();
        Time.TimeScale = 0f;
        distance.RequestDistance(30f);
        _w.Host.StepSeconds(5f, VCamWorld.Step);
        // Five seconds would be enough for the whole change, but the distance follows scaled time,
        // unlike the camera blend, and so stays at 10.
        Assert.Equal(10f, _w.Cams["Main"].Framing!.CameraDistance, 3);
    }
}
