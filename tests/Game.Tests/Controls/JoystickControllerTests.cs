/*
 * Checks how the joystick controller turns presses and moves into signals, an active state, and
 * screen and world directions. Each test adjusts the fixture's settings before calling Make, then
 * moves pointers on the host; the controller ticks in the host's update, so pointer input takes
 * effect only once a frame is stepped. Unless a test says otherwise, the numbers rest on a press
 * at (200, 200), a radius of 40 pixels and an enable offset of 5. The fixture records the signals
 * in order, so whole sequences can be compared.
 */
using System.Numerics;
using QueltCore.Game.Controllers;
using QueltCore.Game.Settings;

namespace Game.Tests.Controls;

public sealed class JoystickControllerTests : IDisposable
{
    private readonly JoystickFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Allows a thousandth for rounding in the trigonometry and normalising; the label names the
    /// quantity in the failure message.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual, string what)
        => Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"{what}: expected {expected}, was {actual}");

    private static void Near(Vector3 expected, Vector3 actual, string what)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{what}: expected {expected}, was {actual}");

    [Fact]
    public void A_press_that_stays_within_the_enable_offset_raises_only_up_on_release()
    {
        var joystick = _f.Make();
        // Three pixels is under the enable offset of 5, so the press is held but the joystick
        // never becomes active, and neither "down" nor "drag" is raised.
        _f.PressAndDrag(new Vector2(3, 0));
        _f.Host.Step(3);
        Assert.True(joystick.down);
        Assert.False(joystick.active);

        _f.Host.PointerUp();
        _f.Host.Step();

        Assert.Equal(["up"], _f.Signals);
        Assert.False(joystick.down);
    }

    [Fact]
    public void The_mouse_press_and_drag_activates_it_and_drags_every_frame_until_release()
    {
        var joystick = _f.Make();
        var device = _f.Host.Device;
        device.SetMousePosition(JoystickFixture.Press);
        device.SetMouseButton(0, true);
        _f.Host.Step();
        device.SetMousePosition(JoystickFixture.Press + new Vector2(0, 20));
        _f.Host.Step(3);
        Assert.Equal(JoystickFixture.Press, joystick.downPosition);
        Assert.True(joystick.active);
        Near(new Vector2(0, 0.5f), joystick.screenDirection, "half way up");
        // Screen up is world forward with the default (90, 0, 0) screen-to-world turn.
        Near(new Vector3(0, 0, 0.5f), joystick.worldDirection, "world");
        Assert.Equal(20f, joystick.deviation, 3);

        device.SetMouseButton(0, false);
        _f.Host.Step(2);

        // The press frame raises nothing. "down" marks the activation, in the first frame after
        // the move, which drags as well; the next two frames drag although the pointer rests. The
        // second frame after the release adds nothing.
        Assert.Equal(["down", "drag", "drag", "drag", "up"], _f.Signals);
    }

    /// <summary>
    /// The raw share is length / 40. Below the dead zone it becomes 0 and beyond saturation 1, but
    /// in between it passes through without rescaling: 20 / 40 with limits 0.3 and 0.8 stays 0.5,
    /// not 0.4. Semi stiffness brings only the world direction to full length; Full does so for the
    /// screen direction and the deviation too.
    /// </summary>
    [Theory]
    // stiffness, drag length (radius 40), dead zone, saturation -> deviationNormalized, |screenDirection|, |worldDirection|, deviation
    [InlineData(JoystickSettings.Stiffness.None, 4f + 6f, 0.3f, 0.8f, 0f, 0f, 0f, 0f)] // 0.25 under the dead zone
    [InlineData(JoystickSettings.Stiffness.None, 20f, 0.3f, 0.8f, 0.5f, 0.5f, 0.5f, 20f)]
    [InlineData(JoystickSettings.Stiffness.None, 36f, 0.3f, 0.8f, 1f, 1f, 1f, 40f)] // 0.9 beyond saturation
    [InlineData(JoystickSettings.Stiffness.Semi, 20f, 0f, 1f, 0.5f, 0.5f, 1f, 20f)]
    [InlineData(JoystickSettings.Stiffness.Full, 20f, 0f, 1f, 1f, 1f, 1f, 40f)]
    [InlineData(JoystickSettings.Stiffness.None, 80f, 0f, 1f, 1f, 1f, 1f, 40f)] // beyond the radius without follow
    public void Stiffness_dead_zone_and_saturation_shape_the_output(JoystickSettings.Stiffness stiffness, float length,
        float deadZone, float saturation, float normalized, float screen, float world, float deviation)
    {
        _f.Settings.stiffness = stiffness;
        _f.Settings.deviationExtremes = new Vector2(deadZone, saturation);
        var joystick = _f.Make();
        _f.PressAndDrag(new Vector2(length, 0));

        Assert.Equal(normalized, joystick.deviationNormalized, 3);
        Assert.Equal(screen, joystick.screenDirection.Length(), 3);
        Assert.Equal(world, joystick.worldDirection.Length(), 3);
        Assert.Equal(deviation, joystick.deviation, 3);
        // The unclamped value ignores stiffness and limits, so a drag of 80 reads 2 while the
        // normalized one stops at 1.
        Assert.Equal(length / 40f, joystick.deviationNormalizedUnclamped, 3);
    }

    [Fact]
    public void The_radius_counts_in_canvas_units_times_the_canvas_scale()
    {
        // The radius becomes 40 × 2 = 80 pixels, so a drag of 40 pixels is half way. The deviation
        // itself stays in pixels.
        _f.Catcher.canvas.ScaleFactor = 2f;
        var joystick = _f.Make();
        _f.PressAndDrag(new Vector2(40, 0));
        Assert.Equal(0.5f, joystick.deviationNormalized, 3);
        Assert.Equal(40f, joystick.deviation, 3);
    }

    [Fact]
    public void Following_outside_drags_the_base_one_radius_behind_the_finger_and_raises_down_each_frame()
    {
        _f.Settings.followWhenOutside = true;
        var joystick = _f.Make();
        _f.PressAndDrag(new Vector2(80, 0));
        // The finger is at x 280, and the base comes to rest one radius behind it: 280 - 40 = 240.
        Assert.Equal(new Vector2(240, 200), joystick.downPosition);
        // Still the distance before the base moved, 80 / 40.
        Assert.Equal(2f, joystick.deviationNormalizedUnclamped, 3);
        Assert.Equal(1f, joystick.deviationNormalized, 3);

        _f.Host.PointerMove(new Vector2(240, 300));
        _f.Host.Step();
        // The finger is 100 pixels above the base at (240, 200), so the base rises to 300 - 40 =
        // 260.
        Near(new Vector2(240, 260), joystick.downPosition, "base after the turn");
        _f.Host.Step();

        // activation, following, following again; the still frame after them only drags.
        Assert.Equal(["down", "down", "drag", "down", "drag", "drag"], _f.Signals);
    }

    [Fact]
    public void A_pointer_on_the_press_point_gives_a_zero_direction()
    {
        var joystick = _f.Make();
        _f.PressAndDrag(new Vector2(30, 0));
        // Passing the base itself gives an offset of zero length, which a plain normalise would
        // turn into NaN.
        joystick.UpdateDirection(joystick.downPosition);
        Assert.Equal(Vector2.Zero, joystick.screenDirection);
        Assert.Equal(Vector3.Zero, joystick.worldDirection);
        Assert.Equal(0f, joystick.deviation);
        Assert.Equal(Vector2.Zero, joystick.lastScreenDirection);
    }

    /// <summary>
    /// Angles are counted from the origin direction, counterclockwise positive. In the uneven row,
    /// right is at -90 and lands on -30, which from straight up is (sin 30°, cos 30°) = (0.5,
    /// 0.866). The direction (0.2, 1) lies at about -11 degrees and only gets normalised.
    /// </summary>
    [Theory]
    // origin, min, max, drag direction -> clamped screen direction
    [InlineData(0f, 1f, -45f, 45f, 1f, 0f, 0.7071f, 0.7071f)] // right is -90: onto -45
    [InlineData(0f, 1f, -45f, 45f, -1f, 0f, -0.7071f, 0.7071f)] // left is +90: onto +45
    [InlineData(0f, 1f, -45f, 45f, 0.2f, 1f, 0.1961f, 0.9806f)] // inside: untouched
    [InlineData(0f, 1f, -30f, 60f, 1f, 0f, 0.5f, 0.866f)] // uneven range: the nearer bound, -30
    [InlineData(1f, 0f, -10f, 10f, 0f, 1f, 0.9848f, 0.1736f)] // origin right, up is +90: onto +10
    public void The_angle_clamp_puts_the_direction_on_the_nearer_bound(float ox, float oy, float min, float max, float dx, float dy, float ex, float ey)
    {
        _f.Settings.clampAngles = true;
        _f.Settings.origin = new Vector2(ox, oy);
        _f.Settings.angleMinMax = new Vector2(min, max);
        var joystick = _f.Make();
        // Scaled to the full radius of 40, so the resulting direction has length 1 and can be
        // compared with a unit vector.
        _f.PressAndDrag(Vector2.Normalize(new Vector2(dx, dy)) * 40f);
        Near(new Vector2(ex, ey), joystick.screenDirection, "clamped");
        Near(-new Vector2(ex, ey), joystick.lastScreenDirection, "last is turned half round");
    }

    [Fact]
    public void Two_holders_keep_it_disabled_until_both_enable()
    {
        var joystick = _f.Make();
        var permission = _f.Container.Resolve<JoystickEnablePermissionController>();
        object a = new(), b = new();
        // Blocks are kept per holder object: a's release leaves b's in force, so the joystick
        // stays disabled.
        permission.Disable(a, false);
        permission.Disable(b, false);
        permission.Enable(a);
        Assert.False(joystick.enabled);

        _f.PressAndDrag(new Vector2(20, 0));
        _f.Host.Step();
        Assert.False(joystick.down);

        permission.Enable(b);
        Assert.True(joystick.enabled);
        // Ends the press made while disabled, so that the next one is new. That ignored press
        // leaves no "up" in the signals.
        _f.Host.PointerUp();
        _f.Host.Step();
        _f.PressAndDrag(new Vector2(20, 0));
        Assert.Equal(["down", "drag"], _f.Signals);
    }

    [Fact]
    public void Disabling_with_release_ends_the_drag_and_without_release_only_stops_the_drag_signal()
    {
        var joystick = _f.Make();
        _f.PressAndDrag(new Vector2(20, 0));
        // Without release the drag stays active and only its signal stops, so two further frames
        // add nothing to the list.
        joystick.Disable(false);
        _f.Host.Step(2);
        Assert.True(joystick.active);
        Assert.Equal(["down", "drag"], _f.Signals);

        joystick.Disable(true);
        _f.Host.Step();

        Assert.False(joystick.active);
        Assert.Equal(["down", "drag", "up"], _f.Signals);
    }

    [Fact]
    public void A_second_finger_neither_takes_over_nor_ends_the_drag()
    {
        var joystick = _f.Make();
        _f.PressAndDrag(new Vector2(20, 0));
        // Pointer 1 goes down elsewhere while pointer 0 holds the joystick; the base must stay at
        // the first press.
        _f.Host.PointerDown(new Vector2(50, 50), 1);
        _f.Host.Step();
        Assert.Equal(JoystickFixture.Press, joystick.downPosition);

        _f.Host.PointerUp(1);
        _f.Host.Step();

        Assert.True(joystick.active);
        Assert.DoesNotContain("up", _f.Signals);
    }

    [Fact]
    public void States_activate_and_deactivate_it_and_deactivation_releases_a_held_finger()
    {
        _f.Settings.activateAtStart = false;
        // The setting is a comma-separated list of state names, each of which has to match by
        // itself.
        _f.Settings.activateOnState = "Play,Tutorial";
        _f.Settings.deactivateOnState = "Pause";
        var joystick = _f.Make();
        Assert.True(joystick.HasActivationState("Tutorial"));
        Assert.True(joystick.HasDeactivationState("Pause"));
        _f.PressAndDrag(new Vector2(20, 0));
        Assert.Empty(_f.Signals);

        joystick.Activate();
        // Activating resets the last direction to straight down the screen.
        Assert.Equal(new Vector2(0, -1), joystick.lastScreenDirection);
        _f.Host.PointerUp();
        _f.Host.Step();
        _f.PressAndDrag(new Vector2(20, 0));
        // The finger is still on the screen here, so the "up" comes from the deactivation, and
        // only once over the two frames.
        joystick.Deactivate();
        _f.Host.Step(2);

        Assert.Equal(["down", "drag", "up"], _f.Signals);
        Assert.False(joystick.down);
    }
}
