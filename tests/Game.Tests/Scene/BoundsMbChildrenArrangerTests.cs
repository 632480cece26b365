/*
 * Checks the positions that the straight, grid and stacked-rows arrangers compute from the
 * BoundsMB boxes found under a container. Arranger creates the container, and Item or Items fill
 * it with boxes whose own size and centre fields are set directly. Most tests then call
 * GetChildrenPositions and compare the returned list, while others go through Validate or
 * ValidateWithAnimation and read the local positions of the items. Expected positions are local to
 * the container and follow the order in which the items were created.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using QueltCore.Game.Misc;
using QueltCore.Game.Tiny.Arrange.Children;
using QueltCore.Game.Tiny.Arrange.Children.BoundsMbs;

namespace Game.Tests.Scene;

public sealed class BoundsMbChildrenArrangerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static T Arranger<T>() where T : BoundsMbChildrenArranger => new GameObject("Container").AddComponent<T>();

    /// <summary>
    /// Leaves the item at its default local position. The centre defaults to zero, so the box is
    /// centred on the item's origin unless a test shifts it.
    /// </summary>
    private static Transform Item(Transform parent, Vector3 size, Vector3 center = default)
    {
        var go = new GameObject("Item", parent);
        var box = go.AddComponent<BoundsMB>();
        box._size = size;
        box._center = center;
        return go.Transform;
    }

    private static void Items(Transform parent, int count, Vector3 size)
    {
        for (int i = 0; i < count; i++) Item(parent, size);
    }

    [Fact]
    public void A_straight_line_puts_boxes_end_to_end()
    {
        var arranger = Arranger<StraightBoundsMbChildrenArranger>();
        arranger.axis = Vector3.UnitX;
        Item(arranger.Transform, new Vector3(2, 1, 1));
        Item(arranger.Transform, new Vector3(4, 1, 1));

        // A box's centre lies half its own width past the end of the previous box. The first spans
        // 0 to 2 with its centre at 1, and the second spans 2 to 6 with its centre at 4.
        Vec.AllNear([new Vector3(1, 0, 0), new Vector3(4, 0, 0)], arranger.GetChildrenPositions());
    }

    [Fact]
    public void A_straight_line_adds_the_whole_gap_on_every_step()
    {
        var arranger = Arranger<StraightBoundsMbChildrenArranger>();
        arranger.axis = Vector3.UnitX;
        arranger.gap = new Vector3(1, 0, 2);
        arranger.start = new Vector3(0, 5, 0);
        Items(arranger.Transform, 3, Vector3.One);

        // The axis limits only the box size: x advances by width 1 plus gap 1, from 0.5 to 2.5,
        // while z still advances by its gap of 2 although the line runs along x. The start's y of
        // 5 is carried through unchanged.
        Vec.AllNear(Vec.ParseList("0.5 5 0; 2.5 5 2; 4.5 5 4"), arranger.GetChildrenPositions());
    }

    /// <summary>
    /// Columns advance along x, rows along z, and a full layer of columns times rows moves up by
    /// one box height. With 2 by 2 cells, the fifth item opens the second layer at (0, 1.5, 0). The
    /// first y is 0.5 because a unit box rests on height 0.
    /// </summary>
    public static TheoryData<int, int, int, string> GridCases => new()
    {
        { 2, 2, 5, "0 0.5 0; 1 0.5 0; 0 0.5 1; 1 0.5 1; 0 1.5 0" },
        { 3, 1, 4, "0 0.5 0; 1 0.5 0; 2 0.5 0; 0 1.5 0" },
        { 1, 2, 3, "0 0.5 0; 0 0.5 1; 0 1.5 0" },
    };

    [Theory]
    [MemberData(nameof(GridCases))]
    public void A_grid_fills_a_layer_then_stacks_the_next_on_top(int cols, int rows, int count, string expected)
    {
        var arranger = Arranger<GridBoundsMbChildrenArranger>();
        arranger._cols = cols;
        arranger._rows = rows;
        Items(arranger.Transform, count, Vector3.One);

        arranger.Validate();

        // Validate writes the result to the items, so the positions are read back from the
        // children rather than from the returned list.
        var positions = Enumerable.Range(0, count).Select(i => arranger.Transform.GetChild(i).LocalPosition).ToList();
        Vec.AllNear(Vec.ParseList(expected), positions);
    }

    [Fact]
    public void A_grid_with_edge_alignment_manual_cells_and_reversed_depth()
    {
        var arranger = Arranger<GridBoundsMbChildrenArranger>();
        arranger._cols = 2;
        arranger._rows = 2;
        arranger._autoSize = false;
        arranger._sizeX = 2;
        arranger._sizeZ = 4;
        arranger._alignEdgeX = true;
        arranger._alignEdgeZ = true;
        arranger._axisZ = -1;
        arranger.gap = new Vector3(0.5f, 0, 1);
        // Edge alignment starts half a manual cell in from the start: x is 2 / 2 = 1, and z is 4 /
        // 2 = 2, negated by the reversed axis. The third item opens the next row at -2 - (4 + 1) =
        // -7.
        Items(arranger.Transform, 3, Vector3.One);

        // Running X grows by the item's own width; depth steps by the manual cell depth plus the gap.
        Vec.AllNear(Vec.ParseList("1 0.5 -2; 2.5 0.5 -2; 1 0.5 -7"), arranger.GetChildrenPositions());
    }

    [Fact]
    public void Rows_of_stacks_fill_stacks_then_lines()
    {
        var arranger = Arranger<RowsUpBoundsMbChildrenArranger>();
        arranger._top = 2;
        arranger._rows = 2;
        Items(arranger.Transform, 5, Vector3.One);

        // The order is up, then along x, then along z. Two boxes fill a stack and two stacks fill
        // a line, so the fifth box starts a new line at z = 1.
        Vec.AllNear(Vec.ParseList("0 0.5 0; 0 1.5 0; 1 0.5 0; 1 1.5 0; 0 0.5 1"), arranger.GetChildrenPositions());
    }

    /// <summary>
    /// Neighbouring stacks are 1.5 apart, the box width 1 plus the gap 0.5. Five boxes stacked two
    /// high need three stacks, so the first one sits one full step left of the start, at -1.5. With
    /// a single row per line there is nothing to spread, and x stays 0.
    /// </summary>
    [Theory]
    [InlineData(3, 2, -0.75f)]
    [InlineData(1, 2, 0f)]
    [InlineData(3, 3, -0.75f)]
    [InlineData(3, 5, -1.5f)]
    public void Rows_of_stacks_centre_the_first_line_on_the_start(int rows, int count, float firstX)
    {
        var arranger = Arranger<RowsUpBoundsMbChildrenArranger>();
        arranger._top = 2;
        arranger._rows = rows;
        arranger._alignCenterX = true;
        arranger.gap = new Vector3(0.5f, 0, 0);
        Items(arranger.Transform, count, Vector3.One);

        var positions = arranger.GetChildrenPositions();

        Vec.Near(firstX, positions[0].X);
    }

    [Theory]
    [InlineData(typeof(GridBoundsMbChildrenArranger))]
    [InlineData(typeof(RowsUpBoundsMbChildrenArranger))]
    public void A_raised_box_centre_lowers_the_item_so_its_box_rests_on_the_height(Type kind)
    {
        var arranger = (BoundsMbChildrenArranger)new GameObject("Container").AddComponent(kind);
        Item(arranger.Transform, Vector3.One, new Vector3(0, 0.3f, 0));

        // Half the height, 0.5, minus the raised centre, 0.3, leaves the item's origin at 0.2 and
        // the bottom of its box at 0.
        Vec.Near(0.2f, arranger.GetChildrenPositions()[0].Y);
    }

    [Theory]
    [InlineData(typeof(StraightBoundsMbChildrenArranger))]
    [InlineData(typeof(GridBoundsMbChildrenArranger))]
    [InlineData(typeof(RowsUpBoundsMbChildrenArranger))]
    public void Without_items_there_are_no_positions(Type kind)
    {
        var go = new GameObject("Container");
        var arranger = (BoundsMbChildrenArranger)go.AddComponent(kind);
        // Centring works from the number of items, so it is switched on to run that calculation
        // with a count of zero.
        if (arranger is RowsUpBoundsMbChildrenArranger rows) rows._alignCenterX = true;
        // A child without a BoundsMB is not an item, so the container still counts as empty.
        new GameObject("Plain", go.Transform);

        Assert.Empty(arranger.GetChildrenPositions());
        Assert.Equal(0, arranger.count);
        Assert.Throws<NotImplementedException>(() => arranger.GetChildrenPositionsAndAngles());
    }

    [Theory]
    [InlineData(false, "Self Deep")]
    [InlineData(true, "Self Deep Hidden")]
    public void Items_are_found_at_any_depth_in_hierarchy_order(bool includeInactive, string expected)
    {
        var arranger = Arranger<StraightBoundsMbChildrenArranger>();
        arranger.includeInactive = includeInactive;
        // The arranger's own object carries a box as well, and it is expected among the items.
        arranger.GameObject.AddComponent<BoundsMB>();
        arranger.Name = "Self";
        var plain = new GameObject("Plain", arranger.Transform);
        Item(plain.Transform, Vector3.One).Name = "Deep";
        var hidden = Item(arranger.Transform, Vector3.One);
        hidden.Name = "Hidden";
        hidden.GameObject.SetActive(false);

        arranger.Prepare();

        // The names follow the order of this local array, filtered by Contains, so the string
        // shows which objects are members. The count below then rules out additional items, such
        // as the plain parent, which has no box.
        Assert.Equal(expected, string.Join(" ", new[] { arranger.Transform, plain.Transform.GetChild(0), hidden }
            .Where(arranger.Contains).Select(t => t.Name)));
        Assert.Equal(expected.Split(' ').Length, arranger.count);
    }

    [Fact]
    public void An_animated_arrangement_moves_every_child_together_and_a_new_one_takes_over()
    {
        var arranger = Arranger<StraightBoundsMbChildrenArranger>();
        arranger.axis = Vector3.UnitX;
        var first = Item(arranger.Transform, Vector3.One);
        var second = Item(arranger.Transform, Vector3.One);

        arranger.ValidateWithAnimation(1f);
        _host.StepSeconds(0.5f);
        // Halfway through the second the items must be on their way to x = 0.5 and x = 1.5. The
        // wide ranges leave the easing curve open and exclude only an item that has not moved or
        // has already arrived.
        Assert.InRange(first.LocalPosition.X, 0.05f, 0.45f);
        Assert.InRange(second.LocalPosition.X, 0.2f, 1.45f);

        arranger.axis = Vector3.UnitZ;
        arranger.ValidateWithAnimation(0.2f);
        _host.StepSeconds(0.5f);

        // The first animation would have reached its end by now and left x at 0.5 and 1.5. An x of
        // 0 shows that the later arrangement alone decides where the items finish.
        Vec.Near(new Vector3(0, 0, 0.5f), first.LocalPosition);
        Vec.Near(new Vector3(0, 0, 1.5f), second.LocalPosition);
    }
}
