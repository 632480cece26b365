/*
 * Exercises grid graphs from scan to search on the small text maps below. A test builds the
 * colliders and a scanned graph through GridFixture.Build, then queries nodes, connections or
 * paths. Colliders and settings are read during a scan, so tests that change them afterwards call
 * Scan or Rescan before checking the outcome. Expected costs are worked out by hand from 1000 for
 * a straight step and 1414 for a diagonal one.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Navigation;
using static Engine.Tests.Navigation.GridFixture;

namespace Engine.Tests.Navigation;

public sealed class GridGraphTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so a host serves one case and
    /// is disposed after it.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Strings are rows of z and characters are columns of x. Here S is node (0, 0), G is node (4,
    /// 2), and the wall fills x = 2 for z = 0 to 2, leaving a way round through z = 3.
    /// </summary>
    public static readonly string[] WallMap = ["S.#..", "..#..", "..#.G", ".....", "....."];
    public static readonly string[] MazeMap = ["S#...", "...#.", "##.#.", "...#G", ".#..."];
    public static readonly string[] OpenMap = ["S...", "....", "....", "...G"];
    public static readonly string[] BlockedMap = ["S.#..", "..#..", "..#.G", "..#..", "..#.."];

    /// <summary>
    /// The costs also show that diagonals may not cut wall corners. On WallMap the best route is
    /// (0, 0) to (1, 3), across to (3, 3), then up to (4, 2): four straight steps and two
    /// diagonals. Cutting the wall's corners would cost only 2000 + 3 * 1414. In MazeMap each
    /// possible diagonal touches a wall, so both modes cost nine straight steps.
    /// </summary>
    public static TheoryData<string, NeighbourMode, long> ShortestPaths => new()
    {
        { nameof(WallMap), NeighbourMode.Four, 8000 },
        { nameof(WallMap), NeighbourMode.Eight, 4000 + 2 * 1414 },
        { nameof(MazeMap), NeighbourMode.Four, 9000 },
        { nameof(MazeMap), NeighbourMode.Eight, 9000 },
        { nameof(OpenMap), NeighbourMode.Four, 6000 },
        { nameof(OpenMap), NeighbourMode.Eight, 3 * 1414 },
    };

    private static string[] Map(string name) => name switch
    {
        nameof(WallMap) => WallMap,
        nameof(MazeMap) => MazeMap,
        nameof(OpenMap) => OpenMap,
        _ => BlockedMap,
    };

    [Theory]
    [MemberData(nameof(ShortestPaths))]
    public void Search_finds_the_shortest_path_around_walls(string mapName, NeighbourMode mode, long cost)
    {
        var map = Map(mapName);
        var graph = Build(map, mode);
        var result = new PathResult();
        Assert.True(graph.FindPath(Cell(map, 'S'), Cell(map, 'G'), result));
        Assert.Equal(cost, result.Cost);
        // Nodes are one unit apart and no penalties add to these costs, so cost / 1000 is also the
        // length in world units.
        Assert.Equal(cost / 1000f, result.Length, 2);
        Assert.All(result.Nodes, n => Assert.True(n.Walkable));
        // A diagonal step is about 1.414 long and a jump over a node at least 2, so 1.5 separates
        // the two.
        for (int i = 1; i < result.Nodes.Count; i++)
            Assert.True(Vector3.Distance(result.Nodes[i - 1].Position, result.Nodes[i].Position) < 1.5f, "steps are to neighbours");
    }

    [Fact]
    public void A_walled_off_goal_gives_no_path()
    {
        var graph = Build(BlockedMap);
        var result = new PathResult();
        // This search succeeds first and fills the result, so the failing search after it, which
        // reuses the same object, must also clear the old points.
        Assert.True(graph.FindPath(Cell(BlockedMap, 'S'), new Vector3(1.5f, 0f, 4.5f), result));
        Assert.False(graph.FindPath(Cell(BlockedMap, 'S'), Cell(BlockedMap, 'G'), result));
        Assert.False(result.Found);
        Assert.Empty(result.Points);
    }

    [Fact]
    public void Collision_marks_only_nodes_under_colliders_on_the_mask_and_heights_follow_the_ground()
    {
        Wall(new Vector3(3.5f, 0.5f, 3.5f), layer: 0); // not on the collision mask: ground, a one-unit step up
        var graph = Build(WallMap);
        Assert.False(graph.GetNode(2, 0).Walkable);
        Assert.False(graph.GetNode(2, 2).Walkable);
        Assert.True(graph.GetNode(2, 3).Walkable);
        // Of 25 nodes only the three under the '#' wall are blocked; the raised node still counts
        // as walkable.
        Assert.Equal(22, graph.Nodes.Count(n => n.Walkable));
        var raised = graph.GetNode(3, 3);
        Assert.True(raised.Walkable);
        Assert.Equal(1f, raised.Position.Y, 3);
        Assert.Equal(0f, graph.GetNode(3, 4).Position.Y, 3);
        // Too high a step: the raised node is an island.
        for (int d = 0; d < 8; d++) Assert.False(graph.IsConnected(raised.Index, d));
        // The step limit now exceeds the one-unit rise, and the new scan recomputes the
        // connections with it.
        graph.MaxStepHeight = 1.5f;
        graph.Scan();
        Assert.True(graph.IsConnected(raised.Index, 0));
    }

    [Fact]
    public void Steep_ground_is_unwalkable_beyond_the_max_slope()
    {
        // On layer 0, so it counts as ground and not as an obstacle. Tilted by 40 degrees it
        // exceeds the limit of 30 set below; node (2, 2) lies at its centre and node (0, 0) is
        // outside it.
        var ramp = Wall(new Vector3(2.5f, 0f, 2.5f), new Vector3(3f, 0.2f, 3f), layer: 0);
        ramp.Transform.Rotation = Quat.Euler(0f, 0f, 40f);
        var graph = Build(OpenMap);
        graph.MaxSlope = 30f;
        graph.Scan();
        Assert.False(graph.GetNode(2, 2).Walkable);
        Assert.True(graph.GetNode(0, 0).Walkable);
    }

    [Fact]
    public void Nearest_node_query_clamps_to_the_grid_and_can_insist_on_walkable_nodes()
    {
        var graph = Build(WallMap);
        // Node (2, 1) is inside the wall: without walkableOnly the query may return a blocked
        // node.
        Assert.Same(graph.GetNode(2, 1), graph.GetNearest(new Vector3(2.4f, 0f, 1.6f)));
        Assert.Same(graph.GetNode(4, 4), graph.GetNearest(new Vector3(50f, 0f, 50f)));
        // The point is again in the blocked cell (2, 1). The centre of (3, 1) is 0.8 away and that
        // of (1, 1) is 1.2 away, so the right-hand side wins.
        var nearestOpen = graph.GetNearest(new Vector3(2.7f, 0f, 1.5f), walkableOnly: true)!;
        Assert.True(nearestOpen.Walkable);
        Assert.Same(graph.GetNode(3, 1), nearestOpen);
    }

    [Fact]
    public void A_link_carries_the_path_through_a_wall_when_nothing_else_gets_there()
    {
        var graph = Build(BlockedMap);
        var result = new PathResult();
        var a = graph.GetNode(1, 2);
        var b = graph.GetNode(3, 2);
        // One call links both directions, as the two checks below confirm. The huge cost makes the
        // link a last resort.
        graph.Connect(a, b, 100_000_000);
        Assert.Contains(a.Links, l => l.Target == b && l.Cost == 100_000_000);
        Assert.Contains(b.Links, l => l.Target == a);
        Assert.True(graph.FindPath(Cell(BlockedMap, 'S'), Cell(BlockedMap, 'G'), result));
        // One diagonal and one straight step lead from (0, 0) to (1, 2), then comes the link, then
        // one straight step from (3, 2) to the goal.
        Assert.Equal(100_000_000 + 1414 + 1000 + 1000, result.Cost);
        Assert.Contains(b, result.Nodes);
    }

    [Fact]
    public void An_expensive_link_loses_to_the_way_around()
    {
        var graph = Build(WallMap);
        graph.Connect(graph.GetNode(1, 0), graph.GetNode(3, 0), 100_000_000);
        var result = new PathResult();
        Assert.True(graph.FindPath(Cell(WallMap, 'S'), Cell(WallMap, 'G'), result));
        Assert.Equal(4000 + 2 * 1414, result.Cost);
    }

    [Fact]
    public void Penalties_make_the_search_walk_around_costly_nodes()
    {
        var graph = Build(OpenMap, NeighbourMode.Four);
        // Cleared first so that the three nodes set below are the only ones with an extra cost.
        foreach (var n in graph.Nodes) n.Penalty = 0;
        // Blocks the direct way with cost, not walls: three steps through (1, 0) would be 3000 +
        // 7000 = 10000, while the nine-step detour through z = 3 costs 9000.
        for (int z = 0; z < 3; z++) graph.GetNode(1, z).Penalty = 7000;
        var result = new PathResult();
        Assert.True(graph.FindPath(new Vector3(0.5f, 0f, 0.5f), new Vector3(3.5f, 0f, 0.5f), result));
        Assert.Equal(9000, result.Cost); // up three, across three, down three rather than paying 7000
        // A full scan writes the initial penalty to the nodes, which overwrites the values set by
        // hand above.
        graph.InitialPenalty = 7;
        graph.Scan();
        Assert.All(graph.Nodes, n => Assert.Equal(7u, n.Penalty));
    }

    [Fact]
    public void Rescan_over_bounds_updates_the_nodes_inside_and_leaves_the_rest()
    {
        var graph = Build(OpenMap);
        var outside = graph.GetNode(0, 0);
        outside.Walkable = false; // a hand edit the bounded rescan must not undo
        Wall(new Vector3(2.5f, 0.5f, 2.5f));
        // A new collider alone changes nothing; the graph keeps its last scanned state until it is
        // rescanned.
        Assert.True(graph.GetNode(2, 2).Walkable);
        graph.Rescan(new Bounds(new Vector3(2.5f, 0.5f, 2.5f), new Vector3(0.5f, 1f, 0.5f)));
        Assert.False(graph.GetNode(2, 2).Walkable);
        Assert.False(outside.Walkable);
        // Node (1, 2) lies outside the bounds but borders the newly blocked node, so its
        // connection has to be cut as well.
        Assert.False(graph.IsConnected(graph.GetNode(1, 2).Index, 0));
    }

    [Fact]
    public void The_collection_finds_graphs_by_name_and_predicate_and_adds_grids_at_run_time()
    {
        // Relies on no graph named Main being left over when the test starts.
        Assert.Null(PathGraphs.Main);
        var main = PathGraphs.AddGridGraph("Main");
        var room = PathGraphs.AddGridGraph("Room");
        room.Center = new Vector3(100f, 0f, 0f);
        room.Rotation = new Vector3(0f, 90f, 0f);
        room.SetDimensions(4, 6, 0.5f);
        Assert.Same(main, PathGraphs.Main);
        Assert.Same(room, PathGraphs.Find(g => g is GridGraph { Width: 4 }));
        Assert.Same(room, PathGraphs.FindByName("Room"));
        // 4 * 6 nodes exist as soon as the dimensions are set, without a scan.
        Assert.Equal(24, room.Nodes.Count);
        Assert.Same(room, PathGraphs.GetNearest(new Vector3(100f, 0f, 0.2f))!.Graph);
        // Rotated 90 degrees about Y: the grid's depth runs along world x.
        Assert.Equal(100f + 1.25f, room.PlanePosition(0, 5).X, 4);
    }
}
