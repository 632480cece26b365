/*
 * Checks the collectors that supply lists of points: a grid, a set of marker transforms and arcs.
 * The helpers Grid and Custom build a collector and set its fields before the first request, which
 * matters because computed points are kept until Validate is called. Tests compare local and world
 * points with expected lists written as text or worked out from the markers.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using QueltCore.Game.Tiny.PointsCollectors;

namespace Game.Tests.Scene;

public sealed class PointsCollectorTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static GridPoints Grid(int rows, int cols, Vector2 size)
    {
        var grid = new GameObject("Grid").AddComponent<GridPoints>();
        grid._rowsCols = (rows, cols);
        grid._size = size;
        return grid;
    }

    /// <summary>
    /// Rows, columns, width, depth, centre X, centre Z, expected points. Rows run along X and
    /// columns along Z. In the first case 4 / 2 puts rows 2 apart at -1 and 1, and 6 / 3 puts
    /// columns 2 apart at -2, 0 and 2. The second shifts such offsets by its centre, and a grid of
    /// no size still has one point.
    /// </summary>
    public static TheoryData<int, int, float, float, float, float, string> GridCases => new()
    {
        { 2, 3, 4, 6, 0, 0, "-1 0 -2; -1 0 0; -1 0 2; 1 0 -2; 1 0 0; 1 0 2" },
        { 1, 2, 2, 4, 5, -1, "5 0 -2; 5 0 0" },
        { 1, 1, 0, 0, 0, 0, "0 0 0" },
    };

    [Theory]
    [MemberData(nameof(GridCases))]
    public void A_grid_yields_cell_centres_row_by_row(int rows, int cols, float w, float d, float cx, float cz, string expected)
    {
        var grid = Grid(rows, cols, new Vector2(w, d));
        grid._center = new Vector2(cx, cz);

        Vec.AllNear(Vec.ParseList(expected), grid.GetLocalPoints());
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 0)]
    public void A_grid_without_cells_stays_empty_however_often_asked(int rows, int cols)
    {
        var grid = Grid(rows, cols, new Vector2(4, 4));

        Assert.Empty(grid.GetPoints());
        // Asked twice because an empty result must hold on the repeated request as well.
        Assert.Empty(grid.GetPoints());
        Assert.Empty(grid.GetLocalPoints());
    }

    [Fact]
    public void World_points_ignore_the_rotation_and_scale_of_the_object()
    {
        var grid = Grid(2, 1, new Vector2(4, 0));
        grid.Transform.Position = new Vector3(10, 1, 5);
        grid.Transform.Rotation = Quat.Euler(0, 90, 0);
        grid.Transform.LocalScale = new Vector3(3, 3, 3);

        // Two rows over a width of 4 lie at -1 and 1, and only the position is added: 10 - 1 = 9
        // and 10 + 1 = 11. The rotation would have spread them along Z and the scale to three
        // units either side.
        Vec.AllNear(Vec.ParseList("9 1 5; 11 1 5"), grid.GetPoints());
    }

    [Fact]
    public void Jiggled_and_shuffled_points_stay_inside_their_cells()
    {
        Rand.Seed(7);
        var grid = Grid(3, 3, new Vector2(3, 3));
        // Cells are one unit wide with centres at -1, 0 and 1. The jiggle stays below half a cell,
        // so rounding a point gives back its cell; nine distinct cells mean none was lost or
        // doubled by the shuffle.
        grid._jiggleRadius = new Vector2(0.2f, 0.4f);
        grid._shuffle = true;

        var local = grid.GetLocalPoints();

        Assert.Equal(9, local.Count);
        var cells = local.Select(p => (X: (int)MathF.Round(p.X), Z: (int)MathF.Round(p.Z))).Distinct().ToList();
        Assert.Equal(9, cells.Count);
        foreach (var p in local)
        {
            Assert.InRange(p.X - MathF.Round(p.X), -0.2f, 0.2f);
            Assert.InRange(p.Z - MathF.Round(p.Z), -0.4f, 0.4f);
        }
        // The object stands at the origin, so world and local points agree, provided the random
        // offsets are not drawn again.
        Vec.AllNear(local, grid.GetPoints());
    }

    /// <summary>
    /// Makes three markers at heights 0, 1 and 2 under a parent moved to X 100. World points
    /// therefore have X 100 and local ones X 0, which tells the two apart.
    /// </summary>
    private static CustomPoints Custom(bool reverse, out List<Transform> markers)
    {
        var custom = new GameObject("Custom").AddComponent<CustomPoints>();
        custom._reverse = reverse;
        var parent = new GameObject("Parent").Transform;
        parent.Position = new Vector3(100, 0, 0);
        markers = [];
        for (int i = 0; i < 3; i++)
        {
            var marker = new GameObject($"M{i}", parent).Transform;
            marker.LocalPosition = new Vector3(0, i, 0);
            markers.Add(marker);
        }
        custom._trsPoints = markers;
        return custom;
    }

    [Theory]
    [InlineData(false, "0 1 2")]
    [InlineData(true, "2 1 0")]
    public void Custom_points_follow_the_markers_in_order_or_reversed(bool reverse, string order)
    {
        var custom = Custom(reverse, out _);

        var heights = order.Split(' ').Select(float.Parse).ToList();
        Vec.AllNear(heights.Select(y => new Vector3(100, y, 0)).ToList(), custom.GetPoints());
        Vec.AllNear(heights.Select(y => new Vector3(0, y, 0)).ToList(), custom.GetLocalPoints());
    }

    [Fact]
    public void Kept_points_are_recomputed_only_by_validation()
    {
        var custom = Custom(false, out var markers);
        custom.GetLocalPoints();

        markers[0].LocalPosition = new Vector3(0, 50, 0);
        // The marker has moved, but the points kept from the first request are still returned.
        Vec.Near(Vector3.Zero, custom.GetLocalPoints()[0]);

        custom.Validate();
        Vec.Near(new Vector3(0, 50, 0), custom.GetLocalPoints()[0]);
    }

    [Fact]
    public void Arc_points_hold_no_points_of_their_own()
    {
        var arcs = new GameObject("Arcs").AddComponent<ArcPoints>();
        // The normal is left unset here, to check below that it starts out pointing up.
        arcs._arcs.Add(new Arc { center = 1, radius = 2 });

        Assert.Empty(arcs.GetPoints());
        Assert.Equal(Vector3.UnitY, arcs._arcs[0].normal);
    }
}
