/*
 * Checks the numeric and geometric helpers: arranging points and boxes, growing and merging
 * bounds, vector and random functions, arithmetic, unit conversion, mesh copies and an
 * inside-collider test. Most cases are tables of inputs with results worked out by hand, compared
 * within a small distance where floats round. Tests that need scene objects or physics open their
 * own headless host and close it when they end. The random source is global, so it is seeded
 * before each case and restored afterwards.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using QueltCore.Plugins.Tools.QueltTools.Enums;
using QueltCore.Tools.Utils;

namespace Game.Tests.Tools;

public sealed class GeometryUtilsTests : IDisposable
{
    private readonly RandomSource _previous = Rand.Source;

    public GeometryUtilsTests() => Rand.Source = new RandomSource(7);

    public void Dispose() => Rand.Source = _previous;

    /// <summary>
    /// Compares by straight-line distance, so errors on the three axes add up against one
    /// tolerance.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The distance along the axis is i times the gap plus i squared times the step offset: for i =
    /// 2 that is 2 * 1 + 4 * 0.5 = 4. A negative start is kept as it is, and i = 0 returns the
    /// start whatever the gap.
    /// </summary>
    [Theory]
    [InlineData(2, 0f, 1f, 0.5f, 4f)]
    [InlineData(0, 3f, 1f, 0.5f, 3f)]
    [InlineData(0, -2f, 5f, 9f, -2f)]
    [InlineData(3, 1f, 2f, 0f, 7f)]
    public void Line_points_grow_by_the_gap_and_the_squared_step_offset(int i, float startX, float gap, float offsetPerStep, float expectedX)
    {
        var start = new Vector3(startX, 1f, 0f);
        var p = ArrangeUtils.LineChildArrange(i, start, Vector3.UnitX, gap, offsetPerStep);
        Near(new Vector3(expectedX, 1f, 0f), p);
    }

    [Fact]
    public void Line_children_get_one_point_per_direct_child_in_order()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root").Transform;
        for (int i = 0; i < 3; i++) new GameObject("c" + i, root);
        // A child one level deeper must not add a fourth point, since only direct children are
        // counted.
        new GameObject("grandchild", root.GetChild(0));

        var points = ArrangeUtils.LineChildrenArrange(root, Vector3.Zero, Vector3.UnitZ, 2f, 0f);

        Assert.Equal([Vector3.Zero, new Vector3(0, 0, 2), new Vector3(0, 0, 4)], points);
    }

    /// <summary>
    /// The factor is sin((i + 1) * frequency + offset), so the first child already has a full step:
    /// i = 0 with half pi gives 1, and i = 1 gives sin(pi) = 0.
    /// </summary>
    [Theory]
    [InlineData(0, MathF.PI / 2f, 0f, 1f)]
    [InlineData(1, MathF.PI / 2f, 0f, 0f)]
    [InlineData(0, MathF.PI, -MathF.PI / 2f, 1f)]
    public void Wave_offsets_follow_a_sine_of_the_next_step(int i, float frequency, float offset, float expectedFactor)
    {
        var axis = new Vector3(0, 2, 0);
        Near(axis * expectedFactor, ArrangeUtils.WaveChildArrange(i, axis, frequency, offset));
    }

    /// <summary>
    /// The cursor moves on by each box's size plus the gap, and alignment 1 adds half of the box's
    /// own size. With both at 1, the first box of size 2 sits at 1; the second, of size 4, starts
    /// at 2 + 1 = 3 and sits at 3 + 2 = 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 2f)]
    [InlineData(1f, 0f, 1f, 4f)]
    [InlineData(0f, 1f, 0f, 3f)]
    [InlineData(1f, 1f, 1f, 5f)]
    public void Boxes_along_an_axis_follow_the_cursor_gap_and_centre_alignment(float align, float gapX, float first, float second)
    {
        var boxes = new List<Bounds> { new(Vector3.Zero, new Vector3(2)), new(Vector3.Zero, new Vector3(4)) };

        var positions = ArrangeUtils.StraightArrangeBounds(boxes, Vector3.UnitX, new Vector3(gapX, 0, 0), Vector3.Zero, new Vector3(align));

        Assert.Equal(2, positions.Count);
        Near(new Vector3(first, 0, 0), positions[0]);
        Near(new Vector3(second, 0, 0), positions[1]);
    }

    [Fact]
    public void Box_arrangement_appends_without_clearing_and_cancels_an_off_centre_box()
    {
        var result = new List<Vector3> { new(9, 9, 9) };
        var boxes = new List<Bounds> { new(new Vector3(1, 0, 0), new Vector3(2, 2, 2)) };

        // The gap has only a y part while the boxes run along x, and the single box lands where
        // size and centre alone put it.
        ArrangeUtils.StraightArrangeBoundsNonAlloc(boxes, result, Vector3.UnitX, new Vector3(0, 1, 0), new Vector3(5, 0, 0), Vector3.One);
        // An empty list adds nothing and leaves the earlier results in place, so a caller that
        // reuses the list has to clear it.
        ArrangeUtils.StraightArrangeBoundsNonAlloc([], result, Vector3.UnitX, Vector3.Zero, Vector3.Zero, Vector3.One);

        Assert.Equal(2, result.Count);
        Assert.Equal(new Vector3(9, 9, 9), result[0]);
        // The centre offset (1, 0, 0) is cancelled and the box pushed half its size (1) along x.
        Near(new Vector3(5, 0, 0), result[1]);
    }

    public enum Side { Right, Left, Front, Back }

    /// <summary>
    /// The centre moves by half of the change in size, towards the named side. Multiplying by 3
    /// turns size 2 into 6 and moves the centre by 2; shrinking the left side by 0.5 gives size 1
    /// and moves the centre right by 0.5. Right and left work on x, front and back on z.
    /// </summary>
    [Theory]
    [InlineData(Side.Right, 2f, false, 1f, 4f)]
    [InlineData(Side.Right, 3f, true, 2f, 6f)]
    [InlineData(Side.Left, 2f, false, -1f, 4f)]
    [InlineData(Side.Left, 0.5f, true, 0.5f, 1f)]
    [InlineData(Side.Front, 2f, false, 1f, 4f)]
    [InlineData(Side.Back, 3f, true, -2f, 6f)]
    [InlineData(Side.Right, -1f, false, -0.5f, 1f)]
    public void Growing_a_box_keeps_the_opposite_face(Side side, float amount, bool mul, float expectedCentre, float expectedSize)
    {
        var box = new Bounds(Vector3.Zero, new Vector3(2, 2, 2));
        var grown = side switch
        {
            Side.Right => BoundsUtils.ExpandRight(box, amount, mul),
            Side.Left => BoundsUtils.ExpandLeft(box, amount, mul),
            Side.Front => BoundsUtils.ExpandFront(box, amount, mul),
            _ => BoundsUtils.ExpandBack(box, amount, mul),
        };
        bool onX = side is Side.Right or Side.Left;
        var expectedCentreV = onX ? new Vector3(expectedCentre, 0, 0) : new Vector3(0, 0, expectedCentre);
        var expectedSizeV = onX ? new Vector3(expectedSize, 2, 2) : new Vector3(2, 2, expectedSize);
        Near(expectedCentreV, grown.Center);
        Near(expectedSizeV, grown.Size);
    }

    [Fact]
    public void Renderer_boxes_combine_in_order_and_none_gives_the_empty_box()
    {
        using var host = new HeadlessHost();
        // With no renderers the result is the default box at the origin with size zero, not an
        // exception, so callers cannot tell it from a real box of no size there.
        Assert.Equal(default, BoundsUtils.Calculate([]));

        var a = Primitives.Create(PrimitiveType.Cube, "a");
        var b = Primitives.Create(PrimitiveType.Cube, "b");
        b.Transform.Position = new Vector3(4, 0, 0);
        var box = BoundsUtils.Calculate([a.GetComponent<MeshRenderer>()!, b.GetComponent<MeshRenderer>()!]);

        // Unit cubes centred at x = 0 and x = 4 reach from -0.5 to 4.5 once merged.
        Near(new Vector3(-0.5f, -0.5f, -0.5f), box.Min);
        Near(new Vector3(4.5f, 0.5f, 0.5f), box.Max);
    }

    /// <summary>
    /// The line starts 10 above the plane, and its direction need not have length 1: (1, -1, 0)
    /// meets the plane at x = 10. Level or rising lines miss, a fall of only 0.000001 counts as
    /// level, and a miss leaves the point at zero.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, 0f, true, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, false, 0f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, false, 0f, 0f, 0f)]
    [InlineData(1f, -1f, 0f, true, 10f, 0f, 0f)]
    [InlineData(1f, -0.000001f, 0f, false, 0f, 0f, 0f)]
    public void A_line_meets_the_horizontal_plane_only_going_down(float dx, float dy, float dz, bool expected, float px, float py, float pz)
    {
        bool hit = VectorUtils.LinePlaneIntersection(Vector3.Zero, new Vector3(0, 10, 0), new Vector3(dx, dy, dz), out var point);

        Assert.Equal(expected, hit);
        Near(new Vector3(px, py, pz), point);
    }

    [Fact]
    public void A_point_turns_about_its_pivot_like_a_transform_would()
    {
        using var host = new HeadlessHost();
        var pivot = new GameObject("pivot").Transform;
        pivot.Position = new Vector3(1, 2, 3);
        var child = new GameObject("child", pivot).Transform;
        // The child is placed before the pivot turns, so the turn carries it along and its new
        // position is the reference for the helper.
        child.Position = new Vector3(3, 2, 3);
        pivot.EulerAngles = new Vector3(30, 90, 10);

        Near(child.Position, VectorUtils.RotatePointAroundPivot(new Vector3(3, 2, 3), new Vector3(1, 2, 3), new Vector3(30, 90, 10)));
        // By hand: the offset from the pivot is (2, 0, 0), and 90 degrees about y turns it into
        // (0, 0, -2), which gives (1, 2, 1).
        Near(new Vector3(1, 2, 1), VectorUtils.RotatePointAroundPivot(new Vector3(3, 2, 3), new Vector3(1, 2, 3), new Vector3(0, 90, 0)));
    }

    [Fact]
    public void Random_vectors_draw_x_then_y_then_z_from_the_global_generator()
    {
        Rand.Source = new RandomSource(3);
        // C# evaluates arguments from left to right, so these draws come in the order x, y, z.
        // Seeding again with the same number makes the helper repeat them, and a different order
        // or an extra draw would break the equality.
        var expected = new Vector3(Rand.Range(0f, 1f), Rand.Range(10f, 20f), Rand.Range(-5f, -4f));
        Rand.Source = new RandomSource(3);
        Assert.Equal(expected, VectorUtils.Random(new Vector3(0, 10, -5), new Vector3(1, 20, -4)));

        Rand.Source = new RandomSource(3);
        expected = new Vector3(Rand.Range(0f, 360f), Rand.Range(0f, 360f), Rand.Range(0f, 360f));
        Rand.Source = new RandomSource(3);
        Assert.Equal(expected, RandomUtils.RandomVector());

        var seen = new HashSet<float>();
        for (int i = 0; i < 200; i++) seen.Add(RandomUtils.Sign());
        // A set has no fixed order, so it is sorted first; the check also proves that 0 never came
        // up in the 200 draws.
        Assert.Equal([-1f, 1f], seen.Order());
    }

    /// <summary>
    /// Integer division drops the fraction towards zero, so 7 / -2 is -3 and not -4. A value
    /// outside the enum returns the first operand unchanged.
    /// </summary>
    [Theory]
    [InlineData(MathOperation.Add, 7, -2, 5)]
    [InlineData(MathOperation.Sub, 7, -2, 9)]
    [InlineData(MathOperation.Multiply, 7, -2, -14)]
    [InlineData(MathOperation.Divide, 7, -2, -3)]
    [InlineData((MathOperation)9, 7, -2, 7)]
    public void Int_operations(MathOperation operation, int a, int b, int expected) =>
        Assert.Equal(expected, MathOperations.Do(operation, a, b));

    [Theory]
    [InlineData(MathOperation.Add, 1.5f, 2f, 3.5f)]
    [InlineData(MathOperation.Sub, 1.5f, 2f, -0.5f)]
    [InlineData(MathOperation.Multiply, 1.5f, 2f, 3f)]
    [InlineData(MathOperation.Divide, 1f, 4f, 0.25f)]
    [InlineData((MathOperation)9, 1.5f, 2f, 1.5f)]
    public void Float_operations(MathOperation operation, float a, float b, float expected) =>
        Assert.Equal(expected, MathOperations.Do(operation, a, b));

    /// <summary>
    /// Plain float division by zero would give infinity, so the float form has to check the divisor
    /// itself to throw like the integer one.
    /// </summary>
    [Fact]
    public void Dividing_by_zero_throws_in_both_forms()
    {
        Assert.Throws<DivideByZeroException>(() => MathOperations.Do(MathOperation.Divide, 1f, 0f));
        Assert.Throws<DivideByZeroException>(() => MathOperations.Do(MathOperation.Divide, 1, 0));
    }

    /// <summary>
    /// The same number is read first as km/h and then as m/s. Four decimals leave room for a
    /// rounded factor: 36 km/h may come out as 9.9999972 instead of 10.
    /// </summary>
    [Theory]
    [InlineData(36f, 9.9999972f, 129.6f)]
    [InlineData(0f, 0f, 0f)]
    public void Unit_conversions(float value, float kmHToMs, float msToKmH)
    {
        Assert.Equal(kmHToMs, SiSysUtils.ConvertKmHtoMS(value), 4);
        Assert.Equal(msToKmH, SiSysUtils.ConvertMStoKmH(value), 4);
    }

    /// <summary>
    /// A radius of 0.5 has a circumference of 2 * pi * 0.5, and the speed passed in is exactly that
    /// per second, hence one turn.
    /// </summary>
    [Fact]
    public void Wheel_turns_per_second_are_speed_over_circumference() =>
        Assert.Equal(1f, VehicleUtils.VehicleWheelRotPerSec(6.2831855f * 0.5f, 0.5f), 5);

    private static Mesh ThreeSubMeshQuad()
    {
        var mesh = new Mesh("src")
        {
            Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.One],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            Uv = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One],
            Colors = [Color.Red, Color.Green, Color.Blue, Color.White],
            Tangents = [Vector4.UnitX, Vector4.UnitX, Vector4.UnitX, Vector4.UnitX],
        };
        // The count is set first so that slots 1 and 2 exist when they are filled. The three
        // sub-meshes share the four vertices and hold nine indices in all.
        mesh.SubMeshCount = 3;
        mesh.SetTriangles([0, 1, 2], 0);
        mesh.SetTriangles([1, 3, 2], 1);
        mesh.SetTriangles([0, 3, 2], 2);
        return mesh;
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 1)]
    public void Cloned_meshes_copy_vertex_data_and_keep_or_merge_sub_meshes(bool withSubMeshes, int expectedSubMeshes)
    {
        var source = ThreeSubMeshQuad();

        var clone = source.Clone(withSubMeshes);

        Assert.Equal("Clone", clone.Name);
        Assert.Equal(source.Vertices, clone.Vertices);
        Assert.Equal(source.Normals, clone.Normals);
        Assert.Equal(source.Uv, clone.Uv);
        Assert.Equal(source.Colors, clone.Colors);
        Assert.Equal(source.Tangents, clone.Tangents);
        Assert.Equal(expectedSubMeshes, clone.SubMeshCount);
        // The joined index list must match in both modes: merging puts all nine indices into one
        // sub-mesh but keeps their order.
        Assert.Equal(source.Triangles, clone.Triangles);
        if (withSubMeshes)
            for (int i = 0; i < 3; i++) Assert.Equal(source.GetTriangles(i), clone.GetTriangles(i));
    }

    [Fact]
    public void Vertex_colour_fill_gives_every_vertex_the_colour()
    {
        var mesh = ThreeSubMeshQuad();
        mesh.SetVertexColor(Color.Yellow);
        Assert.Equal([Color.Yellow, Color.Yellow, Color.Yellow, Color.Yellow], mesh.Colors);
    }

    /// <summary>
    /// The box spans -1 to 1 on each axis. From (0, 3, 0) only the downward ray can hit it, and
    /// from (5, 0, 0) neither does. A box on layer 2 is missed by the overload without a mask but
    /// found with -1, which has every bit set.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0, -5, true)]
    [InlineData(0f, 3f, 0f, 0, -5, false)]
    [InlineData(5f, 0f, 0f, 0, -5, false)]
    [InlineData(0f, 0f, 0f, 2, -5, false)]
    [InlineData(0f, 0f, 0f, 2, -1, true)]
    public void A_point_is_inside_when_rays_up_and_down_leave_the_same_collider(float x, float y, float z, int layer, int mask, bool expected)
    {
        using var host = new HeadlessHost();
        var box = new GameObject("box") { Layer = layer };
        box.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
        host.Step();

        // In the table -5 only selects the overload without a mask; it is not passed on.
        bool inside = mask == -5 ? PhysicsUtils.IsInsideCollider(new Vector3(x, y, z)) : PhysicsUtils.IsInsideCollider(new Vector3(x, y, z), mask);

        Assert.Equal(expected, inside);
        // This setting is global to physics, so it must read false after the call or later
        // raycasts elsewhere would behave differently.
        Assert.False(Physics.QueriesHitBackfaces);
    }
}
