/*
 * Checks what places a virtual camera, namely framing, damping, look-at and noise, and the static
 * VirtualCameras registry that names a main camera. The placement tests set up a target or a
 * component, step the host once or more, and compare the virtual camera or the brain's output
 * camera with a position worked out by hand. Framing and look-at change the virtual camera's own
 * transform or what it shows, while noise is added only to the output. The registry test needs no
 * steps.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using static Engine.Tests.Cameras.CameraFixture;

namespace Engine.Tests.Cameras;

public sealed class VirtualCameraTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static (VirtualCamera Cam, FramingBody Framing, Transform Target) Follower(float distance, float damping)
    {
        var cam = VCam("Follower", Vector3.Zero);
        // The tilt makes forward point along no axis, so an offset taken along a world axis would
        // fail the test.
        cam.Transform.Rotation = Quat.Euler(30f, 0f, 0f);
        var framing = cam.GameObject.AddComponent<FramingBody>();
        framing.CameraDistance = distance;
        framing.Damping = damping;
        var target = new GameObject("Target").Transform;
        cam.Follow = target;
        return (cam, framing, target);
    }

    [Fact]
    public void Framing_sits_the_camera_distance_behind_the_target_along_its_forward()
    {
        var brain = Brain();
        var (cam, framing, target) = Follower(distance: 10f, damping: 0f);
        target.Position = new Vector3(1f, 2f, 3f);
        framing.Offset = new Vector3(0f, 1f, 0f);
        _host.Step();
        // The target (1, 2, 3) plus the offset (0, 1, 0) is the framed point, and the camera
        // stands 10 behind it. With damping 0 it gets there in a single step.
        var expected = new Vector3(1f, 3f, 3f) - cam.Transform.Forward * 10f;
        Assert.True(Vector3.Distance(expected, brain.OutputCamera.Transform.Position) < 1e-4f);

        framing.CameraDistance = 4f;
        _host.Step();
        Assert.Equal(4f, Vector3.Distance(new Vector3(1f, 3f, 3f), cam.Transform.Position), 4);
        // Framing moves the camera only, so the tilt set in Follower must survive.
        Assert.Equal(30f, cam.Transform.LocalEulerAngles.X, 3);
    }

    [Fact]
    public void Damping_lags_behind_a_moved_target_but_marking_the_state_invalid_cuts()
    {
        Brain();
        var (cam, framing, target) = Follower(distance: 5f, damping: 1f);
        // These steps settle the camera on the target at the origin, so the lag measured next
        // comes from the jump alone.
        _host.Step(2);
        target.Position = new Vector3(100f, 0f, 0f);
        _host.Step();
        var desired = framing.DesiredPosition(target.Position, cam.Transform.Rotation);
        // The target jumped 100 units, and one damped step must leave more than half of that still
        // to go.
        Assert.True(Vector3.Distance(desired, cam.Transform.Position) > 50f);

        target.Position = new Vector3(-40f, 0f, 0f);
        // Without a valid previous state there is nothing to damp from, so the next step goes
        // straight to the desired position and then marks the state valid again.
        cam.MarkPreviousStateInvalid();
        Assert.False(cam.PreviousStateIsValid);
        _host.Step();
        desired = framing.DesiredPosition(target.Position, cam.Transform.Rotation);
        Assert.True(Vector3.Distance(desired, cam.Transform.Position) < 1e-4f);
        Assert.True(cam.PreviousStateIsValid);
    }

    [Fact]
    public void Look_at_turns_the_camera_to_its_target()
    {
        var brain = Brain();
        var cam = VCam("Cam", new Vector3(0f, 0f, -5f));
        cam.LookAt = new GameObject("Aim") { }.Transform;
        cam.LookAt.Position = new Vector3(5f, 0f, -5f);
        _host.Step();
        // The aim point differs from the camera only by +5 in X, so forward must become the X
        // axis.
        Assert.True(Vector3.Distance(Vector3.UnitX, brain.OutputCamera.Transform.Forward) < 1e-4f);
    }

    [Fact]
    public void Noise_is_repeatable_for_a_seed_scales_with_its_gains_and_is_silent_at_zero_amplitude()
    {
        var brain = Brain();
        var cam = VCam("Cam", Vector3.Zero);
        var noise = cam.GameObject.AddComponent<CameraNoise>();
        noise.Seed = 42;
        noise.PositionAmplitude = new Vector3(1f, 1f, 1f);
        _host.Step(5, Delta);
        var first = noise.PositionOffset;
        Assert.NotEqual(Vector3.Zero, first);
        Assert.True(Vector3.Distance(first, brain.OutputCamera.Transform.Position) < 1e-4f);
        // Noise reaches the output camera only. If it were written to the virtual camera's
        // transform, the shake would add up from frame to frame.
        Assert.Equal(0f, cam.Transform.Position.Length(), 6);

        // Assigning the seed restarts the noise from time zero, even when the value is unchanged,
        // so the same five steps give the same samples, now doubled by the gain.
        noise.Seed = 42;
        noise.AmplitudeGain = 2f;
        _host.Step(5, Delta);
        Assert.True(Vector3.Distance(first * 2f, noise.PositionOffset) < 1e-4f);

        noise.Seed = 42;
        noise.AmplitudeGain = 1f;
        noise.FrequencyGain = 2f;
        _host.Step(5, Delta);
        // Five steps of 0.05 s at frequency gain 2 advance the noise by 0.5, counted from the new
        // seed.
        Assert.Equal(0.5f, noise.NoiseTime, 3);

        noise.AmplitudeGain = 0f;
        _host.Step();
        Assert.Equal(Vector3.Zero, brain.OutputCamera.Transform.Position);
        Assert.True(Quat.ApproxEquals(Quaternion.Identity, brain.OutputCamera.Transform.Rotation));
    }

    [Fact]
    public void Registry_keeps_the_first_name_caches_main_and_honours_only_the_matching_temporary_override()
    {
        var main = VCam("Main", Vector3.Zero);
        var other = VCam("Other", Vector3.Zero);
        var temp = VCam("Temp", Vector3.Zero);
        Assert.True(VirtualCameras.Register("Main", main));
        // A taken name is refused and the first camera keeps it; nothing is replaced.
        Assert.False(VirtualCameras.Register("Main", other));
        Assert.Same(main, VirtualCameras.Main);
        Assert.Null(VirtualCameras.Get("Missing"));

        var owner = new object();
        VirtualCameras.SetTempMain(temp, owner);
        Assert.Same(temp, VirtualCameras.Main);
        // The override is lifted only for the owner that set it, so other code cannot end it by
        // passing the same camera.
        Assert.False(VirtualCameras.ResetTempMain(temp, new object()));
        Assert.Same(temp, VirtualCameras.Main);
        Assert.True(VirtualCameras.ResetTempMain(temp, owner));
        Assert.Same(main, VirtualCameras.Main);

        EngineObject.DestroyImmediate(main.GameObject);
        // The cached main camera must not outlive its object. Once it is destroyed, its name is
        // free again and the next Register succeeds.
        Assert.Null(VirtualCameras.Main);
        Assert.True(VirtualCameras.Register("Main", other));
        Assert.Same(other, VirtualCameras.Main);
    }
}
