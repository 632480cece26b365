/*
 * Drives SlideControlController with a simulated pointer, frame by frame, and reads back its delta
 * and offset. The constructor binds a camera and has the fixture's container build the controller;
 * a test then assigns settings, calls Start, and alternates pointer changes with host steps,
 * because the results are read only after a step has processed the change. Dispose releases the
 * controller before the fixture that built it.
 */
using System.Numerics;
using Engine.Diagnostics;
using Game.Tests.Flow;
using Game.Tests.Scene;
using QueltCore.Game.Controllers;
using QueltCore.Game.Settings;
using QueltCore.Plugins.Tools.QueltTools.Enums;

namespace Game.Tests.Controls;

public sealed class SlideControlControllerTests : IDisposable
{
    private readonly JoystickFixture _f = new();
    private readonly SlideControlController _slide;

    public SlideControlControllerTests()
    {
        // Bound before Instantiate, so the container already has the camera when it builds the
        // controller.
        _f.Container.BindInstance(CatcherFixture.MainCamera());
        _slide = _f.Container.Instantiate<SlideControlController>();
    }

    public void Dispose()
    {
        _slide.Dispose();
        _f.Dispose();
    }

    private static SlideControlSettings.Settings Entry(bool clamp = true) => new() { id = "s", clampOffset = clamp };

    [Fact]
    public void Start_without_settings_fails_with_the_message()
    {
        var e = Assert.Throws<InvalidOperationException>(() => _slide.Start(UpdateMethod.Update));
        Assert.Equal("Settings can't be null. Assign before call Start.", e.Message);
        Assert.False(_slide.started);
    }

    [Theory]
    // axis, finger move in pixels (screen 400) -> delta (viewport 0.1 maps to factor 1.9)
    [InlineData(Axis2D.X, 40f, 0f, 0.19f)]
    [InlineData(Axis2D.X, -40f, 0f, -0.19f)]
    [InlineData(Axis2D.Y, 40f, 40f, 0.19f)]
    [InlineData(Axis2D.Y, 40f, 0f, 0f)]
    public void A_slide_along_the_axis_gives_a_sensitive_delta_that_adds_to_the_offset(Axis2D axis, float dx, float dy, float expected)
    {
        _slide.settings = Entry();
        _slide.axis = axis;
        _slide.Start(UpdateMethod.Update);
        // The press gets a step of its own, so the following move is measured from a known finger
        // position. For 40 px the result is 40 / 400 = 0.1 of the viewport, times 1.9 = 0.19; on
        // axis Y the same sideways move gives 0.
        _f.Host.PointerDown(JoystickFixture.Press);
        _f.Host.Step();
        _f.Host.PointerMove(JoystickFixture.Press + new Vector2(dx, dy));
        _f.Host.Step();
        Assert.Equal(expected, _slide.delta, 3);
        Assert.Equal(expected, _slide.offset, 3);
    }

    [Fact]
    public void The_offset_is_clamped_and_without_a_finger_the_delta_decays_while_the_offset_stays()
    {
        _slide.settings = Entry();
        _slide.settings.offsetMinMax = new Vector2(-0.3f, 0.3f);
        _slide.Start(UpdateMethod.LateUpdate);
        _f.Host.PointerDown(new Vector2(0, 200));
        _f.Host.Step();
        // Four moves of 100 px push the offset past the narrow 0.3 limit, so the exact value below
        // can come only from the clamp.
        for (int x = 100; x <= 400; x += 100)
        {
            _f.Host.PointerMove(new Vector2(x, 200));
            _f.Host.Step();
        }
        Assert.Equal(0.3f, _slide.offset, 4);
        float last = _slide.delta;
        // Clamping holds the offset but not the delta, which is still positive in the step where
        // the offset sits at its limit.
        Assert.True(last > 0f);

        _f.Host.PointerUp();
        _f.Host.Step(5);

        // The lower bound shows that the delta fades over several steps rather than dropping to
        // zero when the finger lifts.
        Assert.InRange(_slide.delta, 0.0001f, last * 0.5f);
        Assert.Equal(0.3f, _slide.offset, 4);
    }

    [Fact]
    public void A_finger_already_down_at_start_is_taken_and_stop_ends_the_steps()
    {
        // Pressed and stepped before Start, so the controller sees no new press and has to adopt
        // the finger that is already down.
        _f.Host.PointerDown(JoystickFixture.Press);
        _f.Host.Step();
        _slide.settings = Entry(clamp: false);
        _slide.Start(UpdateMethod.FixedUpdate);
        _f.Host.PointerMove(JoystickFixture.Press + new Vector2(40, 0));
        _f.Host.Step(1, 0.02f);
        Assert.Equal(0.19f, _slide.offset, 3);

        _slide.Stop();
        _f.Host.Step(1, 0.02f);
        // A far larger move than the first one: if stepping continued after Stop, the unclamped
        // offset would leave 0.19.
        _f.Host.PointerMove(JoystickFixture.Press + new Vector2(200, 0));
        _f.Host.Step(3, 0.02f);

        Assert.False(_slide.started);
        Assert.Equal(0.19f, _slide.offset, 3);
    }

    [Fact]
    public void No_update_method_logs_and_steps_every_frame()
    {
        var log = new LogLines();
        _slide.settings = Entry();
        _slide.Start(UpdateMethod.None);
        Assert.Contains("Can't be used here. Default selected.", log.Of(LogType.Error));
        _f.Host.PointerDown(JoystickFixture.Press);
        _f.Host.Step();
        _f.Host.PointerMove(JoystickFixture.Press + new Vector2(40, 0));
        _f.Host.Step();
        Assert.Equal(0.19f, _slide.offset, 3);
        // The property keeps the value that was passed in, even though the stepping falls back to
        // the default.
        Assert.Equal(UpdateMethod.None, _slide.updateMethod);
    }

    [Theory]
    [InlineData(Axis2D.X, 3f)]
    [InlineData(Axis2D.Y, -1f)]
    public void The_axis_delta_is_the_difference_along_the_axis(Axis2D axis, float expected)
    {
        _slide.axis = axis;
        // First point minus second along the chosen axis: X gives 5 - 2 = 3 and Y gives 1 - 2 =
        // -1. Z plays no part, and neither settings nor Start are needed.
        Assert.Equal(expected, _slide.CalcDeltaAxis(new Vector3(5, 1, 9), new Vector3(2, 2, 0)));
    }
}
