/*
 * Drives the camera tools through a headless engine and checks shake, handheld bob, two-finger pan
 * and zoom, and the framing of a box. The motion tests build a camera object, step the host once,
 * then feed time, keys or touches and read the transform or camera back. xUnit creates a new
 * instance for each case, so the 400 by 400 host and the seeded random source are set up and
 * undone around every test.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Mathematics;
using Engine.Rendering;
using QueltCore.Tools.CameraUtils;
using QueltSDK.QueltCore.Plugins.Tools.QueltTools.Extensions;

namespace Game.Tests.Tools;

public sealed class CameraUtilsTests : IDisposable
{
    private readonly HeadlessHost _host = new(400, 400);
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the source that was active
    /// before the seeded one replaces it.
    /// </summary>
    private readonly RandomSource _previous = Rand.Source;

    public CameraUtilsTests() => Rand.Source = new RandomSource(11);

    public void Dispose()
    {
        Rand.Source = _previous;
        _host.Dispose();
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    // ---- shake ----

    [Fact]
    public void A_shake_runs_its_duration_in_game_time_then_rests_exactly_at_the_rest_position()
    {
        var go = new GameObject("cam");
        go.Transform.LocalPosition = new Vector3(1, 2, 3);
        var shake = go.AddComponent<CameraShake>();
        Assert.Equal(go.Transform, shake.camTransform);
        _host.Step();
        shake.shakeDuration = 0.5f;

        // A duration of 0.5 covers four frames of 0.125, and each still shows an offset, even the
        // one that uses up the last of the time. Only the fifth frame finds nothing left and
        // restores the rest position.
        for (int i = 0; i < 4; i++)
        {
            _host.Step(1, 0.125f);
            Assert.NotEqual(new Vector3(1, 2, 3), go.Transform.LocalPosition);
            Assert.True(Vector3.Distance(new Vector3(1, 2, 3), go.Transform.LocalPosition) <= 0.7f + 1e-5f);
        }
        _host.Step(1, 0.125f);
        Assert.Equal(new Vector3(1, 2, 3), go.Transform.LocalPosition);
        Assert.Equal(0f, shake.shakeDuration);

        // With no shake left the component still writes the rest position, so a move made from
        // outside is undone by the next step.
        go.Transform.LocalPosition = new Vector3(9, 9, 9);
        _host.Step();
        Assert.Equal(new Vector3(1, 2, 3), go.Transform.LocalPosition);
    }

    [Fact]
    public void A_shake_started_while_paused_never_runs_down()
    {
        var shake = new GameObject("cam").AddComponent<CameraShake>();
        _host.Step();
        Time.TimeScale = 0f;
        shake.shakeDuration = 0.5f;

        // Thirty frames at time scale zero add no game time, so the duration stays at 0.5 while
        // the offset is still applied.
        _host.Step(30, 0.1f);

        Assert.Equal(0.5f, shake.shakeDuration);
        Assert.NotEqual(shake.originalPos, shake.Transform.LocalPosition);
    }

    // ---- handheld bob ----

    private const float Frame = 0.0625f;

    /// <summary>
    /// With a target time of 0.25 and frames of 0.0625 the phase moves by exactly 0.25 per frame.
    /// The step here runs before any key is pressed, so callers count their frames from phase 0.
    /// </summary>
    private HandheldCamera Handheld()
    {
        var go = new GameObject("cam");
        go.Transform.LocalPosition = new Vector3(0, 1.7f, 0);
        var cam = go.AddComponent<HandheldCamera>();
        cam.targetTime = 0.25f;
        _host.Step(1, Frame);
        return cam;
    }

    [Fact]
    public void Without_input_the_camera_holds_its_rest_height_and_roll()
    {
        var cam = Handheld();
        _host.Step(10, Frame);

        Assert.Equal(1.7f, cam.Transform.LocalPosition.Y, 5);
        Assert.Equal(0f, cam.Transform.LocalEulerAngles.Z, 5);
        Assert.Equal(0f, cam.Progress);
        Assert.Equal(1, cam.PassedStep);
    }

    /// <summary>
    /// The phase climbs to 1 at frame 4, turns, passes 0 at frame 8 and reaches -1 at frame 12, so
    /// a full cycle takes 16 frames.
    /// </summary>
    [Theory]
    [InlineData(4, 1f)]
    [InlineData(8, 0f)]
    [InlineData(12, -1f)]
    [InlineData(16, 0f)]
    [InlineData(20, 1f)]
    public void With_steady_forward_input_the_phase_is_a_triangle_wave(int frames, float expectedPhase)
    {
        var cam = Handheld();
        _host.KeyDown(KeyCode.W);
        _host.Step(frames, Frame);

        Assert.Equal(expectedPhase, cam.Progress, 5);
    }

    [Fact]
    public void Releasing_the_input_resets_the_phase_and_direction()
    {
        var cam = Handheld();
        _host.KeyDown(KeyCode.W);
        // Six frames go past the peak: up to 1 at frame 4, then down to 0.5, so the direction is
        // already -1 before the release.
        _host.Step(6, Frame);
        Assert.Equal(-1, cam.PassedStep);

        _host.KeyUp(KeyCode.W);
        _host.Step(1, Frame);

        Assert.Equal(0f, cam.Progress);
        Assert.Equal(1, cam.PassedStep);
    }

    [Fact]
    public void Pure_sideways_input_bobs_without_rolling()
    {
        var cam = Handheld();
        _host.KeyDown(KeyCode.D);
        _host.Step(3, Frame);

        Assert.True(cam.Transform.LocalPosition.Y > 1.7f);
        Assert.Equal(0f, cam.Transform.LocalEulerAngles.Z, 5);
    }

    [Fact]
    public void A_negative_roll_takes_the_short_way_round()
    {
        var cam = Handheld();
        _host.KeyDown(KeyCode.W);
        _host.Step(12, Frame);
        Assert.True(cam.Progress < 0f);

        // DeltaAngle gives a signed angle, so a roll read as 359 degrees counts as -1 and fits the
        // range.
        float roll = Mathf.DeltaAngle(0f, cam.Transform.LocalEulerAngles.Z);
        Assert.InRange(roll, -cam.AmplitudeRot, 0f);
        Assert.True(cam.Transform.LocalPosition.Y < 1.7f);
    }

    // ---- pan and zoom ----

    private PanAndZoom PanZoom(bool orthographic, float startFov = 60f)
    {
        var go = new GameObject("cam");
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.FieldOfView = startFov;
        go.Transform.Position = new Vector3(0, 0, -10);
        var pz = go.AddComponent<PanAndZoom>();
        _host.Step();
        return pz;
    }

    private void Fingers(Vector2 a, Vector2 b)
    {
        _host.PointerMove(a, 0);
        _host.PointerMove(b, 1);
        _host.Step();
    }

    /// <summary>
    /// Runs one frame without movement, so that later moves have a starting distance and midpoint
    /// to be compared with.
    /// </summary>
    private void FingersDown(Vector2 a, Vector2 b)
    {
        _host.PointerDown(a, 0);
        _host.PointerDown(b, 1);
        _host.Step();
    }

    [Fact]
    public void Start_keeps_the_zoom_limits_and_logs_them()
    {
        Log.Collector.Clear();
        var pz = PanZoom(orthographic: false, startFov: 45f);
        var logs = Log.Collector.GetEntries().Where(e => e.Type == LogType.Info).Select(e => e.Message).ToArray();

        Assert.Equal(45f, pz.maximumFOVSize);
        Assert.Equal(5f, pz.maximumOrthoSize);
        Assert.Equal(["5", "45"], logs);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Other_than_two_touches_do_nothing(int touches)
    {
        var pz = PanZoom(orthographic: false);
        var camera = pz.GetComponent<Camera>()!;
        for (int i = 0; i < touches; i++) _host.PointerDown(new Vector2(100 + 50 * i, 200), i);
        _host.Step();
        for (int i = 0; i < touches; i++) _host.PointerMove(new Vector2(50 + 100 * i, 300), i);
        _host.Step();

        Assert.Equal(new Vector3(0, 0, -10), camera.Transform.Position);
        Assert.Equal(60f, camera.FieldOfView);
    }

    [Fact]
    public void Spreading_the_fingers_lowers_the_field_of_view_and_pinching_never_passes_the_start()
    {
        var pz = PanZoom(orthographic: false);
        var camera = pz.GetComponent<Camera>()!;
        FingersDown(new Vector2(150, 200), new Vector2(250, 200));
        Assert.Equal(60f, camera.FieldOfView);

        // The gap grows from 100 to 120 pixels and the view narrows by 5 degrees, or 0.25 per
        // pixel. Closing to 80 later would give 65 and is held at the start value of 60.
        Fingers(new Vector2(140, 200), new Vector2(260, 200));
        Assert.Equal(55f, camera.FieldOfView, 4);

        Fingers(new Vector2(150, 200), new Vector2(250, 200));
        Assert.Equal(60f, camera.FieldOfView, 4);
        Fingers(new Vector2(160, 200), new Vector2(240, 200));
        Assert.Equal(60f, camera.FieldOfView, 4);
    }

    [Fact]
    public void The_field_of_view_never_drops_below_a_tenth_of_a_degree()
    {
        var pz = PanZoom(orthographic: false, startFov: 2f);
        var camera = pz.GetComponent<Camera>()!;
        FingersDown(new Vector2(190, 200), new Vector2(210, 200));
        Fingers(new Vector2(10, 200), new Vector2(390, 200));

        Assert.Equal(0.1f, camera.FieldOfView, 5);
    }

    [Fact]
    public void Panning_keeps_the_world_point_under_the_fingers_and_forces_z_to_zero()
    {
        var pz = PanZoom(orthographic: true);
        var camera = pz.GetComponent<Camera>()!;
        // 5 units of half height over 200 pixels: 0.025 units per pixel.
        FingersDown(new Vector2(200, 200), new Vector2(300, 200));
        Near(new Vector3(0, 0, 0), camera.Transform.Position);
        // The midpoint (250, 200) is measured from the screen centre (200, 200), and 50 pixels
        // times 0.025 gives 1.25 units.
        Assert.Equal(new Vector2(50, 0), pz.initialMidpoint);
        Assert.Equal(new Vector2(1.25f, 0), pz.initialSceenMidPoint);

        // Both fingers move 40 pixels right and up, which is 1 unit on each axis, and the camera
        // goes the opposite way. Their distance stays the same, so the size does too.
        Fingers(new Vector2(240, 240), new Vector2(340, 240));
        Near(new Vector3(-1f, -1f, 0), camera.Transform.Position);
        Assert.Equal(5f, camera.OrthographicSize);
    }

    [Fact]
    public void Orthographic_zoom_stays_between_a_tenth_and_the_start_size()
    {
        var pz = PanZoom(orthographic: true);
        var camera = pz.GetComponent<Camera>()!;
        FingersDown(new Vector2(150, 200), new Vector2(250, 200));
        Fingers(new Vector2(140, 200), new Vector2(260, 200));
        Assert.Equal(0.1f, camera.OrthographicSize, 5);

        // Closing by 10 pixels adds 2.5 to the size of 0.1. Ten more would give 5.1, above the
        // start size of 5, and that change is dropped whole: the size stays at 2.6 and does not go
        // to 5.
        Fingers(new Vector2(145, 200), new Vector2(255, 200));
        Assert.Equal(2.6f, camera.OrthographicSize, 4);
        Fingers(new Vector2(150, 200), new Vector2(250, 200));
        Assert.Equal(2.6f, camera.OrthographicSize, 4);
    }

    // ---- framing a box ----

    [Theory]
    [InlineData(0f, 1f, 3f, 4f, -2f)]
    [InlineData(0f, 1.5f, 3f, 4f, -3f)]
    [InlineData(90f, 1f, 1f, 4f, 0f)]
    public void A_box_is_framed_from_its_largest_half_extent(float yaw, float margin, float x, float y, float z)
    {
        var camera = new GameObject("cam").AddComponent<Camera>();
        camera.FieldOfView = 90f;
        camera.Transform.EulerAngles = new Vector3(0, yaw, 0);

        // The largest half extent is 2 and the tangent of half of 90 degrees is 1, so the distance
        // is 2 times the margin. It is taken back along the view direction from (3, 4, 0), as the
        // centre's z of 5 plays no part: yaw 0 gives z -2, yaw 90 gives x 1.
        camera.PositionToBounds(new Bounds(new Vector3(3, 4, 5), new Vector3(2, 4, 1)), margin);

        Near(new Vector3(x, y, z), camera.Transform.LocalPosition);
    }
}
