/*
 * Tests how pointer movement over a full-screen catcher becomes swipe speeds, and how each
 * listener coasts to a stop after the finger lifts. The catcher's Tick is hooked into the host's
 * update phase, so nothing is measured until a frame is stepped. Press and MoveBy therefore queue
 * the pointer input and step once with a chosen frame time, while Listen records the speeds a
 * listener is given. The hook is released before the host it belongs to.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using QueltCore.Game.Tools.EventCatcherService;

namespace Game.Tests.Scene;

public sealed class SwipeEventCatcherTests : IDisposable
{
    private static readonly Vector2 Start = new(100, 200);

    private readonly HeadlessHost _host = new(400, 400);
    private readonly EventCatcher _catcher;
    private readonly SwipeEventCatcher _swipe;
    private readonly IDisposable _tick;

    public SwipeEventCatcherTests()
    {
        _catcher = CatcherFixture.FullScreenCatcher();
        _swipe = CatcherFixture.Container(_catcher).Instantiate<SwipeEventCatcher>();
        _tick = _host.Loop.AddHook(LoopPhase.Update, _swipe.Tick);
        _host.Step();
    }

    public void Dispose()
    {
        _tick.Dispose();
        _host.Dispose();
    }

    private List<Vector2> Listen(float drag = 0f, float stopSpeed = 0f)
    {
        var calls = new List<Vector2>();
        _swipe.AddListener(s => calls.Add(s), drag, stopSpeed);
        return calls;
    }

    private void Press(float dt = 0.02f)
    {
        _host.PointerDown(Start);
        _host.Step(1, dt);
    }

    /// <summary>
    /// Moves relative to the current pointer, so a press must come first: without one there is no
    /// pointer 0 to read. The distance is in screen pixels.
    /// </summary>
    private void MoveBy(float dx, float dt)
    {
        _host.PointerMove(_catcher.GetPointer(0)!.Position + new Vector2(dx, 0));
        _host.Step(1, dt);
    }

    [Fact]
    public void A_press_without_listeners_starts_no_tracking()
    {
        Press();
        Assert.False(_swipe.isPressed);
        Assert.Equal(-1f, _swipe.pressTime);
    }

    [Fact]
    public void A_press_stops_every_listener_at_once()
    {
        var a = Listen();
        var b = Listen();
        // Gives both listeners a speed of their own first, so that the zeros after the press are a
        // real change.
        _swipe.Dispatch(new Vector2(3, 4));

        _host.StepSeconds(0.5f);
        Press();

        Assert.True(_swipe.isPressed);
        Assert.Equal(Time.ScaledTime, _swipe.pressTime, 3);
        Assert.Equal(Vector2.Zero, a[^1]);
        Assert.Equal(Vector2.Zero, b[^1]);
        Assert.All(_swipe.listeners, l => Assert.Equal(Vector2.Zero, l.speed));
    }

    /// <summary>
    /// The speed is distance / frame time / 100: 100 / 0.02 / 100 = 50, and the same distance over
    /// 0.1 seconds gives 10.
    /// </summary>
    [Theory]
    [InlineData(100f, 0.02f, 50f)]
    [InlineData(-40f, 0.02f, -20f)]
    [InlineData(100f, 0.1f, 10f)]
    public void Speed_is_canvas_units_per_second_over_100(float dx, float dt, float expected)
    {
        var calls = Listen();
        Press();
        MoveBy(dx, dt);

        Assert.Equal(new Vector2(dx, 0), _swipe.swipeDistance);
        Assert.Equal(expected, _swipe.swipeSpeed.X, 3);
        Assert.Equal(expected, calls[^1].X, 3);
    }

    [Fact]
    public void Canvas_units_scale_the_pixel_movement()
    {
        // Pulls the right edge to the middle of the screen. With the catcher at half width, 100
        // pixels count as 50 units.
        _catcher.rectTransform.AnchorMax = new Vector2(0.5f, 1f);
        Listen();
        Press();
        MoveBy(100f, 0.02f);

        Assert.Equal(new Vector2(50, 0), _swipe.swipeDistance);
    }

    [Fact]
    public void A_resting_finger_dispatches_nothing_and_the_lift_coasts_from_the_last_moving_frame()
    {
        var calls = Listen(drag: 5f);
        Press();
        MoveBy(100f, 0.02f);
        int afterMove = calls.Count;
        _host.Step(3, 0.02f);
        Assert.Equal(afterMove, calls.Count);

        _host.PointerUp();
        _host.Step(1, 0.02f);

        Assert.False(_swipe.isPressed);
        Assert.Equal(afterMove + 1, calls.Count);
        // The lift starts from the 50 of the last moving frame, not from the resting frames, and
        // one frame of drag leaves 50 * (1 - 5 * 0.02) = 45.
        Assert.Equal(45f, calls[^1].X, 3);
    }

    /// <summary>
    /// Each frame multiplies the speed by 1 - drag * dt. Drag 5 at 0.1 seconds halves it, and drag
    /// 10 stops it at once. Drag 20 would give a factor of -1, but the speed ends at zero and does
    /// not turn round. Drag 0 coasts on unchanged.
    /// </summary>
    [Theory]
    [InlineData(5f, 0.1f, new[] { 25f, 12.5f, 6.25f })]
    [InlineData(10f, 0.1f, new[] { 0f })]
    [InlineData(20f, 0.1f, new[] { 0f })]
    [InlineData(0f, 0.1f, new[] { 50f, 50f, 50f })]
    public void Coasting_slows_by_drag_per_second(float drag, float dt, float[] expected)
    {
        var calls = Listen(drag);
        Press(0.02f);
        MoveBy(100f, 0.02f);
        Assert.Equal(50f, calls[^1].X, 3);
        calls.Clear();
        _host.PointerUp();

        _host.Step(expected.Length, dt);
        // The extra frames catch a listener that is still called after reaching zero. Rows that
        // have not stopped keep getting calls, so only the expected number is compared.
        _host.Step(2, dt);

        var coasted = calls.Take(expected.Length).Select(v => v.X).ToArray();
        Assert.Equal(expected, coasted, new ToleranceComparer());
        if (expected[^1] == 0f) Assert.Equal(expected.Length, calls.Count);
    }

    [Fact]
    public void Each_axis_stops_at_the_stop_speed_and_a_stopped_listener_stays_silent()
    {
        var calls = Listen(drag: 5f, stopSpeed: 10f);
        Press();
        MoveBy(100f, 0.02f);
        calls.Clear();
        _host.PointerUp();
        _host.Step(6, 0.1f);

        // 50 → 25 → 12.5 → 6.25 (at or below 10: stopped); then nothing.
        Assert.Equal([new Vector2(25, 0), new Vector2(12.5f, 0), Vector2.Zero], calls);
    }

    [Fact]
    public void Dispatch_runs_newest_first_and_coasting_oldest_first()
    {
        var order = new List<string>();
        _swipe.AddListener(_ => order.Add("A"), 1f, 0f);
        _swipe.AddListener(_ => order.Add("B"), 1f, 0f);
        Press();
        MoveBy(100f, 0.02f);
        // Two rounds are recorded, one for the zero speed sent by the press and one for the move.
        Assert.Equal(["B", "A", "B", "A"], order);
        order.Clear();

        _host.PointerUp();
        _host.Step(1, 0.02f);

        Assert.Equal(["A", "B"], order);
    }

    [Fact]
    public void Remove_takes_off_only_the_first_listener_with_that_callback()
    {
        int calls = 0;
        // One delegate is added twice, so removing every match would leave no listener and no
        // call.
        SwipeEventCatcher.SwipeAction callback = _ => calls++;
        _swipe.AddListener(callback, 0f, 0f);
        _swipe.AddListener(callback, 0f, 0f);

        _swipe.RemoveListener(callback);
        _swipe.Dispatch(Vector2.One);

        Assert.Single(_swipe.listeners);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void While_paused_nothing_is_measured_or_coasted_and_resuming_brings_no_burst()
    {
        var calls = Listen(drag: 5f);
        Press();
        MoveBy(100f, 0.02f);
        calls.Clear();

        Time.TimeScale = 0f;
        // The finger moves while scaled time stands still, where dividing by the frame time would
        // give infinity. The speed has to stay at the 50 measured before the pause.
        MoveBy(100f, 0.02f);
        _host.Step(3, 0.02f);
        Assert.Empty(calls);
        Assert.True(float.IsFinite(_swipe.swipeSpeed.X));
        Assert.Equal(50f, _swipe.swipeSpeed.X, 3);

        Time.TimeScale = 1f;
        // The finger rests in this frame, so any call would come from movement left over from the
        // pause.
        _host.Step(1, 0.02f);
        Assert.Empty(calls);

        _host.PointerUp();
        _host.Step(1, 0.02f);
        Assert.Equal(45f, calls[^1].X, 3);
    }

    private sealed class ToleranceComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-3f;
        /// <summary>
        /// Equal hashes for all values keep the contract, since two floats within the tolerance
        /// would otherwise hash differently while comparing equal.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
