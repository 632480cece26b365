/*
 * Tests the components that arrange, shuffle, offset, scatter or copy the children of an object.
 * With makes a parent with numbered children and adds the component under test last. A test then
 * sets its fields and calls Validate, or the component's own action, which does the work at once.
 * Only the copying test needs a frame step, because it checks that old children are gone. Tests
 * that check random results use ranges or sets, so they don't depend on the exact numbers drawn.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using QueltCore.Game.Tiny;

namespace Game.Tests.Scene;

public sealed class TinyArrangementTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The list holds the children in sibling order as they were made, so it still gives the
    /// original order after a component has moved or shuffled them.
    /// </summary>
    private static T With<T>(int children, out List<Transform> list) where T : Component
    {
        var go = new GameObject(typeof(T).Name);
        list = [];
        for (int i = 0; i < children; i++) list.Add(new GameObject($"C{i}", go.Transform).Transform);
        return go.AddComponent<T>();
    }

    /// <summary>
    /// Angles run from +Z towards +X. With equal steps four children stand 90 degrees apart, and
    /// neither the step nor the reverse flag changes that. With a set step the flag turns the
    /// direction: 30 degrees reversed puts the second child at sin(-30°) = -0.5 on X and cos(-30°)
    /// = 0.866 on Z.
    /// </summary>
    public static TheoryData<bool, float, bool, int, string> CircleCases => new()
    {
        { true, 0, false, 4, "0 0 1; 1 0 0; 0 0 -1; -1 0 0" },
        { true, 0, true, 4, "0 0 1; 1 0 0; 0 0 -1; -1 0 0" },
        { false, 30, true, 2, "0 0 1; -0.5 0 0.8660254" },
        { false, 90, false, 2, "0 0 1; 1 0 0" },
    };

    [Theory]
    [MemberData(nameof(CircleCases))]
    public void A_circle_places_children_by_step(bool equalStep, float step, bool reverse, int count, string expected)
    {
        var circle = With<CircleArrangeChildren>(count, out var children);
        circle._radius = 1;
        circle._equalStep = equalStep;
        circle._step = step;
        circle._reverse = reverse;

        circle.Validate();

        Vec.AllNear(Vec.ParseList(expected), children.Select(c => c.LocalPosition).ToList());
    }

    /// <summary>
    /// The child stands on the +X side of the centre, so a forward of -1 looks at the centre and +1
    /// looks away from it. Out is thus the value that faces the centre, and In the one that faces
    /// away.
    /// </summary>
    [Theory]
    [InlineData(CircleArrangeChildren.Align.Out, -1)]
    [InlineData(CircleArrangeChildren.Align.In, 1)]
    public void Circle_alignment_faces_the_centre_or_away(CircleArrangeChildren.Align align, float forwardX)
    {
        var circle = With<CircleArrangeChildren>(2, out var children);
        circle.Transform.Position = new Vector3(5, 0, 5);
        circle._radius = 2;
        // Turns the first child from +Z to +X: with radius 2 around (5, 0, 5) it lands at (7, 0,
        // 5).
        circle._angleOffset = 90;
        circle._align = align;

        circle.Validate();

        Vec.Near(new Vector3(forwardX, 0, 0), children[0].Forward);
        Vec.Near(new Vector3(7, 0, 5), children[0].Position);
    }

    [Fact]
    public void Circle_jiggle_stays_within_its_range()
    {
        Rand.Seed(3);
        var circle = With<CircleArrangeChildren>(8, out var children);
        // With no radius the position is the jiggle alone, so the range can be checked directly. Y
        // has no jiggle and must be exactly zero.
        circle._radius = 0;
        circle._offsetJiggle = new Vector3(0.1f, 0, 0.3f);

        circle.Validate();

        foreach (var child in children)
        {
            Assert.InRange(child.LocalPosition.X, -0.1f, 0.1f);
            Assert.Equal(0f, child.LocalPosition.Y);
            Assert.InRange(child.LocalPosition.Z, -0.3f, 0.3f);
        }
    }

    [Fact]
    public void A_grid_leaves_children_beyond_its_cells_where_they_are()
    {
        var grid = With<GridArrangeChildren>(5, out var children);
        // Two columns by two rows make four cells, so the fifth child gets none and must keep this
        // position. The others fill a row along X first, 1 apart, and then the next row along Z, 2
        // further.
        children[4].LocalPosition = new Vector3(9, 9, 9);
        grid._cols = 2;
        grid._rows = 2;
        grid._gapH = 1;
        grid._gapV = 2;

        grid.Validate();

        Vec.AllNear(Vec.ParseList("0 0 0; 1 0 0; 0 0 2; 1 0 2; 9 9 9"), children.Select(c => c.LocalPosition).ToList());
    }

    /// <summary>
    /// The start is minus half the grid's extent: three columns 2 apart span 4, giving -2, and two
    /// rows 1 apart span 1, giving -0.5. A single cell has no extent, so its gaps don't count.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 2, 1, -2, -0.5f)]
    [InlineData(1, 1, 4, 4, 0, 0)]
    public void Centring_the_grid_moves_its_start(int cols, int rows, float gapH, float gapV, float startX, float startZ)
    {
        var grid = With<GridArrangeChildren>(1, out var children);
        grid._cols = cols;
        grid._rows = rows;
        grid._gapH = gapH;
        grid._gapV = gapV;

        grid.AlignCenterXZ();

        Vec.Near(new Vector3(startX, 0, startZ), grid._start);
        // Centring also lays the children out again, as the first one already stands at the new
        // start without a call to Validate.
        Vec.Near(grid._start, children[0].LocalPosition);
    }

    /// <summary>
    /// The gaps grow by 0.5 each: 1.5 and then 2.5, which gives 0, 1.5 and 4. When the inactive
    /// middle child is skipped it uses up no step, so the third child takes the place at 1.5.
    /// </summary>
    [Theory]
    [InlineData(true, "0 0 0; 1.5 0 0; 4 0 0")]
    [InlineData(false, "0 0 0; 9 9 9; 1.5 0 0")]
    public void A_line_grows_its_gap_and_skips_inactive_children_when_asked(bool includeInactive, string expected)
    {
        var line = With<LineArrangeChildren>(3, out var children);
        children[1].LocalPosition = new Vector3(9, 9, 9);
        children[1].GameObject.SetActive(false);
        line._includeInactive = includeInactive;
        line._axis = Vector3.UnitX;
        line._gap = 1;
        line._gapOffsetPerStep = 0.5f;

        line.Validate();

        Vec.AllNear(Vec.ParseList(expected), children.Select(c => c.LocalPosition).ToList());
    }

    [Fact]
    public void A_line_wave_adds_a_sine_across_it()
    {
        var line = With<LineArrangeChildren>(2, out var children);
        line._waveAxis = Vector3.UnitY;
        // A quarter turn per child. The expected heights fit sin((i + 1) * frequency): sin 90° = 1
        // for the first child and sin 180° = 0 for the second.
        line._waveFrequency = MathF.PI / 2;

        line.Validate();

        Vec.Near(new Vector3(0, 1, 0), children[0].LocalPosition);
        Vec.Near(new Vector3(0, 0, 0), children[1].LocalPosition);
    }

    [Fact]
    public void Randomising_the_order_keeps_every_child()
    {
        Rand.Seed(11);
        var random = With<RandomizeChildrenOrder>(6, out var children);

        random.Validate();

        Assert.Equal(6, random.Transform.ChildCount);
        // Compared as sets, because the new order is random and may even equal the old one.
        // Together with the count this rules out lost and doubled children.
        Assert.Equal(children.ToHashSet(), random.Transform.Children.ToHashSet());
    }

    [Fact]
    public void Random_offsets_vary_around_the_first_recorded_values_and_reset_exactly()
    {
        var offsets = With<RandomTrsOffsetForChildren>(3, out var children);
        for (int i = 0; i < children.Count; i++)
        {
            children[i].LocalPosition = new Vector3(i, 0, 0);
            children[i].LocalEulerAngles = new Vector3(0, 30 * i, 0);
        }
        offsets._randomPosition = true;
        offsets._minPositionOffset = new Vector3(-0.5f, 1, 0);
        offsets._maxPositionOffset = new Vector3(0.5f, 2, 0);
        offsets._randomAngles = true;
        offsets._minAnglesOffset = new Vector3(0, 5, 0);
        offsets._maxAnglesOffset = new Vector3(0, 10, 0);
        offsets._randomScale = true;
        offsets._uniform = true;
        offsets._minScaleOffsetUniform = 0.1f;
        offsets._maxScaleOffsetUniform = 0.2f;

        // The second round shows that offsets don't pile up: Y must still lie between 1 and 2,
        // where adding to the first result would give at least 2 and up to 4.
        for (int round = 0; round < 2; round++)
        {
            offsets.Validate();
            for (int i = 0; i < children.Count; i++)
            {
                var p = children[i].LocalPosition;
                Assert.InRange(p.X, i - 0.5f, i + 0.5f);
                Assert.InRange(p.Y, 1f, 2f);
                Assert.InRange(children[i].LocalEulerAngles.Y, 30 * i + 5 - 1e-3f, 30 * i + 10 + 1e-3f);
                var s = children[i].LocalScale;
                // The uniform offset is added to the recorded scale of one, giving 1.1 to 1.2, and
                // the same amount goes to X and Z.
                Assert.InRange(s.X, 1.1f - 1e-5f, 1.2f + 1e-5f);
                Assert.Equal(s.X, s.Z);
            }
        }

        offsets.ResetOffsets();

        for (int i = 0; i < children.Count; i++)
        {
            Vec.Near(new Vector3(i, 0, 0), children[i].LocalPosition);
            Vec.SameAngles(new Vector3(0, 30 * i, 0), children[i].LocalEulerAngles);
            Vec.Near(Vector3.One, children[i].LocalScale);
        }
        Assert.Empty(offsets._cached);
    }

    /// <summary>
    /// The triangle lies flat, but its vertex normals point along +X. An up direction of +X
    /// therefore shows that the stored normals are used and not the slope of the face. The holder
    /// is raised by 2, so the points must also be carried into world space.
    /// </summary>
    [Fact]
    public void Scattered_children_land_on_the_mesh_turned_to_its_normal()
    {
        var holder = new GameObject("Ground");
        holder.Transform.Position = new Vector3(0, 2, 0);
        var mesh = new Mesh("Tri")
        {
            Vertices = [new Vector3(0, 0, 0), new Vector3(0, 0, 1), new Vector3(1, 0, 0)],
            Normals = [Vector3.UnitX, Vector3.UnitX, Vector3.UnitX],
            Triangles = [0, 1, 2],
        };
        var filter = holder.AddComponent<MeshFilter>();
        filter.SharedMesh = mesh;
        var scatter = With<ScatterChildrenOnMesh>(5, out var children);
        scatter.targetMeshFilter = filter;

        scatter.Validate();

        foreach (var child in children)
        {
            var p = child.Position;
            Vec.Near(2f, p.Y);
            // Inside this triangle X and Z are not negative and add up to at most 1, its long
            // edge. The small margin allows for rounding.
            Assert.True(p.X >= -1e-5f && p.Z >= -1e-5f && p.X + p.Z <= 1 + 1e-5f, $"{p} is off the triangle");
            Vec.Near(Vector3.UnitX, child.Up);
        }
    }

    [Fact]
    public void Round_copies_are_evenly_turned_and_replace_the_old_children()
    {
        var template = GameObject.CreateTemplate("Pin", true);
        var creator = With<RoundCollidersCreator>(2, out var old);
        creator._template = template.Transform;
        creator._amount = 4;
        creator._axis = Vector3.UnitY;

        creator.Create();
        // The old children are checked after a frame, so that their destruction has taken effect
        // and they no longer count among the four copies.
        _host.Step();

        Assert.All(old, o => Assert.False(o));
        Assert.Equal(4, creator.Transform.ChildCount);
        for (int i = 0; i < 4; i++)
        {
            var copy = creator.Transform.GetChild(i);
            // Four copies share the full circle, so each is turned 90 degrees further about Y
            // while all stay at the parent's origin.
            Vec.SameAngles(new Vector3(0, 90 * i, 0), copy.LocalEulerAngles);
            Vec.Near(Vector3.Zero, copy.LocalPosition);
        }
    }
}
