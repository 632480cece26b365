/*
 * Covers two services of the same world: choosing a free wait spot among lines of spots, and
 * creating or rescanning the grid graphs used for path finding. The spot tests build small object
 * trees with Line and query them without stepping time. The graph tests begin with the main grid
 * that VisitorsWorld has set up, alter it where its values matter, and then create
 * AstarGridGraphsController. That order counts, because the controller looks for the main graph as
 * it is created.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Navigation;
using QueltSDK.Modules.IdleArcade.Components.AstarGraphTuners;
using QueltSDK.Modules.IdleArcade.Components.AstarGraphTuners.UpdateBounds;
using QueltSDK.Modules.IdleArcade.Components.Spots;
using QueltSDK.Modules.IdleArcade.Controllers.Astar;

namespace Game.Tests.IdleArcade;

public sealed class WaitSpotsAndGridGraphsTests : IDisposable
{
    private readonly VisitorsWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// A spot is named after its line and its x, so "B9" is the spot of line B at x = 9 and
    /// expected names also tell the distance from the origin.
    /// </summary>
    private static VisitorWaitSpotLine Line(Transform parent, string name, params (float x, bool held)[] spots)
    {
        var line = new GameObject(name, parent).AddComponent<VisitorWaitSpotLine>();
        foreach (var (x, held) in spots)
        {
            var spot = new GameObject(name + x, line.Transform).AddComponent<VisitorWaitSpot>();
            spot.Transform.Position = new Vector3(x, 0f, 0f);
            // A spot is taken as soon as it has a model, so one built from nulls will do and no
            // real visitor is needed.
            if (held) spot.visitorModel = new QueltSDK.Modules.IdleArcade.Models.VisitorCharacterModel(null!, null);
        }
        return line;
    }

    // use lines, expected spot name
    [Theory]
    [InlineData(true, "B9")]
    [InlineData(false, "C2")]
    public void Free_spots_come_from_the_first_line_with_room_and_then_by_nearness(bool useLines, string expected)
    {
        var lines = new GameObject("Lines").AddComponent<VisitorWaitSpotLines>();
        lines._useLines = useLines;
        // A is full, B has room at 9 and C at 2. By lines, B comes first in the array and wins
        // with B9; without lines the nearest free spot wins, C2.
        lines._lines = [Line(lines.Transform, "A", (1f, true), (2f, true)), Line(lines.Transform, "B", (9f, false), (3f, true)), Line(lines.Transform, "C", (2f, false))];

        Assert.True(lines.HasFree());
        Assert.Equal(expected, lines.GetFree(Vector3.Zero)!.GameObject.Name);
        // Held spots count as well: 2 + 2 + 1, whichever mode is set.
        Assert.Equal(5, lines.Count());
    }

    [Fact]
    public void Without_a_free_spot_none_is_offered_but_every_spot_is_counted_and_ties_go_to_the_earlier()
    {
        // No lines are assigned here; being a child object is the link by which the spots are
        // found.
        var lines = new GameObject("Lines").AddComponent<VisitorWaitSpotLines>();
        var line = Line(lines.Transform, "A", (-1f, false), (1f, false));
        // Both spots are 1 away from the origin, so their order decides.
        Assert.Equal("A-1", lines.GetFree(Vector3.Zero)!.GameObject.Name);
        foreach (var s in line.spots) s.visitorModel = new QueltSDK.Modules.IdleArcade.Models.VisitorCharacterModel(null!, null);
        Assert.False(lines.HasFree());
        Assert.Null(lines.GetFree(Vector3.Zero));
        Assert.Equal(2, lines.Count());
    }

    [Fact]
    public void A_scene_without_a_main_grid_graph_logs_an_error()
    {
        // Renamed before the controller is created, so its search by name finds nothing.
        PathGraphs.Main!.Name = "Other";
        _w.Container.Instantiate<AstarGridGraphsController>();
        Assert.Contains("[AstarGridGraphsController] Main grid graph was not found", _w.Messages(LogType.Error));
    }

    [Fact]
    public void A_dummy_makes_a_graph_with_the_main_rules_and_its_own_size_and_a_second_construction_replaces_it()
    {
        var main = PathGraphs.Main!;
        // Changed ahead of the controller and the dummy, so the new graph can be seen to take
        // these rules from the main one.
        main.MaxStepHeight = 0.7f;
        main.Neighbours = NeighbourMode.Four;
        var graphs = _w.Container.Instantiate<AstarGridGraphsController>();
        // Bound so that injecting the dummy can supply the controller. The dummy's fields must be
        // set before that injection, as its graph exists straight afterwards.
        _w.Container.BindInstance(graphs);
        var go = new GameObject("Annex");
        go.Transform.Position = new Vector3(30f, 0f, 5f);
        go.Transform.Rotation = Quat.Euler(0f, 90f, 0f);
        var dummy = go.AddComponent<GridGraphDummy>();
        (dummy._width, dummy._depth, dummy._nodeSize, dummy._initialPenalty) = (4, 6, 0.5f, 3u);
        _w.Container.InjectGameObject(go);
        var first = graphs.GetGridGraph(dummy)!;
        var again = graphs.CreateGridGraph(dummy, false);

        Assert.NotSame(first, again);
        Assert.Same(again, graphs.GetGridGraph(dummy));
        // The old graph has to leave the registry, or two graphs would cover the same ground for
        // one dummy.
        Assert.DoesNotContain(first, PathGraphs.Graphs);
        // Name, size, node size and penalty come from the dummy; step height and neighbour mode
        // come from the main graph.
        Assert.Equal(("Annex", 4, 6, 0.5f, 3u, 0.7f, NeighbourMode.Four), (again.Name, again.Width, again.Depth, again.NodeSize, again.InitialPenalty, again.MaxStepHeight, again.Neighbours));
        Assert.Equal(new Vector3(30f, 0f, 5f), again.Center);
        Assert.Equal(90f, again.Rotation.Y, 3);
        Assert.Equal(main.Collision.Mask, again.Collision.Mask);
    }

    [Fact]
    public void Rescanning_an_unknown_dummy_warns_and_an_opened_unit_becomes_walkable_through_its_update_bounds()
    {
        var graphs = _w.Container.Instantiate<AstarGridGraphsController>();
        // Never injected, so the controller has no graph for it.
        var stranger = new GameObject("Stranger").AddComponent<GridGraphDummy>();
        graphs.Scan(stranger);
        Assert.Single(_w.Messages(LogType.Warning), m => m.StartsWith("Didn't find grid graph with id: ", StringComparison.Ordinal));

        // The wall spans the grid's full width, x from 0 to 20, so there is no way round it.
        var door = VisitorsWorld.Wall(new Vector3(10f, 0.5f, 10f), new Vector3(20f, 1f, 1f));
        var main = PathGraphs.Main!;
        main.Scan();
        var path = new PathResult();
        // A search may succeed with a path that stops short of the goal, so the route counts as
        // open only if its last point also lies beyond z = 15.
        Assert.False(main.FindPath(new Vector3(10.5f, 0f, 5.5f), new Vector3(10.5f, 0f, 15.5f), path) && path.Points[^1].Z > 15f);

        var bounds = door.GameObject.AddComponent<AssignColliderGraphUpdateBounds>();
        bounds._collider = door;
        // Read while the door is active, to check later that switching the collider off does not
        // change the area.
        var box = bounds.bounds[0];
        door.GameObject.SetActive(false);
        // With the component disabled the scan must skip it, so the route stays closed although
        // the wall is already gone.
        bounds.Enabled = false;
        graphs.Scan(bounds);
        Assert.False(main.FindPath(new Vector3(10.5f, 0f, 5.5f), new Vector3(10.5f, 0f, 15.5f), path) && path.Points[^1].Z > 15f);

        // The component's own switch is what counts: its object is still inactive, yet the scan
        // now updates the area.
        bounds.Enabled = true;
        graphs.Scan(bounds);
        Assert.Equal(box, bounds.bounds[0]);
        Assert.True(main.FindPath(new Vector3(10.5f, 0f, 5.5f), new Vector3(10.5f, 0f, 15.5f), path));
        Assert.True(path.Points[^1].Z > 15f);
    }
}
