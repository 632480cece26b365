/*
 * Covers a visitor's way in and out: spawning or being dropped, walking the entry path, taking a
 * wait spot, and escaping when its patience runs out. The controllers talk through signals on the
 * world's hub, so the tests dispatch one signal and watch for the next, or for a change in
 * position. Enter(), Spots() and Leave() bind what a controller needs and then create it. Walking
 * tests advance the world alone, while leave timers also need the manual ticks made by Frames().
 */
using System.Numerics;
using Engine.Core;
using QueltCore.Game.Levels;
using QueltSDK.Modules.IdleArcade.Components.Spots;
using QueltSDK.Modules.IdleArcade.Controllers.Visitors;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Signals;

namespace Game.Tests.IdleArcade;

public sealed class VisitorArrivalTests : IDisposable
{
    private readonly VisitorsWorld _w = new();
    private readonly List<VisitorCharacterModel> _entered = [];
    private readonly List<VisitorCharacterModel> _reached = [];

    public VisitorArrivalTests()
    {
        // Subscribed before a test body creates any controller, so no signal is missed. xUnit
        // builds a new instance for every test case, so both lists start empty.
        _w.Hub.Get<IASgnl.VisitorSignals.Enter>().On(_entered.Add);
        _w.Hub.Get<IASgnl.VisitorSignals.ReachedWaitSpot>().On(_reached.Add);
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The spawn point is also the first path point, which is why walking begins at the second. At
    /// least one point is required.
    /// </summary>
    private sealed class Path(params Vector3[] points) : IVisitorEnterPath
    {
        public Vector3 GetSpawnPoint() => points[0];

        public IReadOnlyList<Vector3> GetPathPoints() => points;
    }

    /// <summary>
    /// The path is bound before the controller is instantiated, since the container resolves
    /// dependencies at that moment.
    /// </summary>
    private VisitorsEnterController Enter(params Vector3[] points)
    {
        _w.Container.Bind<IVisitorEnterPath>().FromInstance(new Path(points));
        return _w.Container.Instantiate<VisitorsEnterController>();
    }

    /// <summary>
    /// The spots are created as children first, so the lines component is complete when it is bound
    /// and the waiting controller is built.
    /// </summary>
    private VisitorWaitSpotLines Spots(params Vector3[] at)
    {
        var lines = new GameObject("Spots").AddComponent<VisitorWaitSpotLines>();
        foreach (var p in at) new GameObject("Spot", lines.Transform).AddComponent<VisitorWaitSpot>().Transform.Position = p;
        _w.Container.BindInstance(lines);
        _w.Container.Instantiate<VisitorsWaitingAtStartController>();
        return lines;
    }

    private void Spawn(VisitorCharacterModel v) => _w.Hub.Get<IASgnl.VisitorSignals.Spawn>().Dispatch(v);

    // entry path length, seconds until Enter at most
    [Theory]
    [InlineData(1, 0.1f)]
    [InlineData(3, 6f)]
    public void A_spawned_visitor_walks_the_entry_path_from_its_second_point_and_then_enters(int points, float within)
    {
        // The slice keeps the first one or three points. A single point leaves nothing to walk,
        // hence the 0.1 s limit; three points give legs of 3 and 4 units, to be walked within 6 s.
        var path = new[] { new Vector3(1.5f, 0f, 1.5f), new Vector3(4.5f, 0f, 1.5f), new Vector3(4.5f, 0f, 5.5f) }[..points];
        Enter(path);
        var v = _w.Visitor(new Vector3(15.5f, 0f, 15.5f));
        Spawn(v);
        // No frame has run since the dispatch, so the visitor is moved from (15.5, 15.5) to the
        // path start within the signal itself.
        Assert.Equal(path[0], v.view.Transform.Position);

        Assert.True(_w.StepUntil(() => _entered.Count > 0, within));
        Assert.Same(v, _entered.Single());
        Assert.True(Vector3.Distance(v.view.Transform.Position, path[^1]) <= 0.1f);
    }

    [Fact]
    public void A_dropped_visitor_lands_on_the_floor_near_where_it_was_and_walks_on_from_the_second_point()
    {
        Enter(new Vector3(1.5f, 0f, 1.5f), new Vector3(6.5f, 0f, 6.5f));
        var carrier = new GameObject("Carrier").Transform;
        var v = _w.Visitor(Vector3.Zero);
        // Parented to a carrier and raised to a height of 1.5, as if being carried; the drop has
        // to undo both.
        v.view.Transform.SetParent(carrier, false);
        v.view.Transform.Position = new Vector3(8f, 1.5f, 8f);
        _w.Hub.Get<IASgnl.VisitorSignals.Drop>().Dispatch(v);

        // Read without advancing time, so detaching and landing must be done by the time Dispatch
        // returns. The ranges allow a shift of half a unit in X and Z.
        var p = v.view.Transform.Position;
        Assert.NotSame(carrier, v.view.Transform.Parent);
        Assert.Equal(0f, p.Y);
        Assert.InRange(p.X, 7.5f, 8.5f);
        Assert.InRange(p.Z, 7.5f, 8.5f);
        Assert.True(_w.StepUntil(() => _entered.Count > 0, 5f));
    }

    [Fact]
    public void Picking_a_walking_visitor_up_stops_its_walk_and_its_settle_tweens()
    {
        Enter(new Vector3(1.5f, 0f, 1.5f), new Vector3(9.5f, 0f, 1.5f));
        var v = _w.Visitor(Vector3.Zero);
        Spawn(v);
        // Half a second into an 8 unit walk, the visitor is still under way when it is picked up.
        _w.Advance(0.5f);
        _w.Hub.Get<IASgnl.VisitorSignals.Stack>().Dispatch(null!, v);
        var at = v.view.Transform.Position;
        _w.Advance(3f);

        // An exact match after 3 s shows that neither the path walk nor a leftover tween still
        // moves the visitor.
        Assert.Equal(at, v.view.Transform.Position);
        Assert.Empty(_entered);
        Assert.False(v.view.aiPath!.CanMove);
    }

    [Fact]
    public void An_entered_visitor_takes_the_nearest_free_spot_and_waits_while_all_are_held()
    {
        var lines = Spots(new Vector3(12.5f, 0f, 3.5f), new Vector3(5.5f, 0f, 3.5f));
        var other = _w.Visitor(Vector3.Zero);
        // Another visitor holds both spots, so the newcomer must get none and stay exactly where
        // it entered.
        foreach (var s in lines.GetComponentsInChildren<VisitorWaitSpot>()) s.visitorModel = other;
        var v = _w.Visitor(new Vector3(4.5f, 0f, 8.5f));
        _w.Hub.Get<IASgnl.VisitorSignals.Enter>().Dispatch(v);
        _w.Advance(1f);
        Assert.Null(v.waitSpot);
        Assert.Equal(new Vector3(4.5f, 0f, 8.5f), v.view.Transform.Position);

        // The spots are freed by clearing the field, without a signal, so the waiting visitor has
        // to find out by itself.
        foreach (var s in lines.GetComponentsInChildren<VisitorWaitSpot>()) s.visitorModel = null;
        Assert.True(_w.StepUntil(() => _reached.Count > 0, 6f));
        _w.Advance(0.4f);

        var spot = v.waitSpot!;
        // The chosen spot is about 5.1 units away and the other about 9.4. It was added second, so
        // picking the first free one in list order would fail here.
        Assert.Equal(new Vector3(5.5f, 0f, 3.5f), spot.Transform.Position);
        Assert.Same(v, spot.visitorModel);
        Assert.True(Vector3.Distance(v.view.Transform.Position, spot.Transform.Position) < 1e-3f);
    }

    /// <summary>
    /// Level is bound before the controller is created, and Activate is called because timers stand
    /// still on an inactive controller.
    /// </summary>
    private VisitorsLeaveController Leave()
    {
        _w.Container.Bind<Level>().FromNewComponentOnNewGameObject().AsSingle();
        var leave = _w.Container.Instantiate<VisitorsLeaveController>();
        leave.Activate();
        return leave;
    }

    /// <summary>
    /// Steps the world and ticks the controller by hand, one tick per frame. Rounding before the
    /// cast keeps a quotient just under a whole number from losing a frame; 0 seconds runs none.
    /// </summary>
    private void Frames(VisitorsLeaveController leave, float seconds)
    {
        for (var i = 0; i < (int)MathF.Round(seconds / VisitorsWorld.Dt); i++)
        {
            _w.Host.Step(1, VisitorsWorld.Dt);
            leave.Tick();
        }
    }

    // patience, seconds played, escaped
    [Theory]
    [InlineData(0f, 0.02f, true)]
    [InlineData(1f, 0.9f, false)]
    [InlineData(1f, 1.02f, true)]
    public void A_leave_timer_escapes_once_when_its_time_is_up(float patience, float played, bool escaped)
    {
        var leave = Leave();
        var escapes = new List<VisitorCharacterModel>();
        var callbacks = 0;
        _w.Hub.Get<IASgnl.VisitorEscapeSignals.TimesUp>().On(escapes.Add);
        var v = _w.Visitor(Vector3.Zero);
        leave.RunTimer(v, patience, () => callbacks++);
        Frames(leave, played);
        Frames(leave, 0f);

        // The signal, the callback and the removal of the timer must agree: all have happened or
        // none has.
        Assert.Equal(escaped ? 1 : 0, escapes.Count);
        Assert.Equal(escapes.Count, callbacks);
        Assert.Equal(escaped ? 0 : 1, leave.timers.Count);
        // Two more seconds bring the 0.9 s case past its 1 s patience, and show that the cases
        // which have already escaped do not escape again.
        Frames(leave, 2f);
        Assert.Single(escapes);
    }

    [Fact]
    public void Leave_timers_stand_still_during_a_mini_game()
    {
        var leave = Leave();
        var v = _w.Visitor(Vector3.Zero);
        leave.RunTimer(v, 0f, null);
        // With a patience of 0 the timer would end on the first active tick, so surviving a full
        // second of frames proves that ticks are ignored while inactive.
        leave.Deactivate();
        Frames(leave, 1f);
        Assert.Single(leave.timers);
        leave.Activate();
        Frames(leave, 0.02f);
        Assert.Empty(leave.timers);
    }

    [Fact]
    public void A_second_timer_for_one_visitor_restarts_its_patience_and_it_escapes_once()
    {
        var leave = Leave();
        var escapes = new List<VisitorCharacterModel>();
        leave.onEscape.On(escapes.Add);
        var (a, b) = (_w.Visitor(Vector3.Zero), _w.Visitor(Vector3.Zero));
        leave.RunTimer(a, 0.5f, null);
        leave.RunTimer(b, 3f, null);
        leave.RunTimer(a, 1f, null);
        // At 0.6 s the replaced 0.5 s timer would have fired. At 1.1 s the new 1 s timer is over,
        // while the other visitor still has 1.9 s left.
        Frames(leave, 0.6f);
        Assert.Empty(escapes);
        Frames(leave, 0.5f);

        Assert.Equal([a], escapes);
        Assert.Same(b, leave.timers.Single().visitorModel);
        // The first visitor's timer is already gone, so this also checks that stopping a missing
        // timer does no harm.
        leave.StopTimer(a);
        leave.StopTimer(b);
        Assert.Empty(leave.timers);
    }
}
