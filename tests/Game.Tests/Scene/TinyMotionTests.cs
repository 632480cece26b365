/*
 * Checks the motion components against positions and angles worked out by hand after a known
 * stretch of simulated time. Add creates a component that updates once per frame, the test sets
 * its fields, and _host.Step or Seconds moves the clock. Frame lengths are mostly fixed fractions,
 * so easing factors and wave phases come out as round numbers. Several tests first run a frame of
 * zero length, which lets a component start from its initial pose before time moves. Vec supplies
 * the tolerant comparisons.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Events;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using QueltCore.Game.Misc.Refs;
using QueltCore.Game.Tiny;
using QueltCore.Plugins.Tools.QueltTools.Enums;

namespace Game.Tests.Scene;

public sealed class TinyMotionTests : IDisposable
{
    /// <summary>
    /// A power of two, so adding up frames gives exact times in floating point.
    /// </summary>
    private const float Quarter = 0.25f;
    private readonly TempDataFolder _data = new();
    private readonly HeadlessHost _host;

    public TinyMotionTests() => _host = new HeadlessHost(1000, 500, _data.Path);

    /// <summary>
    /// The host goes first because it was given the folder's path; the folder is removed once the
    /// host has ended.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// Forces the per-frame phase, so tests do not rest on the component's default; the phase tests
    /// overwrite it afterwards.
    /// </summary>
    private static T Add<T>(string name = "Mover") where T : TinyBehaviourUpdate
    {
        var behaviour = new GameObject(name).AddComponent<T>();
        behaviour._updateMethod = UpdateMethod.Update;
        return behaviour;
    }

    /// <summary>
    /// Converts a duration to whole quarter-second frames. Pass multiples of 0.25, since anything
    /// else is rounded: 2.5 s is 10 frames.
    /// </summary>
    private void Seconds(float seconds) => _host.Step((int)MathF.Round(seconds / Quarter), Quarter);

    /// <summary>
    /// With the default settings the mover travels 1 unit per second between -5 and 5, starting
    /// upwards. It reaches 5 at 5 s, is back at 0 at 10 s, reaches -5 at 15 s and closes the cycle
    /// at 20 s.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(5f, 5f)]
    [InlineData(10f, 0f)]
    [InlineData(15f, -5f)]
    [InlineData(20f, 0f)]
    [InlineData(2.5f, 2.5f)]
    public void Back_and_forth_ping_pongs_from_its_start_towards_the_maximum_first(float seconds, float x)
    {
        var mover = Add<BackAndForthMovement>();
        // A zero-length frame starts the component without using up any of the measured time.
        _host.Step(1, 0f);

        Seconds(seconds);

        Vec.Near(x, mover.Transform.LocalPosition.X, 1e-3f);
    }

    /// <summary>
    /// Motion is relative to the starting position: 1 + 2 s at 1 unit per second gives 3 on the
    /// chosen axis, while X keeps its 7.
    /// </summary>
    [Theory]
    [InlineData(Axis3D.Y, 1, 3f)]
    [InlineData(Axis3D.Z, 2, 3f)]
    public void Back_and_forth_works_on_the_named_axis_only(Axis3D axis, int component, float expected)
    {
        var mover = Add<BackAndForthMovement>();
        mover._axis = axis;
        mover.Transform.LocalPosition = new Vector3(7, 1, 1);
        _host.Step(1, 0f);

        Seconds(2f);

        var p = mover.Transform.LocalPosition;
        Vec.Near(expected, p[component], 1e-3f);
        Vec.Near(7f, p.X);
    }

    /// <summary>
    /// The axis is a set of bits: 0 names no axis, 3 combines two, and 8 lies outside the X, Y and
    /// Z bits 1, 2 and 4.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(8)]
    public void Back_and_forth_with_no_single_axis_fails_when_it_starts(int axis)
    {
        var mover = Add<BackAndForthMovement>();
        mover._axis = (Axis3D)axis;

        Seconds(1f);

        // The exception does not reach the test through Step. It is recorded in the log, so the
        // test looks for it there and checks that the object has not moved.
        Assert.Contains(Log.Collector.GetEntries(), e => e.Exception is ArgumentOutOfRangeException);
        Vec.Near(Vector3.Zero, mover.Transform.LocalPosition);
    }

    [Fact]
    public void Aiming_turns_about_the_selected_axes_and_without_a_target_does_nothing()
    {
        var aim = Add<AimTarget>();
        aim.rotationAxes = new Vector3(0, 1, 0);
        aim.Transform.EulerAngles = new Vector3(10, 0, 0);
        _host.Step();
        Vec.SameAngles(new Vector3(10, 0, 0), aim.Transform.EulerAngles);

        // The target lies towards +X and upwards. Full aiming would also pitch by 45 degrees, but
        // the axes vector keeps only the yaw of 90. The earlier X angle of 10 is replaced by 0, so
        // unselected axes are cleared rather than kept.
        aim.target = new GameObject("Target").Transform;
        aim.target.Position = new Vector3(5, 5, 0);
        _host.Step();

        Vec.SameAngles(new Vector3(0, 90, 0), aim.Transform.EulerAngles);
    }

    [Fact]
    public void Following_with_a_negative_speed_jumps_every_update_and_otherwise_eases()
    {
        var follow = Add<FollowTarget>();
        follow.target = new GameObject("Target").Transform;
        follow.offset = new Vector3(0, 1, 0);
        // A negative speed turns easing off: the object lands on target plus offset in one frame,
        // whatever the distance.
        follow.speed = -1;

        follow.target.Position = new Vector3(4, 0, 0);
        _host.Step();
        Vec.Near(new Vector3(4, 1, 0), follow.Transform.Position);
        follow.target.Position = new Vector3(-4, 0, 0);
        _host.Step();
        Vec.Near(new Vector3(-4, 1, 0), follow.Transform.Position);

        // The easing factor is speed times frame time, 2 * 0.25 = 0.5, so X goes half way from -4
        // to 0 and ends at -2.
        follow.speed = 2;
        follow.target.Position = new Vector3(0, 0, 0);
        _host.Step(1, Quarter);
        Vec.Near(new Vector3(-2, 1, 0), follow.Transform.Position);

        // Validate jumps straight to the target even though the speed is still 2, and no frame has
        // to run.
        follow.target.Position = new Vector3(9, 0, 0);
        follow.Validate();
        Vec.Near(new Vector3(9, 1, 0), follow.Transform.Position);
    }

    [Fact]
    public void Copying_position_and_rotation_scales_the_offset_by_the_own_world_scale()
    {
        var copy = Add<CopyPositionAndRotation>();
        // The world scale of 2 doubles the offset, so Y ends at 0 + 1 * 2 = 2. The rotation offset
        // is added to the target's angles, 30 + 10 = 40.
        copy.Transform.LocalScale = new Vector3(2, 2, 2);
        copy._target = new GameObject("Target").Transform;
        copy._target.Position = new Vector3(1, 0, 0);
        copy._target.EulerAngles = new Vector3(0, 30, 0);
        copy._positionOffset = new Vector3(0, 1, 0);
        copy._rotationOffset = new Vector3(0, 10, 0);
        copy._copyTargetRotation = true;

        _host.Step();
        Vec.Near(new Vector3(1, 2, 0), copy.Transform.Position);
        Vec.SameAngles(new Vector3(0, 40, 0), copy.Transform.EulerAngles);

        // Without copying, the rotation offset alone becomes the local rotation.
        copy._copyTargetRotation = false;
        _host.Step();
        Vec.SameAngles(new Vector3(0, 10, 0), copy.Transform.LocalEulerAngles);

        var plain = Add<CopyPosition>();
        plain._target = copy._target;
        plain._offset = new Vector3(0, 0, 3);
        _host.Step();
        Vec.Near(new Vector3(1, 0, 3), plain.Transform.Position);
    }

    /// <summary>
    /// The first two numbers are axis bits, 1 for X, 2 for Y and 4 for Z, and several may be set. A
    /// unit of drag gives half a degree, with a sign that depends on the pairing: horizontal drag
    /// is negative about Y, positive about X and Z; vertical drag is negative about X and Y,
    /// positive about Z. So a vertical 2 with bits 6 gives Y -1 and Z 1.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 3, 0, 0, -1.5f, 0)]
    [InlineData(1, 0, 3, 0, 1.5f, 0, 0)]
    [InlineData(4, 1, 2, 4, -2f, 0, 1f)]
    [InlineData(0, 6, 0, 2, 0, -1f, 1f)]
    public void Drag_deltas_become_angles(int xRotates, int yRotates, float dx, float dy, float ax, float ay, float az)
    {
        var drag = Add<DragToRotate>();
        drag._xRotates = (Axis3D)xRotates;
        drag._yRotates = (Axis3D)yRotates;

        Vec.Near(new Vector3(ax, ay, az), drag.DeltaToAngles(new Vector2(dx, dy)));
    }

    [Fact]
    public void Dragging_right_turns_the_target_and_the_spin_coasts_out_after_release()
    {
        var drag = Add<DragToRotate>();
        drag.target = new GameObject("Model").Transform;
        drag._xRotates = Axis3D.Y;
        var pointer = new PointerEventData(null) { Delta = new Vector2(3, 0) };

        drag.OnPointerDown(pointer);
        _host.Step();
        Vec.SameAngles(new Vector3(0, -1.5f, 0), drag.target.LocalEulerAngles);

        // A delta of 40 would be -20 degrees at half a degree per unit, yet the turn is only 2.5,
        // from -1.5 to -4, so the speed is capped.
        pointer.Delta = new Vector2(40, 0);
        _host.Step();
        Vec.SameAngles(new Vector3(0, -4f, 0), drag.target.LocalEulerAngles);

        // The first frame after release still turns the full 2.5 degrees; the next 0.1 s frame
        // turns half of that, 1.25, giving -7.75.
        drag.OnPointerUp(pointer);
        _host.Step(1, 0.1f);
        Vec.SameAngles(new Vector3(0, -6.5f, 0), drag.target.LocalEulerAngles);
        _host.Step(1, 0.1f);
        Vec.SameAngles(new Vector3(0, -7.75f, 0), drag.target.LocalEulerAngles);
    }

    [Fact]
    public void Keeping_on_screen_pulls_a_position_left_of_the_screen_to_the_bound_at_the_same_depth()
    {
        // The tag has to be set for this camera to be found as the main one; the component is
        // given no camera directly.
        var camera = new GameObject("Main") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var keep = Add<KeepOnScreen>();
        keep.screenBoundsLower = new Vector2(0.1f, 0.1f);
        keep.screenBoundsUpper = new Vector2(0.9f, 0.9f);
        keep.Transform.Position = new Vector3(-100, 0, 10);

        _host.Step();

        // Comparing in viewport space shows the clamp itself: X is pulled to the lower bound 0.1,
        // Y was already in the middle at 0.5, and the depth stays 10.
        var viewport = camera.WorldToViewportPoint(keep.Transform.Position);
        Vec.Near(new Vector3(0.1f, 0.5f, 10), viewport);
        // The position from before the clamp is remembered, which is what ReturnToOriginalPosition
        // restores.
        Vec.Near(new Vector3(-100, 0, 10), keep._originalPosition);

        keep.ReturnToOriginalPosition();
        Vec.Near(new Vector3(-100, 0, 10), keep.Transform.Position);
    }

    [Fact]
    public void Holding_and_easing_rotations()
    {
        // The parent's 45 degrees serve both halves: KeepRotation must cancel them to hold a world
        // yaw of 10, while LerpRotation aims at 45 + 5 = 50 and covers 2 * 0.25 = half of that
        // from 0, giving 25.
        var parent = new GameObject("Parent").Transform;
        parent.EulerAngles = new Vector3(0, 45, 0);
        var keep = Add<KeepRotation>();
        keep.Transform.SetParent(parent);
        keep._angles = new Vector3(0, 10, 0);
        var lerp = Add<LerpRotation>();
        lerp._target = parent;
        lerp._offset = new Vector3(0, 5, 0);
        lerp._speed = 2;

        _host.Step(1, Quarter);

        Vec.SameAngles(new Vector3(0, 10, 0), keep.Transform.EulerAngles);
        Vec.Near(25f, lerp.Transform.EulerAngles.Y, 1e-3f);
    }

    [Theory]
    [InlineData(Space.World)]
    [InlineData(Space.Self)]
    public void Simple_rotation_spins_in_the_chosen_space(Space space)
    {
        var spin = Add<SimpleRotate>();
        spin.Transform.EulerAngles = new Vector3(0, 0, 90);
        spin._axis = Vector3.UnitX;
        spin._space = space;
        spin._speed = 90;

        // Four quarter-second frames at 90 degrees per second make one quarter turn.
        _host.Step(4, Quarter);

        // Order of multiplication decides the space: the spin on the left acts about world axes,
        // on the right about the object's own tilted axes.
        var expected = space == Space.World
            ? Quat.AngleAxis(90, Vector3.UnitX) * Quat.Euler(0, 0, 90)
            : Quat.Euler(0, 0, 90) * Quat.AngleAxis(90, Vector3.UnitX);
        // The absolute value is needed because a quaternion and its negation are the same
        // rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, spin.Transform.Rotation)) > 0.9999f, $"{spin.Transform.EulerAngles}");
    }

    /// <summary>
    /// One second at 90 degrees per second about the default Y axis. Time scale 0 stops scaled
    /// updates but not unscaled ones, and the physics phase does not advance at all then.
    /// </summary>
    [Theory]
    [InlineData(UpdateMethod.None, false, 1f, 0f)]
    [InlineData(UpdateMethod.Update, false, 1f, 90f)]
    [InlineData(UpdateMethod.LateUpdate, false, 1f, 90f)]
    [InlineData(UpdateMethod.Update, false, 0f, 0f)]
    [InlineData(UpdateMethod.Update, true, 0f, 90f)]
    [InlineData(UpdateMethod.LateUpdate, true, 0f, 90f)]
    [InlineData(UpdateMethod.FixedUpdate, false, 0f, 0f)]
    public void Updates_come_in_the_chosen_phase_with_scaled_or_real_time(UpdateMethod method, bool unscaled, float timeScale, float degrees)
    {
        var spin = Add<SimpleRotate>();
        spin._updateMethod = method;
        spin._unscaledUpdate = unscaled;
        spin._speed = 90;
        Time.TimeScale = timeScale;

        _host.Step(4, Quarter);

        Vec.SameAngles(new Vector3(0, degrees, 0), spin.Transform.EulerAngles);
    }

    [Fact]
    public void Physics_step_updates_advance_by_the_fixed_step()
    {
        var spin = Add<SimpleRotate>();
        spin._updateMethod = UpdateMethod.FixedUpdate;
        spin._speed = 90;
        Time.FixedDeltaTime = 0.02f;

        // 50 frames of 0.02 s match 50 physics steps of 1.8 degrees. The comparison tolerates
        // about 1.6 degrees, so even one lost step would fail.
        _host.Step(50, 0.02f);

        Vec.SameAngles(new Vector3(0, 90, 0), spin.Transform.EulerAngles);
    }

    /// <summary>
    /// Part i peaks at i * 0.5 s and a lap takes 2 s, so part 0 peaks again at 2 s. Alpha falls
    /// from 1 to the resting 0.5 within 0.25 s on either side of the peak: at 1.625 s part 3 is
    /// 0.125 s past its peak at 1.5 and shows 0.75.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "0.5 0.5 0.5 0.5")]
    [InlineData(0.5f, "0.5 1 0.5 0.5")]
    [InlineData(1.625f, "0.5 0.5 0.5 0.75")]
    [InlineData(1.875f, "0.75 0.5 0.5 0.5")]
    [InlineData(2f, "1 0.5 0.5 0.5")]
    public void A_spinner_band_travels_round_the_parts(float seconds, string alphas)
    {
        var spinner = Add<Spinner>();
        for (int i = 0; i < 4; i++)
            spinner.parts.Add(new GameObject($"Part{i}").AddComponent<Image>());

        _host.Step((int)MathF.Round(seconds / 0.125f), 0.125f);

        var expected = alphas.Split(' ').Select(float.Parse).ToList();
        for (int i = 0; i < 4; i++) Vec.Near(expected[i], spinner.parts[i].Alpha);
    }

    [Theory]
    [InlineData(true, 3f)]
    [InlineData(false, 1f)]
    public void Waves_run_around_the_start_or_the_parent_origin(bool applyOrigin, float peakY)
    {
        var wave = Add<WaveMovement>();
        wave.Transform.LocalPosition = new Vector3(0, 2, 0);
        wave._axis = Vector3.UnitY;
        wave._amplitude = 1;
        // With this frequency the sine reaches its peak at 0.5 s, which is the two quarter-second
        // frames run below. The wave then adds its full amplitude to the start (2 + 1 = 3, 20 + 10
        // = 30) or, without the origin, stands alone as 1 and 10.
        wave._frequency = MathF.PI;
        wave._applyOrigin = applyOrigin;
        var turn = Add<WaveRotation>();
        turn.Transform.LocalEulerAngles = new Vector3(0, 20, 0);
        turn._axis = Vector3.UnitY;
        turn._amplitude = 10;
        turn._frequency = MathF.PI;
        turn._applyOrigin = applyOrigin;

        _host.Step(2, Quarter);

        Vec.Near(peakY, wave.Transform.LocalPosition.Y);
        Vec.SameAngles(new Vector3(0, applyOrigin ? 30 : 10, 0), turn.Transform.LocalEulerAngles);
    }

    [Fact]
    public void A_carried_stack_trails_while_moving_and_sways_after_stopping()
    {
        var stack = Add<ShiftStackWhileMoving>();
        var items = Enumerable.Range(0, 3).Select(i =>
        {
            var item = new GameObject($"Item{i}", stack.Transform).Transform;
            item.LocalPosition = new Vector3(0, i, 0);
            return item;
        }).ToList();
        // Lets the stack take its resting layout and position before the carrier moves; the next
        // frame then sees a jump of 1 unit in Z.
        _host.Step(1, 0f);

        stack.Transform.Position = new Vector3(0, 0, 1);
        _host.Step(1, 0.1f);

        // The bottom item stays fixed, and the lag grows with height, opposite to the movement.
        // Height within the stack is unaffected.
        Vec.Near(Vector3.Zero, items[0].LocalPosition);
        Assert.True(items[2].LocalPosition.Z < items[1].LocalPosition.Z && items[1].LocalPosition.Z < 0,
            $"{items[1].LocalPosition.Z} {items[2].LocalPosition.Z}");
        Vec.Near(1f, items[1].LocalPosition.Y);

        // Over 3 s at rest the top item has to swing past its resting place to positive Z and then
        // settle to within 0.05.
        var zs = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            _host.Step(1, 0.05f);
            zs.Add(items[2].LocalPosition.Z);
        }
        Assert.Contains(zs, z => z > 0);
        Assert.True(MathF.Abs(zs[^1]) < 0.05f, $"still swinging at {zs[^1]}");
    }

    [Theory]
    [InlineData(false, false, 0, 0, 1, true)]
    [InlineData(false, false, 0, 0, -1, true)]
    [InlineData(true, true, 0, 0, 1, true)]
    [InlineData(true, false, 0, 0, 1, false)]
    public void A_billboard_faces_the_way_its_camera_faces(bool injectCamera, bool injected, float dx, float dy, float dz, bool turns)
    {
        var camera = new GameObject("Cam").AddComponent<Camera>();
        camera.Transform.Rotation = Quat.Euler(20, 60, 0);
        var board = Add<Billboard>();
        board._direction = new Vector3(dx, dy, dz);
        board._injectCamera = injectCamera;
        // Left null when injection is requested, so a camera can only come from the reference set
        // on the next line. With neither, the board keeps its default forward.
        board._camera = injectCamera ? null : camera;
        if (injected) board._mainCameraRef = camera.GameObject.AddComponent<MainCameraRef>();

        _host.Step();

        // The configured direction is read in camera space, so -1 on Z makes the board face
        // against the camera's view; its up vector follows the camera in both cases.
        var expected = turns ? Vector3.Transform(new Vector3(dx, dy, dz), camera.Transform.Rotation) : Vector3.UnitZ;
        Vec.Near(expected, board.Transform.Forward);
        if (turns) Vec.Near(camera.Transform.Up, board.Transform.Up);
    }
}
