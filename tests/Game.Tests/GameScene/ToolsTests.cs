/*
 * Exercises scene tools in a headless engine: placing objects on a grid, copying tiles, linking
 * path nodes, making path points, walking between targets, layer masks and pulse animations. Each
 * test builds the game objects it needs, sets the component's fields directly, calls the tool or
 * steps time, then reads back transforms, links or tween state. Host, log and debug lines are
 * shared engine state, so the log is cleared before a test and the lines before they are counted.
 * Teardown fails a test that logged an exception.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Navigation;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using GameCore.GameScene.Tools;
using QueltCore.HexSphere;

namespace Game.Tests.GameScene;

public sealed class ToolsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public ToolsTests() => Log.Collector.Clear();

    public void Dispose()
    {
        _host.Dispose();
        // Follows the host's disposal so that exceptions raised while objects are torn down count
        // as well.
        Assert.Empty(Log.Collector.GetEntries(LogType.Exception));
    }

    /// <summary>
    /// All objects start at (-50, -50, -50), away from the grid cells, so one that was not moved
    /// can be recognised.
    /// </summary>
    private static List<Transform> Objects(int count) =>
        Enumerable.Range(0, count).Select(i => new GameObject("Stone" + i) { Transform = { Position = new Vector3(-50f) } }.Transform).ToList();

    // columns, rows, objects, expected (x, z) cells in object order; "-" means left where it was
    [Theory]
    [InlineData(2, 3, 5, "0,0 0,1 0,2 1,0 1,1")]
    [InlineData(2, 2, 5, "0,0 0,1 1,0 1,1 -")]
    [InlineData(0, 3, 2, "- -")]
    [InlineData(3, 1, 2, "0,0 1,0")]
    public void Grid_placement_fills_column_by_column_and_stops_when_objects_or_cells_run_out(int columns, int rows, int count, string cells)
    {
        var setter = new GameObject("Grid").AddComponent<StonePositionSetter>();
        setter.Transform.Position = new Vector3(10f, 1f, 20f);
        // X holds the columns and Y the rows; with zero columns there are no cells and nothing
        // moves.
        setter._rowsCols = new Vector2(columns, rows);
        setter.offset = 2f;
        setter._objects = Objects(count);
        setter.GridSet();
        // Cell "1,0" with offset 2 becomes (10 + 2, 1, 20) = (12, 1, 20); the height is the
        // setter's own.
        var expected = cells.Split(' ').Select(c => c == "-"
            ? new Vector3(-50f)
            : new Vector3(10f + 2f * int.Parse(c.Split(',')[0]), 1f, 20f + 2f * int.Parse(c.Split(',')[1])));
        Assert.Equal(expected, setter._objects.Select(o => o.Position));
    }

    [Fact]
    public void Rotated_copies_come_one_per_interval_of_real_time_each_turned_further()
    {
        var tiles = new GameObject("Tiles");
        tiles.Transform.EulerAngles = new Vector3(0f, 10f, 0f);
        var helper = new GameObject("Helper").AddComponent<StoneHelper2>();
        helper._tilesHolder = tiles;
        helper.offsets = [new Vector3(0f, 90f, 0f), new Vector3(0f, 30f, 0f)];
        helper.index = 1;
        helper._amount = 3;
        // Scaled time stands still, so copies that appear after this can only come from real time.
        Time.TimeScale = 0f;
        Assert.NotNull(helper.CreateCopies());
        // The first copy is made inside the call, before any frame has run.
        Assert.Single(Copies());
        _host.Step(1, 0.03f);
        Assert.Single(Copies());
        _host.StepSeconds(0.15f, 0.01f);
        // The tiles start at 10 degrees and offset 1 adds 30 for each copy: 40, 70, 100.
        Assert.Equal([40f, 70f, 100f], Copies().Select(c => MathF.Round(c.Transform.EulerAngles.Y)));

        // Only indexes 0 and 1 have an offset; an index past the end starts no copying and returns
        // null.
        helper.index = 2;
        Assert.Null(helper.CreateCopies());

        // The "(Clone)" suffix in the filter keeps the source object "Tiles" out of the count.
        static GameObject[] Copies() => GameObject.FindObjectsByType<Transform>().Where(t => t.Name.StartsWith("Tiles(Clone)")).Select(t => t.GameObject).ToArray();
    }

    [Fact]
    public void Linking_joins_the_nodes_around_a_point_to_its_own_node_both_ways_at_the_high_cost()
    {
        var graph = PathGraphs.AddGridGraph("Surface");
        // Eleven nodes a side, an odd number, put a node exactly on the graph's centre, where the
        // connector's own node is looked up.
        graph.SetDimensions(11, 11, 1f);
        graph.Center = new Vector3(5f, 0f, 0f);
        graph.Collision.CollisionCheck = false;
        graph.Collision.HeightCheck = false;
        graph.Scan();
        var connector = new GameObject("Connector").AddComponent<PointsConnector>();
        connector._node1 = new GameObject("Node") { Transform = { Position = new Vector3(5f, 0f, 0f) } }.Transform;
        connector.distance = 2f;
        // The drawn lines are static state; without clearing, the count at the end could include
        // lines of other tests.
        DebugDraw.Clear();
        connector.ConnectNearest();

        // The tangent circle round (5, 0, 0) crosses the flat grid along z: the nodes at z = ±1 and ±2 of x = 5.
        Assert.Equal([-2f, -1f, 1f, 2f], connector.found.Select(n => MathF.Round(n.Position.Z)).Order());
        Assert.All(connector.found, n => Assert.Equal(5f, n.Position.X, 3));
        var center = PathGraphs.GetNearest(new Vector3(5f, 0f, 0f))!;
        foreach (var node in connector.found)
        {
            // The expected link is built anew, so this relies on links comparing by target and
            // cost. The second check covers the opposite direction.
            Assert.Contains(new NodeLink(node, PointsConnector.LinkCost), center.Links);
            Assert.Contains(new NodeLink(center, PointsConnector.LinkCost), node.Links);
        }
        // The centre must not be linked to itself, though it is the node nearest to the point.
        Assert.DoesNotContain(center.Links, l => ReferenceEquals(l.Target, center));
        Assert.Equal(2, DebugDraw.Lines.Count);
    }

    [Fact]
    public void Path_points_stand_above_the_raised_tiles_within_the_height_and_pairs_close_enough_get_midpoints()
    {
        var holder = new GameObject("Points");
        var setter = new GameObject("Setter").AddComponent<PathfindingPosSetter>();
        setter._holder = holder.Transform;
        setter._maxHeight = 1f;
        setter._height = 0.5f;
        setter.distance = 1.5f;
        holder.Transform.Position = new Vector3(1.5f, 1.5f, 0f); // 1.118 from both points below: two more close pairs
        // With a limit of 1 the heights 0.5 and 1 get a point, so the limit is inclusive; 1.2 is
        // too high and 0.1 is too low to count as raised.
        foreach (var (x, h) in new[] { (0f, 0.1f), (1f, 0.5f), (2f, 1f), (3f, 1.2f) })
        {
            var tile = new GameObject("Tile").AddComponent<Tile>();
            tile.ExtrudedHeight = h;
            tile.Transform.Position = new Vector3(x, 0f, 0f);
        }

        setter.SetPoints();
        // The first transform returned is the holder's own, hence the skip. Both points stand at
        // 0.5, the setter's height, although their tiles are raised by 0.5 and 1.
        Assert.Equal([new Vector3(1f, 0.5f, 0f), new Vector3(2f, 0.5f, 0f)], holder.Transform.GetComponentsInChildren<Transform>(true).Skip(1).Select(t => t.Position));

        var group = setter.AddBetweenPoints()!;
        Assert.Equal("Holder", group.Name);
        var mids = group.Transform.GetComponentsInChildren<Transform>(true).Skip(1).ToArray();
        Assert.All(mids, m => Assert.Equal("BetweenPoint", m.Name));
        // Ordered pairs: (holder, p1), (holder, p2), (p1, p2) each both ways.
        Assert.Equal(6, mids.Length);
        // The two points lie 1 apart, within 1.5, and the pair is visited in both orders, so their
        // midpoint (1.5, 0.5, 0) occurs twice.
        Assert.Equal(2, mids.Count(m => Vector3.Distance(m.Position, new Vector3(1.5f, 0.5f, 0f)) < 1e-4f));
    }

    // points, expected targets 1.5 s after the start and every 3 s after that
    [Theory]
    [InlineData(1, "0 0 0")]
    [InlineData(3, "1 2 0 1")]
    public void The_test_walker_moves_on_to_the_next_point_every_three_seconds(int count, string order)
    {
        var walker = new GameObject("Walker");
        var setter = walker.AddComponent<DestinationSetter>();
        var points = Objects(count);
        // The points must be assigned before the first step, when the mover begins to use them.
        walker.AddComponent<TestMover>().points = points;
        var seen = new List<int>();
        // Sampling starts halfway through a three-second interval, so small frame errors cannot
        // put a sample on the wrong side of a switch. With three points the first target is index
        // 1, and the order wraps after 2.
        _host.StepSeconds(1.5f, 0.05f);
        foreach (var _ in order.Split(' '))
        {
            seen.Add(points.IndexOf(setter.Target!));
            _host.StepSeconds(3f, 0.05f);
        }
        Assert.Equal(order.Split(' ').Select(int.Parse), seen);
    }

    // mask, layer, contains after adding, contains after removing
    [Theory]
    [InlineData(0, 3, true, false)]
    [InlineData(0, 35, true, false)]
    [InlineData(-1, -1, true, false)]
    public void Layer_masks_gain_and_lose_layers_taken_modulo_32(int start, int layer, bool afterAdd, bool afterRemove)
    {
        var mask = new LayerMask(start);
        mask.Add(layer);
        Assert.Equal(afterAdd, mask.Contains(layer));
        // Layer 35 shares a bit with layer 3, as 35 & 31 = 3, and layer -1 maps to 31.
        Assert.True(mask.Contains(layer & 31));
        mask.Remove(layer);
        Assert.Equal(afterRemove, mask.Contains(layer));
        // Only the one bit is lost: a full mask without layer 31 leaves 2147483647, and the empty
        // mask returns to 0.
        Assert.Equal(start & ~(1 << (layer & 31)), mask.Value);
    }

    [Fact]
    public void A_mask_tells_objects_and_components_by_their_layer_and_never_contains_none()
    {
        var everything = LayerMask.Everything;
        // The cast picks the overload, since a bare null would fit both.
        Assert.False(everything.Contains((GameObject?)null));
        Assert.False(everything.Contains((Component?)null));
        var go = new GameObject("Stone") { Layer = 8 };
        var mask = new LayerMask(1 << 8);
        Assert.True(mask.Contains(go));
        Assert.True(mask.Contains(go.Transform));
        // The layer is read at the time of the call, so the same transform drops out of the mask
        // as soon as its object changes layer.
        go.Layer = 9;
        Assert.False(mask.Contains(go.Transform));
        // Immediate destruction needs no frame to pass; a destroyed object then counts as none,
        // even for the full mask.
        GameObject.DestroyImmediate(go);
        Assert.False(everything.Contains(go));
    }

    [Fact]
    public void The_pulse_swells_to_one_and_five_hundredths_in_four_tenths_and_back()
    {
        var t = new GameObject("Button").Transform;
        GCAnimations.PlayPulse(t).SetLink(t.GameObject);
        _host.StepSeconds(0.4f, 0.02f);
        Assert.Equal(1.05f, t.LocalScale.X, 3);
        _host.StepSeconds(0.4f, 0.02f);
        Assert.Equal(1f, t.LocalScale.X, 3);
    }

    [Fact]
    public void A_pulsing_button_pulses_its_label_later_and_stops_both_on_click_or_disable()
    {
        var go = new GameObject("Play");
        var button = go.AddComponent<Button>();
        var label = new GameObject("Label");
        label.Transform.SetParent(go.Transform, false);
        // Adding the animation to an inactive object holds back its enabling until the object is
        // activated, so the pulse starts at a known moment with button and label in place.
        go.SetActive(false);
        var pulse = go.AddComponent<PulsingButtonAnimation>();
        go.SetActive(true);
        _host.StepSeconds(0.2f, 0.02f);
        Assert.True(go.Transform.LocalScale.X > 1.02f, $"button scale {go.Transform.LocalScale.X}");
        // Local scale excludes the parent's, so a value of 1 shows that the label's own pulse has
        // not begun yet.
        Assert.Equal(1f, label.Transform.LocalScale.X, 3);
        _host.StepSeconds(0.2f, 0.02f);
        Assert.True(label.Transform.LocalScale.X > 1.02f, $"label scale {label.Transform.LocalScale.X}");

        button.OnClick.Invoke();
        // Both scales must return to exactly 1, not stay where the stopped tween left them.
        Assert.Equal((1f, 1f), (go.Transform.LocalScale.X, label.Transform.LocalScale.X));
        Assert.False(Tween.IsTweening(pulse));

        // After a click only a new enabling starts the pulse again, so the component is switched
        // off and on.
        pulse.Enabled = false;
        pulse.Enabled = true;
        Assert.True(Tween.IsTweening(pulse));
        go.SetActive(false);
        Assert.False(Tween.IsTweening(pulse));
        Assert.Equal(1f, go.Transform.LocalScale.X);
    }
}
