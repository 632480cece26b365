/*
 * Exercises a wait line: counting and freeing its points, turning a visitor on its spot, and whole
 * walks up to the action point. Index 0 is the front, nearest the action point, and higher indices
 * lie further back; a point is taken while its visitorModel is set. Tests that use wait points
 * call Points first, because Hold and the walks index into what it creates. Walks are coroutines
 * on the visitor's own runner and progress as the world is stepped, so tests start one, step until
 * a condition holds and then inspect the line.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using QueltSDK.Modules.IdleArcade.Controllers.Visitors;
using QueltSDK.Modules.IdleArcade.Models;

namespace Game.Tests.IdleArcade;

public sealed class VisitorsWaitLineTests : IDisposable
{
    private readonly VisitorsWorld _w = new();
    private readonly VisitorsWaitLineController _line;
    /// <summary>
    /// Faces -Z, from the back of the line towards the action point. The world is initialised above
    /// it, so the host exists before this object is created.
    /// </summary>
    private readonly Transform _look = VisitorsWorld.Look(-Vector3.UnitZ);

    public VisitorsWaitLineTests()
    {
        _line = _w.Container.Instantiate<VisitorsWaitLineController>();
    }

    public void Dispose() => _w.Dispose();

    /// <summary>Points along x = 10 from z = 4 backwards, one unit apart; the action point at z = 3.</summary>
    private void Points(int count)
    {
        // Three points lie at z = 4.5, 5.5 and 6.5. The halves are centres of the main grid's
        // one-unit cells.
        _line.SetPointPositions([.. Enumerable.Range(0, count).Select(i => new Vector3(10.5f, 0f, 4.5f + i))]);
        _line.actionPosition = new Vector3(10.5f, 0f, 3.5f);
    }

    /// <summary>
    /// Fills a point directly, with no walk and no running routine, so the holder stays there until
    /// the test clears it.
    /// </summary>
    private VisitorCharacterModel Hold(int index)
    {
        var v = _w.Visitor(_line.waitPoints[index].position);
        _line.waitPoints[index].visitorModel = v;
        return v;
    }

    // points, held, CountFree, CountBusy, first free from back (-1 none), next free in front of point (from, to; -1 none)
    [Theory]
    [InlineData(5, new[] { 0, 3 }, 1, 4, 4, 3, 1)]
    [InlineData(5, new int[0], 5, 0, 0, 4, 0)]
    [InlineData(5, new[] { 4 }, 0, 5, -1, 4, 0)]
    [InlineData(5, new[] { 0, 1, 2, 3, 4 }, 0, 5, -1, 3, -1)]
    [InlineData(5, new[] { 2 }, 2, 3, 3, 2, 0)]
    [InlineData(5, new[] { 1 }, 3, 2, 2, 0, -1)]
    [InlineData(0, new int[0], 0, 0, -1, -1, -1)]
    public void Free_points_are_counted_from_the_back_and_visitors_move_up_the_whole_free_run(
        int count, int[] held, int free, int busy, int fromBack, int from, int next)
    {
        Points(count);
        foreach (var i in held) Hold(i);

        // Free points are counted from the back up to the first held one. With 0 and 3 held out of
        // 5, point 4 alone counts, giving 1 free and 4 busy although 1 and 2 are empty.
        Assert.Equal(free, _line.CountFree());
        Assert.Equal(busy, _line.CountBusy());
        Assert.Equal(fromBack, _line.GetFirstFreeWaitPointFromBack()?.index ?? -1);
        // Unlike CountFree, this sees gaps too: with just point 4 held it is true while CountFree
        // gives 0.
        Assert.Equal(held.Length < count, _line.HasFree());
        // The result is the foremost point reachable through an unbroken free run. From 3 with 0
        // held it is 1; from 3 with 2 held it is none.
        if (from >= 0) Assert.Equal(next, _line.GetNextWaitPointIfFree(_line.waitPoints[from])?.index ?? -1);
        Assert.Null(_line.GetNextWaitPointIfFree(null));
    }

    // shared front point, point 0 held by the served visitor, reset by the served visitor, force, point 0 freed
    [Theory]
    [InlineData(true, true, false, false, false)]
    [InlineData(true, true, true, false, true)]
    [InlineData(true, true, false, true, true)]
    [InlineData(false, true, true, true, false)]
    public void Resetting_the_action_point_frees_a_shared_front_point_only_for_its_holder_or_by_force(
        bool shared, bool held, bool bySame, bool force, bool freed)
    {
        Points(3);
        _line.isActionAndFirstPointTheSame = shared;
        var served = held ? Hold(0) : null;
        var other = _w.Visitor(Vector3.Zero);
        _line.SetActionPointBusy();

        _line.ResetActionPoint(bySame ? served : other, force);

        // The action point is released in each case, even when another visitor resets it; the
        // conditions decide just about the front point.
        Assert.False(_line.isActionPointBusy);
        Assert.Equal(freed, _line.waitPoints[0].isFree);
    }

    // offset from the point, turn off the look direction in degrees, moved
    [Theory]
    [InlineData(0.04f, 4f, false)]
    [InlineData(0f, 0f, false)]
    [InlineData(0.2f, 0f, true)]
    [InlineData(0f, 10f, true)]
    public void Move_to_leaves_a_visitor_already_on_its_point_and_turned_within_tolerance(float offset, float degrees, bool moved)
    {
        var point = new Vector3(5.5f, 0f, 5.5f);
        var v = _w.Visitor(point + new Vector3(offset, 0f, 0f));
        v.view.Transform.Rotation = Quat.LookRotation(-Vector3.UnitZ) * Quat.Euler(0f, degrees, 0f);
        // Taken before the routine starts, since starting it may already change the pose.
        var (position, rotation) = (v.view.Transform.Position, v.view.Transform.Rotation);
        v.view.runner.Run(v, _line.MoveTo(v.view, point, _look));
        _w.Advance(0.3f);

        var t = v.view.Transform;
        // The dot product of two rotations is the cosine of half the angle between them, and its
        // sign is irrelevant because q and -q are the same rotation. A 10° turn gives cos 5° ≈
        // 0.996, well below the limit, which stands for about half a degree.
        Assert.Equal(moved, Vector3.Distance(t.Position, position) > 1e-4f || MathF.Abs(Quaternion.Dot(t.Rotation, rotation)) < 0.99999f);
        if (moved) Assert.True(Vector3.Distance(t.Position, point) < 1e-3f && MathF.Abs(Quaternion.Dot(t.Rotation, Quat.LookRotation(-Vector3.UnitZ))) > 0.9999f);
    }

    [Fact]
    public void A_newcomer_to_an_empty_line_claims_the_front_point_and_goes_straight_to_the_action_point()
    {
        Points(3);
        var v = _w.Visitor(new Vector3(10.5f, 0f, 12.5f));
        var ended = false;
        v.view.runner.Run(v, Track(_line.WalkInLineAndToActionPoint(v, _look, true), () => ended = true));
        // Two steps are far too few to cover the nine units to the action point, so the flag shows
        // a reservation made on departure.
        _w.Advance(0.04f);
        Assert.True(_line.isActionPointBusy);
        Assert.True(_w.StepUntil(() => ended, 10f));

        Assert.True(Vector3.Distance(v.view.Transform.Position, _line.actionPosition) <= 0.051f);
        // The walk must also give back any wait point it claimed, or the line would stay blocked
        // behind it.
        Assert.All(_line.waitPoints, p => Assert.True(p.isFree));
    }

    [Fact]
    public void A_visitor_moves_up_over_every_free_point_at_once_and_reserves_the_action_point_as_it_sets_off()
    {
        Points(3);
        var v = _w.Visitor(_line.waitPoints[2].position);
        var ended = false;
        v.view.runner.Run(v, Track(_line.WalkInLineAndToActionPoint(v, _look, false, _line.waitPoints[2]), () => ended = true));
        // Stops at the first index other than 2, so finding 0 below shows that point 1 was not
        // taken as a stop on the way.
        Assert.True(_w.StepUntil(() => _line.GetIndexOfWaitPointByVisitor(v) != 2, 2f));

        Assert.Equal(0, _line.GetIndexOfWaitPointByVisitor(v));
        Assert.True(_line.isActionPointBusy);
        Assert.True(_w.StepUntil(() => ended, 10f));
        Assert.True(Vector3.Distance(v.view.Transform.Position, _line.actionPosition) <= 0.051f);
    }

    [Fact]
    public void A_full_line_keeps_a_newcomer_waiting_until_the_rearmost_point_frees()
    {
        Points(2);
        var front = Hold(0);
        Hold(1);
        // Holding the front point does not mark the action point, so it is made busy separately.
        _line.SetActionPointBusy();
        var v = _w.Visitor(new Vector3(10.5f, 0f, 12.5f));
        v.view.runner.Run(v, _line.WalkInLineAndToActionPoint(v, _look, true));
        _w.Advance(1f);
        Assert.Equal(-1, _line.GetIndexOfWaitPointByVisitor(v));
        // Exact equality: the newcomer must not creep forward during the second it waits.
        Assert.Equal(new Vector3(10.5f, 0f, 12.5f), v.view.Transform.Position);

        // Clearing the holder is all the test does; the waiting routine has to notice the gap by
        // itself.
        _line.waitPoints[1].visitorModel = null;
        Assert.True(_w.StepUntil(() => _line.GetIndexOfWaitPointByVisitor(v) == 1, 1f));
        Assert.Same(front, _line.waitPoints[0].visitorModel);
    }

    [Fact]
    public void Putting_a_visitor_into_a_full_line_logs_and_does_nothing()
    {
        Points(1);
        Hold(0);
        var v = _w.Visitor(Vector3.Zero);
        // Unlike WalkInLineAndToActionPoint, this does not wait for a place: a full line is an
        // error and the visitor stays without a point.
        v.view.runner.Run(v, _line.PutInLineAndMoveToActionPoint(v, _look));
        _w.Advance(0.1f);
        Assert.Contains("Wait point is null", _w.Messages(Engine.Diagnostics.LogType.Error));
        Assert.Equal(-1, _line.GetIndexOfWaitPointByVisitor(v));
    }

    /// <summary>
    /// Yields the routine so that the runner finishes it before done is called. If the routine
    /// never ends, done is not called and the caller's StepUntil runs out.
    /// </summary>
    private static IEnumerator Track(IEnumerator routine, Action done)
    {
        yield return routine;
        done();
    }
}
