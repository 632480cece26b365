/*
 * Checks CameraController on a headless host, with a camera 15 units in front of a planet at the
 * origin. The tests feed input through the host or call the controller, step frames, and read the
 * camera's position, field of view and orthographic size. Changes of target and moves to a point
 * run over several frames, so those tests step until ChangingTarget or MovingToPoint turns false,
 * with a frame limit.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Mathematics;
using Engine.Rendering;
using QueltCore.HexSphere;

namespace Game.Tests.HexSphere;

public sealed class CameraControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Camera _camera;
    private readonly CameraController _orbit;
    private readonly Transform _planet;

    public CameraControllerTests()
    {
        // The collector is static; it is cleared here so that the exception check in Dispose sees
        // this test's entries.
        Log.Collector.Clear();
        _planet = new GameObject("Planet").Transform;
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        // Kept inactive until the fields are set, so the controller first runs with its target and
        // speeds in place.
        go.SetActive(false);
        _camera = go.AddComponent<Camera>();
        _camera.FieldOfView = 60f;
        _camera.OrthographicSize = 5f;
        go.Transform.Position = new Vector3(0f, 0f, -15f);
        _orbit = go.AddComponent<CameraController>();
        _orbit.target = _planet;
        _orbit.rotateSpeed = 10f;
        _orbit.transitionSpeed = 2f;
        go.SetActive(true);
        _host.Step();
    }

    public void Dispose()
    {
        _host.Dispose();
        // Checked after the host is gone, so exceptions logged during its shutdown count too.
        Assert.Empty(Log.Collector.GetEntries(LogType.Exception));
    }

    private void Scroll(float delta, int times)
    {
        for (int i = 0; i < times; i++)
        {
            _host.Device.AddScroll(delta);
            _host.Step();
        }
    }

    // wheel notches (negative zooms out), field of view and orthographic size after them from 60 and 5
    [Theory]
    [InlineData(1, 57.5f, 4f)]
    [InlineData(3, 52.5f, 2f)]
    [InlineData(30, 5f, 1.5f)]
    [InlineData(-2, 70f, 7f)]
    [InlineData(-40, 170f, 45f)]
    public void The_wheel_zooms_the_main_camera_and_never_below_five_degrees_or_a_size_of_one_and_a_half(int notches, float fov, float size)
    {
        Scroll(MathF.Sign(notches), Math.Abs(notches));
        // Zooming in takes 2.5 degrees and size 1 a notch, zooming out adds 5 degrees and size 1:
        // two notches out give 70 and 7. Forty out would give 260 degrees and stop at 170, while
        // the size reaches 45.
        Assert.Equal(fov, _camera.FieldOfView, 3);
        Assert.Equal(size, _camera.OrthographicSize, 3);
    }

    [Fact]
    public void Repeated_target_changes_zoom_in_but_never_take_the_field_of_view_below_five()
    {
        var a = new GameObject("A").Transform;
        a.Position = new Vector3(2f, 0f, 0f);
        var b = new GameObject("B").Transform;
        b.Position = new Vector3(-2f, 0f, 0f);
        for (int i = 0; i < 40; i++)
        {
            _orbit.setTarget(i % 2 == 0 ? a : b);
            Assert.True(_orbit.ChangingTarget);
            Assert.True(_host.StepUntil(() => !_orbit.ChangingTarget, 100), "a target change did not end");
            Assert.InRange(_camera.FieldOfView, CameraController.MinFieldOfView, 60f);
        }
        Assert.Equal(CameraController.MinFieldOfView, _camera.FieldOfView);
        Assert.Equal(CameraController.MinOrthographicSize, _camera.OrthographicSize);
        // The last round, i = 39, is odd and aims at b. A dot product above 0.999 means within
        // about 2.6 degrees of it.
        Assert.True(Vector3.Dot(_orbit.Transform.Forward, Vector3.Normalize(b.Position - _orbit.Transform.Position)) > 0.999f);
    }

    [Fact]
    public void Changing_to_a_target_at_the_origin_zooms_out_to_the_size_limit_from_fifteen_units_away()
    {
        var away = new GameObject("Away").Transform;
        away.Position = new Vector3(3f, 0f, 0f);
        _orbit.setTarget(away);
        _host.StepUntil(() => !_orbit.ChangingTarget, 100);
        // Moved out to twice the distance by hand; the changes below must bring it back to 15.
        _orbit.Transform.Position = new Vector3(0f, 0f, -30f);
        float before = _camera.FieldOfView;

        for (int i = 0; i < 3; i++)
        {
            _orbit.setTarget(i % 2 == 0 ? _planet : away);
            _host.StepUntil(() => !_orbit.ChangingTarget, 100);
        }
        // The loop already ended on the planet at i = 2, so this repeats the current target, which
        // starts no change, and the wait ends at once.
        _orbit.setTarget(_planet);
        _host.StepUntil(() => !_orbit.ChangingTarget, 100);
        Assert.Equal(15f, _orbit.Transform.Position.Length(), 3);
        Assert.True(_camera.FieldOfView > before);
        Assert.Equal(5f, _camera.OrthographicSize);
        _orbit.setTarget(_planet);
        Assert.False(_orbit.ChangingTarget);
    }

    // key, inverted, expected sideways move (+1 right, -1 left), expected vertical move (+1 up, -1 down)
    [Theory]
    [InlineData(KeyCode.RightArrow, false, -1, 0)]
    [InlineData(KeyCode.RightArrow, true, 1, 0)]
    [InlineData(KeyCode.LeftArrow, false, 1, 0)]
    [InlineData(KeyCode.UpArrow, false, 0, -1)]
    [InlineData(KeyCode.UpArrow, true, 0, 1)]
    [InlineData(KeyCode.DownArrow, false, 0, 1)]
    public void Keys_orbit_the_camera_round_the_target_by_its_speed_each_frame(KeyCode key, bool inverted, int side, int vertical)
    {
        _orbit.invertHoriz = _orbit.invertVertical = inverted;
        var start = _orbit.Transform.Position;
        var (right, up) = (_orbit.Transform.Right, _orbit.Transform.Up);
        _host.KeyDown(key);
        _host.Step(3);
        _host.KeyUp(key);
        _host.Step();

        var moved = _orbit.Transform.Position;
        Assert.Equal(15f, moved.Length(), 3);
        // Speed 10 turns 10 degrees a frame, so three frames give 30; a further turn in the frame
        // after the release would make 40.
        Assert.Equal(30f, Vec3.Angle(start, moved), 1);
        // Rounding first turns float noise on the unmoved axis into 0, which Sign would otherwise
        // report as a direction.
        Assert.Equal(side, MathF.Sign(MathF.Round(Vector3.Dot(moved - start, right), 3)));
        Assert.Equal(vertical, MathF.Sign(MathF.Round(Vector3.Dot(moved - start, up), 3)));
    }

    [Fact]
    public void Dragging_orbits_so_the_surface_follows_the_pointer_and_a_short_press_does_not()
    {
        var centre = new Vector2(270f, 480f);
        _host.PointerDown(centre);
        _host.Step();
        // Six pixels is still a press, not a drag, so the position must stay exactly as it was.
        _host.PointerMove(centre + new Vector2(6f, 0f));
        _host.Step();
        _host.PointerUp();
        _host.Step();
        Assert.Equal(new Vector3(0f, 0f, -15f), _orbit.Transform.Position);

        // The planet's front point under the pointer moves right on the screen with a drag to the right.
        var front = new Vector3(0f, 0f, -5f);
        float x = _camera.WorldToScreenPoint(front).X;
        _host.PointerDown(centre);
        _host.Step();
        for (int i = 1; i <= 10; i++)
        {
            _host.PointerMove(centre + new Vector2(10f * i, 0f));
            _host.Step();
        }
        _host.PointerUp();
        _host.Step();
        Assert.Equal(15f, _orbit.Transform.Position.Length(), 3);
        Assert.True(_camera.WorldToScreenPoint(front).X > x + 20f, "the surface did not follow the drag");
    }

    [Fact]
    public void Moving_to_a_point_turns_the_camera_about_the_origin_until_it_looks_down_at_the_point()
    {
        // The camera starts on the -Z side, 90 degrees from the point, and must end above it on
        // the +X side, still 15 from the origin and looking along -X.
        var point = new Vector3(5f, 0f, 0f);
        _orbit.moveToPointOnSphere(point);
        Assert.True(_orbit.MovingToPoint);
        Assert.True(_host.StepUntil(() => !_orbit.MovingToPoint, 400), "the move did not end");
        Assert.Equal(15f, _orbit.Transform.Position.Length(), 3);
        Assert.InRange(Vec3.Angle(_orbit.Transform.Position, point), 0f, 1.5f);
        Assert.True(Vector3.Dot(_orbit.Transform.Forward, -Vector3.UnitX) > 0.999f);
    }
}
