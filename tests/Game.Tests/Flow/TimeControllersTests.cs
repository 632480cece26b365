/*
 * Checks the pause, slow-motion and vehicle controllers by calling them directly and reading the
 * outcome from the engine's global time values or from the wheels. Fades advance only as frames
 * are stepped, so the timed tests move the headless host forward through StepReal and sample the
 * scale in between. The time scale and the physics step are static state shared by the
 * controllers, which is why each test gets its own host and disposes it afterwards. The vehicle
 * tests need no frames.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Tweening;
using QueltCore.Game.Controllers;
using EngineTime = Engine.Core.Time;

namespace Game.Tests.Flow;

public sealed class TimeControllersTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogLines _log = new();

    public void Dispose() => _host.Dispose();

    // Steps of 0.05 s keep the fades' sample points exact enough for two decimals.
    private void StepReal(float seconds) => _host.StepSeconds(seconds, 0.05f);

    [Theory]
    // ops: P/R = pause/resume, then the holder letter; expected: paused, pause and resume dispatches
    [InlineData("Pa Pb Ra", true, 2, 0)]
    [InlineData("Pa Pb Ra Rb", false, 2, 1)]
    [InlineData("Pa Pa Ra", true, 2, 0)]
    [InlineData("Pa Pa Ra Ra", false, 2, 1)]
    [InlineData("Pa Rb", true, 1, 0)]
    [InlineData("Rb", false, 0, 1)]
    public void Holders_are_counted_and_only_the_last_resume_dispatches(string ops, bool paused, int pauses, int resumes)
    {
        var c = new PauseController();
        var holders = new Dictionary<char, object> { ['a'] = new(), ['b'] = new() };
        int p = 0, r = 0;
        c.onPause.On(() => p++);
        c.onResume.On(() => r++);
        // Holds are counted per holder: after "Pa Pa Ra" holder a still has one hold, so the game
        // stays paused. In "Pa Rb" b holds nothing, and its resume leaves a's pause alone.
        foreach (var op in ops.Split(' '))
            if (op[0] == 'P') c.Pause(holders[op[1]]);
            else c.Resume(holders[op[1]]);
        Assert.Equal((paused, pauses, resumes), (c.paused, p, r));
        // The scale is checked for paused rows only, because a resume starts a fade and no frame
        // is stepped here to finish it.
        if (paused) Assert.Equal(0f, EngineTime.TimeScale);
    }

    [Fact]
    public void Last_resume_fades_the_time_scale_from_zero_to_one_over_one_real_second()
    {
        var c = new PauseController();
        object a = new(), b = new();
        c.Pause(a);
        c.Pause(b);
        c.Resume(a);
        // Holder b still pauses the game, so half a second must pass without any fade starting.
        StepReal(0.5f);
        Assert.Equal(0f, EngineTime.TimeScale);
        // Each Pause call logs a line, even when already paused, while a's partial resume logs
        // nothing.
        Assert.Equal(["Game Pause", "Game Pause"], _log.Of(LogType.Info));

        c.Resume(b);
        Assert.Equal("Game Resume", _log.Of(LogType.Info)[^1]);
        StepReal(0.5f);
        // Ten frames of 0.05 s are half of the one-second linear fade.
        Assert.Equal(0.5f, EngineTime.TimeScale, 2);
        StepReal(0.5f);
        Assert.Equal(1f, EngineTime.TimeScale);
        Assert.False(Tween.IsTweening(c));
    }

    [Fact]
    public void Pause_during_the_fade_stops_it_and_zeroes_time_at_once()
    {
        var c = new PauseController();
        object a = new();
        c.Pause(a);
        c.Resume(a);
        StepReal(0.5f);
        c.Pause(a);
        Assert.Equal(0f, EngineTime.TimeScale);
        // A full second outlasts the half of the fade that was left, so a fade still running would
        // have raised the scale by now.
        StepReal(1f);
        Assert.Equal(0f, EngineTime.TimeScale);
        Assert.True(c.paused);
    }

    [Theory]
    [InlineData(2f, 1f, 0.02f)]
    [InlineData(0.5f, 0.5f, 0.01f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(-1f, 0f, 0f)]
    public void Slow_motion_clamps_and_scales_the_physics_step(float value, float scale, float fixedDelta)
    {
        // The physics step is 0.02 times the clamped scale: 2 clamps to 1 and gives 0.02, while
        // 0.5 gives 0.01.
        new SlowMotionController().ScaleTo(value);
        Assert.Equal(scale, EngineTime.TimeScale);
        Assert.Equal(fixedDelta, EngineTime.FixedDeltaTime, 5);
    }

    [Fact]
    public void Slow_motion_with_a_return_holds_then_comes_back_over_the_same_duration()
    {
        var c = new SlowMotionController();
        // Fades to 0.2 over 0.5 s, holds for 1 s, then returns over another 0.5 s.
        c.ScaleTo(0.2f, 0.5f, 1f);
        StepReal(0.5f);
        Assert.Equal(0.2f, EngineTime.TimeScale, 3);
        Assert.Equal(0.004f, EngineTime.FixedDeltaTime, 4);
        StepReal(1f);
        Assert.Equal(0.2f, EngineTime.TimeScale, 3);
        StepReal(0.25f);
        // The return starts on the frame after the delay ends: within one 0.05 s frame of half-way.
        Assert.Equal(0.6f, EngineTime.TimeScale, 0.081f);
        // With the 0.25 s before it this makes 0.55 s, enough for the 0.5 s return and its one
        // late frame.
        StepReal(0.3f);
        Assert.Equal(1f, EngineTime.TimeScale, 3);
        Assert.Equal(0.02f, EngineTime.FixedDeltaTime, 4);
    }

    [Fact]
    public void A_later_timed_scale_cancels_the_pending_return()
    {
        var c = new SlowMotionController();
        c.ScaleTo(0.2f, 0.5f, 0.5f);
        StepReal(0.5f);
        c.ScaleTo(0.5f, 0.2f);
        // Three seconds go well past the first call's 0.5 s hold and 0.5 s return, which would
        // have ended at 1.
        StepReal(3f);
        Assert.Equal(0.5f, EngineTime.TimeScale, 3);
    }

    [Theory]
    [InlineData(5f, 1f)]
    [InlineData(-5f, -1f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(float.NaN, 0f)]
    public void Vehicle_inputs_are_clamped(float written, float read)
    {
        var v = new SimpleWheeledVehicleController { accelerator = written, steering = written };
        Assert.Equal((read, read), (v.accelerator, v.steering));
    }

    private sealed class Wheel : IWheelCollider
    {
        public float SteerAngle { get; set; }
        public float MotorTorque { get; set; }
    }

    [Fact]
    public void Vehicle_steers_steering_axles_and_drives_motor_axles_only()
    {
        Wheel fl = new(), fr = new(), rl = new(), rr = new();
        var v = new SimpleWheeledVehicleController
        {
            maxMotorTorque = 400f,
            maxSteeringAngle = 30f,
            axleInfos =
            [
                new AxleInfo { leftWheel = fl, rightWheel = fr, steering = true },
                new AxleInfo { leftWheel = rl, rightWheel = rr, motor = true },
            ],
            accelerator = 0.5f,
            steering = -1f,
        };
        // Called directly, without stepping the host: 0.5 of 400 gives a torque of 200, and -1 of
        // 30 gives an angle of -30.
        v.FixedUpdate();
        Assert.Equal((-30f, -30f, 0f, 0f), (fl.SteerAngle, fr.SteerAngle, fl.MotorTorque, fr.MotorTorque));
        Assert.Equal((0f, 0f, 200f, 200f), (rl.SteerAngle, rr.SteerAngle, rl.MotorTorque, rr.MotorTorque));
    }
}
