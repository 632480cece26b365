/*
 * Checks path finding, region search, path drawing and unit movement on small generated planets
 * inside a headless engine host. The tests build a planet tied to the manager in `_nav`, close or
 * price some tiles, call findPath or DFS, and compare the outcome with answers worked out here by
 * Ring, Hops and Reference. A path lists its start first, and drawing empties it, so a test that
 * needs the tiles afterwards copies them to a list beforehand. A test also fails if an exception
 * has been logged by the time the host is disposed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using QueltCore.HexSphere;

namespace Game.Tests.HexSphere;

public sealed class NavigationTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly NavigationManager _nav = HexSphereFixture.Navigation();

    /// <summary>
    /// Field initialisers run before this body, so the host and the manager already exist and
    /// whatever their creation logged is dropped as well.
    /// </summary>
    public NavigationTests() => Log.Collector.Clear();

    public void Dispose()
    {
        // The host goes down before the log is read, so an exception logged during teardown fails
        // the test too.
        _host.Dispose();
        Assert.Empty(Log.Collector.GetEntries(LogType.Exception));
    }

    /// <summary>The tiles exactly <paramref name="hops"/> neighbour steps from <paramref name="centre"/>.</summary>
    private static List<Tile> Ring(Tile centre, int hops)
    {
        // Holds all tiles met so far, the centre included, so a later ring cannot step back
        // inwards.
        var seen = new HashSet<Tile> { centre };
        var frontier = new List<Tile> { centre };
        for (int i = 0; i < hops; i++)
        {
            // seen.Add is both filter and marker: it is false for a tile already met, which drops
            // inner tiles and duplicates reached from two frontier tiles. The spread runs the
            // query at once. Closed tiles are walked like open ones, zero hops gives the centre
            // alone, and a distance past the far side gives an empty list.
            frontier = [.. frontier.SelectMany(t => t.neighborTiles).Where(seen.Add)];
        }
        return frontier;
    }

    /// <summary>
    /// Counts steps by growing the ring until it holds the target. Closed tiles do not block it,
    /// and it has no upper limit, so both tiles must belong to the same planet.
    /// </summary>
    private static int Hops(Tile from, Tile to)
    {
        for (int hops = 0; ; hops++)
            if (Ring(from, hops).Contains(to)) return hops;
    }

    private static void AssertWalkable(List<Tile> path, Tile start, Tile end)
    {
        Assert.Same(start, path[0]);
        Assert.Same(end, path[^1]);
        // Consecutive tiles must be neighbours, which rules out gaps and jumps that the two end
        // checks would miss.
        for (int i = 1; i < path.Count; i++) Assert.Contains(path[i], path[i - 1].neighborTiles);
        Assert.All(path, t => Assert.True(t.navigable));
    }

    // the case: end chosen as a neighbour, the start itself, a closed tile, a tile behind a closed ring, or from a closed start
    [Theory]
    [InlineData("neighbour", true, 2)]
    [InlineData("itself", true, 1)]
    [InlineData("closed end", false, 0)]
    [InlineData("closed start", false, 0)]
    [InlineData("behind a ring", false, 0)]
    public void A_path_to_a_neighbour_is_both_tiles_to_itself_the_tile_and_none_to_what_cannot_be_entered_or_reached(string kind, bool found, int length)
    {
        var planet = HexSphereFixture.Planet(2, nav: _nav);
        var start = planet.tiles[3];
        // An island no walk reaches, on the far side: the search must not wait for it.
        var far = planet.tiles.OrderBy(t => Vector3.Dot(t.Transform.Position, start.Transform.Position)).First();
        // Closing the neighbours leaves the far tile itself open but cut off, so open tiles remain
        // that the search can never reach.
        Ring(far, 1).ForEach(t => t.navigable = false);
        // The last arm serves three kinds: both closed cases and the ringed one use a tile four
        // hops away, so its closed neighbours do not include the start.
        var end = kind switch
        {
            "neighbour" => start.neighborTiles[2],
            "itself" => start,
            _ => Ring(start, 4)[0],
        };
        if (kind == "closed end") end.navigable = false;
        if (kind == "closed start") start.navigable = false;
        if (kind == "behind a ring") Ring(end, 1).ForEach(t => t.navigable = false);

        Assert.Equal(found, _nav.findPath(start, end, out var path));
        Assert.Equal(length, path.Count);
        if (!found) return;
        var tiles = path.ToList();
        Assert.Same(start, tiles[0]);
        Assert.Same(end, tiles[^1]);
    }

    [Fact]
    public void With_all_costs_one_the_path_takes_the_fewest_steps_across_the_planet()
    {
        var planet = HexSphereFixture.Planet(3, nav: _nav);
        var start = planet.tiles[0];
        // The smallest dot product belongs to the tile pointing most nearly the opposite way,
        // which makes the walk about as long as this planet allows.
        var end = planet.tiles.OrderBy(t => Vector3.Dot(t.Transform.Position, start.Transform.Position)).First();

        Assert.True(_nav.findPath(start, end, out var path));
        var tiles = path.ToList();
        AssertWalkable(tiles, start, end);
        // Hops counts steps while the path counts tiles including the start, hence the one added.
        Assert.Equal(Hops(start, end) + 1, tiles.Count);
    }

    [Fact]
    public void A_path_goes_round_costly_tiles_when_the_way_round_is_cheaper_and_round_closed_ones_always()
    {
        var planet = HexSphereFixture.Planet(3, nav: _nav);
        var start = planet.tiles[10];
        var end = Ring(start, 6)[3];
        Assert.True(_nav.findPath(start, end, out var direct));
        // Both ends are cut off, since pricing or closing them would affect all routes alike. A
        // six-step path leaves five tiles here.
        var middle = direct.ToList()[1..^1];
        // Crossing five such tiles costs 250 before the end tile is added, so a longer way over
        // cheap tiles wins.
        foreach (var t in middle) t.pathCost = 50;

        Assert.True(_nav.findPath(start, end, out var round));
        var tiles = round.ToList();
        AssertWalkable(tiles, start, end);
        Assert.Empty(tiles.Intersect(middle));

        // The high costs stay in place; closing the tiles now forbids them whatever the detour
        // costs.
        foreach (var t in middle) t.navigable = false;
        Assert.True(_nav.findPath(start, end, out var closed));
        Assert.Empty(closed.Intersect(middle));
    }

    /// <summary>The search as a plain scan for the first open tile of least distance, to hold the faster search to.</summary>
    private static List<Tile>? Reference(List<Tile> world, Tile start, Tile end)
    {
        // Keeps the order of the world list, which decides ties below. The start must be
        // navigable, or it would be missing here and the scan would find nothing to begin with.
        var open = world.Where(t => t.navigable).ToList();
        var distance = open.ToDictionary(t => t, _ => int.MaxValue);
        var previous = new Dictionary<Tile, Tile>();
        distance[start] = 0;
        while (open.Count > 0)
        {
            Tile? u = null;
            // The strict comparison gives a tie to the tile earliest in the list. It also skips
            // tiles still at int.MaxValue, so the sums below never start from that value and
            // overflow.
            foreach (var t in open)
                if (distance[t] < (u is null ? int.MaxValue : distance[u])) u = t;
            // Open tiles remain but none has been reached, so the end lies in another region.
            if (u is null) return null;
            open.Remove(u);
            foreach (var v in u.neighborTiles)
            {
                if (!v.navigable || !open.Contains(v)) continue;
                // Being strict, this keeps the first predecessor found when a second route costs
                // the same, which matters because whole tile lists are compared.
                if (distance[u] + v.pathCost < distance[v])
                {
                    distance[v] = distance[u] + v.pathCost;
                    previous[v] = u;
                }
                // Stopping at the first settled neighbour of the end still gives a cheapest path:
                // the cost belongs to the tile entered, so the last step costs the same from any
                // side, and tiles are settled in order of distance.
                if (v == end) goto done;
            }
        }
        // The path is built backwards from the end. The start left the open list first and so
        // never gets a predecessor, which ends the walk.
        done:
        var path = new List<Tile> { end };
        while (previous.TryGetValue(path[0], out var p)) path.Insert(0, p);
        return path;
    }

    // seed of the costs and closed tiles
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_search_takes_the_same_tiles_as_a_scan_for_the_first_nearest_open_tile(int seed)
    {
        var planet = HexSphereFixture.Planet(2, nav: _nav);
        var random = new RandomSource(seed);
        foreach (var t in planet.tiles)
        {
            // The upper bound is exclusive, as the index use below also needs, so costs are 1, 2
            // or 3 and ties are frequent.
            t.pathCost = random.Range(1, 4);
            t.navigable = random.Value > 0.15f;
        }
        // Twenty searches share one planet and one manager, so state left over from an earlier
        // search would show up as a wrong path.
        for (int i = 0; i < 20; i++)
        {
            var start = planet.tiles[random.Range(0, planet.tiles.Count)];
            var end = planet.tiles[random.Range(0, planet.tiles.Count)];
            bool found = _nav.findPath(start, end, out var path);
            // Null stands for no path: an end is closed or the two lie in different regions. A
            // start equal to the end is answered here, because Reference never meets its own start
            // again as an open neighbour.
            var expected = start.navigable && end.navigable && _nav.DFS(start).Contains(end) ? start == end ? [start] : Reference(planet.tiles, start, end) : null;
            Assert.Equal(expected is not null, found);
            if (expected is not null) Assert.Equal(expected, path.ToList());
        }
    }

    // hops from a pentagon to the closed ring, tiles inside the ring, tiles on it
    [Theory]
    [InlineData(1, 1, 5)]
    [InlineData(2, 6, 10)]
    [InlineData(3, 16, 15)]
    public void A_closed_ring_splits_the_planet_into_two_regions(int radius, int inside, int ring)
    {
        var planet = HexSphereFixture.Planet(3, nav: _nav);
        var centre = HexSphereFixture.Pentagons(planet)[0];
        var closed = Ring(centre, radius);
        // A pentagon has five neighbours and each ring outwards gains five: 5, 10, 15. Inside
        // radius 3 lie 1 + 5 + 10 = 16 tiles.
        Assert.Equal(ring, closed.Count);
        closed.ForEach(t => t.navigable = false);

        var region = _nav.DFS(centre);
        Assert.Same(centre, region[0]);
        Assert.Equal(inside, region.Count);
        // Starts from any open tile outside the first region. For radius 3 that leaves 642 - 16 -
        // 15 = 611 tiles.
        Assert.Equal(642 - inside - ring, _nav.DFS(planet.tiles.First(t => t.navigable && !region.Contains(t))).Count);
        Assert.Equal(region.Count, region.Distinct().Count());
    }

    [Fact]
    public void Drawing_a_path_puts_the_line_through_the_tile_middles_in_order_and_empties_the_stack()
    {
        var planet = HexSphereFixture.Planet(2, nav: _nav);
        var line = _nav.GameObject.AddComponent<LineRenderer>();
        // Switched off first, so the null call is seen to leave it off and the real path to switch
        // it on.
        line.Enabled = false;
        _nav.pathRenderer = line;
        _nav.drawPath(null);
        Assert.False(line.Enabled);

        Assert.True(_nav.findPath(planet.tiles[0], Ring(planet.tiles[0], 3)[0], out var path));
        var tiles = path.ToList();
        _nav.drawPath(path);
        Assert.True(line.Enabled);
        Assert.Empty(path);
        Assert.Equal(tiles.Count, line.PositionCount);
        for (int i = 0; i < tiles.Count; i++) Assert.Equal(tiles[i].center, line.GetPosition(i));
    }

    // move speed (steps a second), frames a step takes at 60 frames a second
    [Theory]
    [InlineData(2f, 30)]
    [InlineData(6f, 10)]
    public void A_unit_walks_one_step_per_tile_after_the_start_each_in_the_time_its_speed_gives(float speed, int framesPerStep)
    {
        var planet = HexSphereFixture.Planet(2, nav: _nav);
        var start = planet.tiles[0];
        var end = Ring(start, 3)[1];
        var unit = new GameObject("Unit").AddComponent<MobileUnit>();
        unit.parentPlanet = planet;
        unit.moveSpeed = speed;
        unit.Transform.Position = start.FaceCenter;
        Assert.True(_nav.findPath(start, end, out var path));
        var tiles = path.ToList();

        unit.moveOnPath(path);
        Assert.True(unit.moving);
        var reached = new List<Tile> { unit.currentTile! };
        int frames = 0;
        // The frame limit turns a unit that never arrives into a failed assertion instead of an
        // endless loop.
        while (unit.moving && frames < 1000)
        {
            _host.Step(1, 1f / 60f);
            frames++;
            // Records a tile once, when it changes, so the list can be compared with the path step
            // by step.
            if (unit.currentTile != reached[^1]) reached.Add(unit.currentTile!);
            var up = Vector3.Normalize(unit.Transform.Position);
            if (unit.moving) Assert.True(Vector3.Dot(unit.Transform.Up, up) > 0.9f, "the unit leans off the surface");
        }
        Assert.Equal(tiles, reached);
        // Allows one extra frame per step for rounding and one for the finish. Three steps at
        // speed 2 must take 90 to 94 frames.
        Assert.InRange(frames, (tiles.Count - 1) * framesPerStep, (tiles.Count - 1) * (framesPerStep + 1) + 1);
        Assert.True(Vector3.Distance(end.FaceCenter, unit.Transform.Position) < 1e-4f);
        Assert.False(unit.moving);
    }

    [Fact]
    public void The_demo_walks_the_unit_to_a_clicked_tile_draws_the_path_and_ignores_clicks_while_it_walks()
    {
        var line = _nav.GameObject.AddComponent<LineRenderer>();
        _nav.pathRenderer = line;
        var planet = HexSphereFixture.Planet(2, nav: _nav);
        var unit = new GameObject("Unit").AddComponent<MobileUnit>();
        unit.parentPlanet = planet;
        unit.moveSpeed = 5f;
        unit.currentTile = planet.tiles[0];
        unit.Transform.Position = planet.tiles[0].FaceCenter;
        var demo = new GameObject("Demo").AddComponent<NavigationDemo>();
        demo.Unit = unit;
        // Gives the demo a frame to hook up its click handler before the action is invoked
        // directly.
        _host.Step();
        var first = Ring(planet.tiles[0], 2)[0];
        var second = Ring(planet.tiles[0], 4)[0];

        Tile.OnTileClickedAction!(first);
        Assert.True(unit.moving);
        Assert.Equal(3, line.PositionCount);
        // This tile is four hops from the first one, so an accepted click would change the unit's
        // goal and the line's three points.
        Tile.OnTileClickedAction!(second);
        Assert.True(_host.StepUntil(() => !unit.moving, 300), "the walk did not end");
        Assert.Same(first, unit.currentTile);
        Assert.Equal(3, line.PositionCount);

        EngineObject.Destroy(demo.GameObject);
        _host.Step();
        // The action is static, so a handler left behind would outlive this test and reach a
        // destroyed demo.
        Assert.Null(Tile.OnTileClickedAction);
    }
}
