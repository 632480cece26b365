/*
 * Checks the EventCatcher, which turns pointer events into down, up and drag signals and keeps a
 * list of the pointers now pressed. The constructor takes a full-screen catcher and writes each
 * signal with its pointer id to a shared log. Tests drive the host's pointers, step it so that the
 * events are delivered, then compare the log and the list. The two are checked separately because
 * blockers and repeated presses affect them differently.
 */
using System.Numerics;
using Engine.Events;
using Engine.Hosting;
using QueltCore.Game.Tools.EventCatcherService;

namespace Game.Tests.Scene;

public sealed class EventCatcherTests : IDisposable
{
    /// <summary>
    /// Both points lie inside the 400 by 400 host, so presses at either one land on the full-screen
    /// catcher.
    /// </summary>
    private static readonly Vector2 A = new(100, 100);
    private static readonly Vector2 B = new(300, 300);

    private readonly HeadlessHost _host = new(400, 400);
    private readonly EventCatcher _catcher;
    private readonly List<string> _log = new();

    public EventCatcherTests()
    {
        _catcher = CatcherFixture.FullScreenCatcher();
        _catcher.onDown.On(d => _log.Add("down " + d.PointerId));
        _catcher.onUp.On(d => _log.Add("up " + d.PointerId));
        _catcher.onDrag.On(d => _log.Add("drag " + d.PointerId));
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Pointers_are_listed_in_press_order_and_leave_on_release()
    {
        _host.PointerDown(A, 0);
        _host.Step();
        Assert.Equal(1, _catcher.pointerCount);
        _host.PointerDown(B, 1);
        _host.Step();
        Assert.Equal(2, _catcher.pointerCount);

        _host.PointerUp(0);
        _host.Step();

        Assert.Equal(1, _catcher.pointerCount);
        // The list closes up after a release: pointer 1 moves from index 1 to index 0.
        Assert.Equal(1, _catcher.GetPointer(0)!.PointerId);
        Assert.Equal(["down 0", "down 1", "up 0"], _log);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, -1)]
    [InlineData(5, -1)]
    [InlineData(-1, -1)]
    public void GetPointer_past_the_list_yields_none(int index, int expectedId)
    {
        _host.PointerDown(A, 0);
        _host.PointerDown(B, 1);
        _host.Step();

        // An index outside the list, negative ones included, gives null, which the check below
        // turns into -1.
        var pointer = _catcher.GetPointer(index);

        Assert.Equal(expectedId, pointer?.PointerId ?? -1);
    }

    [Fact]
    public void A_repeated_down_for_a_listed_pointer_is_not_duplicated_but_still_signalled()
    {
        _host.PointerDown(A, 0);
        _host.Step();
        var data = _catcher.GetPointer(0)!;

        // Calls the handler directly with data already in the list: the signal goes out again, but
        // the count stays at one.
        _catcher.OnPointerDown(data);

        Assert.Equal(1, _catcher.pointerCount);
        Assert.Equal(["down 0", "down 0"], _log);
    }

    [Fact]
    public void While_blocked_down_drag_and_up_signal_nothing_and_the_list_stays_empty()
    {
        // The test object itself serves as the blocker; one entry is enough to silence the
        // catcher.
        _catcher.blockers.Add(this);
        _host.PointerDown(A, 0);
        _host.Step();
        _host.PointerMove(A + new Vector2(50, 0), 0);
        _host.Step();
        Assert.Equal(0, _catcher.pointerCount);
        _host.PointerUp(0);
        _host.Step();

        Assert.Empty(_log);
        Assert.Equal(0, _catcher.pointerCount);
    }

    [Fact]
    public void A_release_while_blocked_still_takes_the_finger_off_the_list()
    {
        _host.PointerDown(A, 0);
        _host.PointerDown(B, 1);
        _host.Step();
        // Blocking starts after both presses are listed. The release must still remove its
        // pointer, or a finger no longer there would stay on the list; only the signal is held
        // back.
        _catcher.blockers.Add(this);

        _host.PointerUp(0);
        _host.Step();

        Assert.Equal(1, _catcher.pointerCount);
        Assert.Equal(1, _catcher.GetPointer(0)!.PointerId);
        Assert.Equal(["down 0", "down 1"], _log);

        _catcher.blockers.Remove(this);
        _host.PointerUp(1);
        _host.Step();
        Assert.Equal(0, _catcher.pointerCount);
        // The release of pointer 0 is not signalled late once the blocker is gone.
        Assert.Equal(["down 0", "down 1", "up 1"], _log);
    }

    [Fact]
    public void Drags_are_signalled_with_the_live_pointer_data()
    {
        PointerEventData? dragged = null;
        _catcher.onDrag.On(d => dragged = d);
        _host.PointerDown(A, 0);
        _host.Step();
        _host.PointerMove(A + new Vector2(40, 0), 0);
        _host.Step();

        Assert.Equal(["down 0", "drag 0"], _log);
        // The listener gets the same object the list holds, so its position is the current one
        // rather than that of the press.
        Assert.Same(_catcher.GetPointer(0), dragged);
        Assert.Equal(A + new Vector2(40, 0), dragged!.Position);
    }

    [Fact]
    public void Size_and_ratio_come_from_the_rectangle_in_canvas_units()
    {
        Assert.Equal(400f, _catcher.width);
        Assert.Equal(400f, _catcher.height);
        Assert.Equal(1f, _catcher.ratio);
        Assert.Same(_catcher.Transform.Parent!.GetComponent<Engine.UI.Canvas>(), _catcher.canvas);

        // The right anchor at half of the 400 wide canvas leaves a width of 200, and width over
        // height becomes 200 / 400 = 0.5. The values are read without a step in between.
        _catcher.rectTransform.AnchorMax = new Vector2(0.5f, 1f);
        Assert.Equal(200f, _catcher.width);
        Assert.Equal(0.5f, _catcher.ratio);
    }
}
