/*
 * Plays spawning, entering and queueing together, with real walking around an obstacle. The spawn
 * controller creates four visitors, the enter controller walks them along the path, and the Enter
 * handler starts the line coroutine on each arrival. The entered list records the arrival order,
 * which the test compares with the action point and the three wait points before freeing the front
 * place to see the line advance.
 */
using System.Numerics;
using Engine.Mathematics;
using QueltSDK.Modules.IdleArcade.Controllers.Visitors;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Signals;

namespace Game.Tests.IdleArcade;

public sealed class VisitorQueueTests : IDisposable
{
    private readonly VisitorsWorld _w = new();

    public void Dispose() => _w.Dispose();

    private sealed class Path(params Vector3[] points) : IVisitorEnterPath
    {
        public Vector3 GetSpawnPoint() => points[0];

        public IReadOnlyList<Vector3> GetPathPoints() => points;
    }

    [Fact]
    public void Spawned_visitors_walk_around_a_wall_and_queue_in_arrival_order()
    {
        // Fixes the random draws so that a run can be repeated.
        Rand.Seed(3);
        // Equal bounds make the times exact. The upper bound of the amount is excluded, so 4 to 5
        // gives a batch of four: one visitor for the action point and three for the wait points.
        var s = VisitorsWorld.Settings;
        (s.spawnTimeMinMax, s.spawnAmountAtOnceMinMax, s.spawnAmountAtOnceDelayBetweenEachMinMax) = (new Vector2(30f, 30f), new(4, 5), new Vector2(0.6f, 0.6f));
        // A wall across the way from the spawn at z = 2 to the line beyond z = 10, open only on the far left.
        var wall = VisitorsWorld.Wall(new Vector3(12f, 0.5f, 7.5f), new Vector3(16f, 1f, 1f));
        // Both points lie at x = 14.5 with the wall between them, so the straight way is blocked
        // and the visitors have to go round.
        _w.Container.Bind<IVisitorEnterPath>().FromInstance(new Path(new Vector3(14.5f, 0f, 2.5f), new Vector3(14.5f, 0f, 12.5f)));
        var line = _w.Container.Instantiate<VisitorsWaitLineController>();
        // Index 0 is one unit behind the action point, and each later point is one unit further
        // back.
        line.SetPointPositions([new(10.5f, 0f, 13.5f), new(10.5f, 0f, 14.5f), new(10.5f, 0f, 15.5f)]);
        line.actionPosition = new Vector3(10.5f, 0f, 12.5f);
        var look = VisitorsWorld.Look(-Vector3.UnitZ);
        var entered = new List<VisitorCharacterModel>();
        // Subscribed before the controllers exist, and the enter controller is created before the
        // spawner, so both are listening when the first visitor spawns.
        _w.Hub.Get<IASgnl.VisitorSignals.Enter>().On(v =>
        {
            entered.Add(v);
            v.RunCoroutine(line.WalkInLineAndToActionPoint(v, look, true), "Line");
        });
        _w.Container.Instantiate<VisitorsEnterController>();
        _w.Container.Instantiate<VisitorsSpawnController>();

        var insideWall = false;
        var wallBox = wall.Bounds;
        // The condition doubles as a probe: each evaluation also checks every visitor against the
        // wall widened by 0.2, so passing through it during the walk is caught, not just ending up
        // there.
        Assert.True(_w.StepUntil(() =>
        {
            foreach (var v in _w.Collection.models)
            {
                var p = v.view.Transform.Position;
                if (p.X > wallBox.Min.X - 0.2f && p.X < wallBox.Max.X + 0.2f && p.Z > wallBox.Min.Z - 0.2f && p.Z < wallBox.Max.Z + 0.2f) insideWall = true;
            }
            return entered.Count == 4 && line.CountBusy() == 3;
        }, 25f));
        // The first arrival goes to the action point, so wait point i belongs to arrival i + 1.
        Assert.True(_w.StepUntil(() => Enumerable.Range(0, 3).All(i =>
            Vector3.Distance(entered[i + 1].view.Transform.Position, line.waitPoints[i].position) <= 0.051f), 10f));

        Assert.False(insideWall);
        Assert.Equal(4, _w.Collection.models.Count);
        Assert.True(Vector3.Distance(entered[0].view.Transform.Position, line.actionPosition) <= 0.051f);
        Assert.True(line.isActionPointBusy);
        for (var i = 0; i < 3; i++)
        {
            Assert.Same(entered[i + 1], line.waitPoints[i].visitorModel);
        }
        Assert.All(_w.Collection.models, v => Assert.True(v.view.Transform.Position.Z > 8f));

        // Serving the front visitor lets the line move up.
        line.ResetActionPoint(entered[0], false);
        // The second arrival takes the action point, the third moves to wait point 0 and the
        // fourth to point 1, leaving two of the three points busy.
        Assert.True(_w.StepUntil(() => line.CountBusy() == 2 && line.isActionPointBusy, 5f));
        Assert.Same(entered[2], line.waitPoints[0].visitorModel);
    }
}
