/*
 * Checks the mesh maths under a planet: the icosahedron, its subdivision, the midpoint cache, the
 * triangles around a vertex, the incentre, the corner comparers and the signed angle. The tests
 * call these methods directly on lists or vectors of their own, so no scene has to run. Index
 * lists are read three at a time, one triangle per group. The drawing test uses the static
 * DebugDraw line list and therefore clears it before and after.
 */
using System.Numerics;
using QueltCore.HexSphere;

namespace Game.Tests.HexSphere;

/// <summary>The mesh rules of a planet, without a host.</summary>
public sealed class GeometryTests
{
    // subdivision passes
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void Subdividing_shares_each_edge_midpoint_so_the_mesh_stays_closed_with_ten_times_four_to_the_d_plus_two_vertices(int passes)
    {
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        PlanetMesh.Build(passes, vertices, indices);

        Assert.Equal(PlanetMesh.TileCount(passes), vertices.Count);
        // Multiplication binds tighter than the shift, so this is 1 << (2 * passes), or 4 to the
        // power of passes. Three passes give 10 * 64 + 2 = 642 vertices.
        Assert.Equal(10 * (1 << 2 * passes) + 2, vertices.Count);
        // Each pass replaces a triangle by four, starting from 20 faces with three indices each:
        // one pass gives 3 * 20 * 4 = 240.
        Assert.Equal(3 * 20 * (1 << 2 * passes), indices.Count);
        Assert.All(vertices, v => Assert.Equal(1f, v.Length(), 5));
        // Distinct compares floats exactly, so it finds a midpoint stored twice with equal values.
        // A copy that differs by rounding shows up in the vertex count instead.
        Assert.Equal(vertices.Count, vertices.Distinct().Count());
        // Closed: every edge belongs to exactly two triangles, once in each direction.
        var edges = new Dictionary<(int, int), int>();
        for (int i = 0; i < indices.Count; i += 3)
            for (int k = 0; k < 3; k++)
            {
                // The modulo joins the last corner to the first: face (4, 0, 5) gives the directed
                // edges (4, 0), (0, 5) and (5, 4).
                var edge = (indices[i + k], indices[i + (k + 1) % 3]);
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
        // A directed edge seen twice would mean two triangles side by side wind in opposite
        // senses, or one triangle is listed twice.
        Assert.All(edges, e => Assert.Equal(1, e.Value));
        // An edge without its reverse would be the rim of a hole.
        Assert.All(edges.Keys, e => Assert.True(edges.ContainsKey((e.Item2, e.Item1))));
    }

    [Fact]
    public void Each_vertex_lists_its_five_or_six_triangles_in_index_order_and_vertices_come_in_first_appearance_order()
    {
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        PlanetMesh.Build(2, vertices, indices);
        var byVertex = PlanetMesh.TrianglesByVertex(vertices, indices);

        Assert.Equal(vertices.Count, byVertex.Count);
        // The 12 icosahedron corners keep five triangles and the other 150 vertices have six. That
        // accounts for every index: 12 * 5 + 150 * 6 = 960 = 3 * 320.
        Assert.Equal(12, byVertex.Count(e => e.Value.Count == 5));
        Assert.Equal(vertices.Count - 12, byVertex.Count(e => e.Value.Count == 6));
        // The enumeration order of the lookup is part of its contract, because the tile order of a
        // built planet is expected to follow it.
        var firstSeen = indices.Select(i => vertices[i]).Distinct().ToList();
        Assert.Equal(firstSeen, byVertex.Select(e => e.Key));
        foreach (var (vertex, triangles) in byVertex)
        {
            Assert.All(triangles, t => Assert.Contains(vertex, t.Vertices));
            Assert.Equal(triangles.Select(t => t.Indices[0]).Order(), triangles.Select(t => t.Indices[0]));
            // Indices holds three numbers in a row, unlike the vertex numbers of a face such as
            // (4, 0, 5).
            Assert.All(triangles, t => Assert.Equal([t.Indices[0], t.Indices[0] + 1, t.Indices[0] + 2], t.Indices));
        }
    }

    [Fact]
    public void A_midpoint_is_cached_under_both_orders_and_reuses_a_vertex_already_at_its_place()
    {
        // Vertex 2 already lies halfway between 0 and 1, while nothing lies halfway between 0 and
        // 3. The first pair must therefore reuse a vertex and the second must append one.
        var vertices = new List<Vector3> { new(0f, 0f, 0f), new(2f, 0f, 0f), new(1f, 0f, 0f), new(0f, 4f, 0f) };
        var cache = new Dictionary<string, int>();

        Assert.Equal(2, Geometry.GetMidpointIndex(cache, vertices, 1, 0));
        Assert.Equal(4, vertices.Count);
        // The call passed 1 before 0, yet the entry is found under "0_1".
        Assert.Equal(2, cache["0_1"]);
        Assert.Equal(4, Geometry.GetMidpointIndex(cache, vertices, 0, 3));
        Assert.Equal(new Vector3(0f, 2f, 0f), vertices[4]);
        // The swapped pair must return the vertex just appended, so the list stays at five.
        Assert.Equal(4, Geometry.GetMidpointIndex(cache, vertices, 3, 0));
        Assert.Equal(5, vertices.Count);
    }

    [Fact]
    public void Subdividing_without_removing_keeps_the_source_triangles_in_front()
    {
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        Geometry.Icosahedron(vertices, indices);
        // Subdivide changes the list in place, so the comparison below needs a copy.
        var source = indices.ToList();
        Geometry.Subdivide(vertices, indices, removeSourceTriangles: false);

        Assert.Equal(60 + 240, indices.Count);
        Assert.Equal(source, indices.Take(60));
        // The first new triangle is (a, ab, ca) of the first face (4, 0, 5).
        Assert.Equal(4, indices[60]);
        // The midpoint is the plain average of the two corners. Subdivide alone does not push it
        // out to the sphere.
        Assert.Equal((vertices[4] + vertices[0]) * 0.5f, vertices[indices[61]]);
        Assert.Equal((vertices[5] + vertices[4]) * 0.5f, vertices[indices[62]]);
    }

    [Fact]
    public void An_icosahedron_added_to_a_filled_list_offsets_its_indices()
    {
        var vertices = new List<Vector3> { Vector3.One, Vector3.Zero };
        var indices = new List<int>();
        Geometry.Icosahedron(vertices, indices);

        Assert.Equal(14, vertices.Count);
        Assert.Equal(60, indices.Count);
        // Two vertices are already there, so the first face (4, 0, 5) moves up by two.
        Assert.Equal([6, 2, 7], indices.Take(3));
        Assert.InRange(indices.Min(), 2, 2);
    }

    [Fact]
    public void The_incentre_lies_at_the_same_distance_from_every_side()
    {
        var triangle = new MeshTriangle(new Vector3(0f, 0f, 0f), new Vector3(4f, 0f, 0f), new Vector3(0f, 3f, 0f), 0, 1, 2);
        // A 3-4-5 right triangle has an inscribed radius of 1.
        Assert.Equal(new Vector3(1f, 1f, 0f), triangle.GetIncenter());
        var next = new MeshTriangle(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, 0, 1, 2);
        // Ids rise by one per triangle, so a triangle made between these two would break the
        // expectation.
        Assert.Equal(triangle.Id + 1, next.Id);
    }

    [Fact]
    public void A_triangle_draws_its_three_edges_and_its_unit_normal_from_the_incentre()
    {
        Engine.Rendering.DebugDraw.Clear();
        var triangle = new MeshTriangle(new Vector3(0f, 0f, 0f), new Vector3(4f, 0f, 0f), new Vector3(0f, 3f, 0f), 0, 1, 2);
        var colour = new Engine.Mathematics.Color(1f, 0f, 0f, 1f);
        triangle.DrawTriangle(2f, colour);
        triangle.DrawNormal(2f, colour);

        var lines = Engine.Rendering.DebugDraw.Lines;
        Assert.Equal(4, lines.Count);
        // The third edge runs from P0 to P2 and does not close the loop from P2 back to P0.
        Assert.Equal([(Vector3.Zero, new Vector3(4f, 0f, 0f)), (new Vector3(4f, 0f, 0f), new Vector3(0f, 3f, 0f)), (Vector3.Zero, new Vector3(0f, 3f, 0f))],
            lines.Take(3).Select(l => (l.Start, l.End)));
        // (P0 − P1) × (P0 − P2) = (−4, 0, 0) × (0, −3, 0) points along +Z.
        Assert.Equal(new Vector3(1f, 1f, 0f), lines[3].Start);
        // The normal ends one unit from the incentre, so the 2 passed to DrawNormal does not
        // stretch it.
        Assert.Equal(new Vector3(1f, 1f, 1f), lines[3].End);
        Assert.All(lines, l => Assert.Equal(colour, l.Color));
        Engine.Rendering.DebugDraw.Clear();
    }

    // corners as "x,z" around the origin, expected order after sorting
    [Theory]
    [InlineData("1,0 0,1 -1,0 0,-1", "-1,0 0,1 1,0 0,-1")]
    [InlineData("0,2 1,1 0,1", "0,1 0,2 1,1")]
    [InlineData("-1,-1 1,-1 1,1 -1,1", "-1,-1 -1,1 1,1 1,-1")]
    public void Corners_sort_by_ascending_angle_around_the_origin_and_the_nearer_first_at_one_angle(string corners, string expected)
    {
        static List<Vector3> Parse(string text) =>
            [.. text.Split(' ').Select(p => p.Split(',')).Select(p => new Vector3(float.Parse(p[0], System.Globalization.CultureInfo.InvariantCulture), 0f, float.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture)))];
        var list = Parse(corners);
        // The expected rows fit an ascending atan2(x, z): (-1, 0) is at -90 degrees, (0, 1) at 0,
        // (1, 0) at 90 and (0, -1) at 180. List.Sort is not stable, so corners at one angle need
        // the distance to settle their order.
        list.Sort(new ClockwiseComparer(Vector3.Zero));
        Assert.Equal(Parse(expected), list);
    }

    [Fact]
    public void Corners_at_one_place_compare_equal_and_the_plane_comparer_orders_by_x_and_y()
    {
        var comparer = new ClockwiseComparer(Vector3.Zero);
        // The casts pick the non-generic overload. A gap of 5e-6 in y must still count as the same
        // place.
        Assert.Equal(0, comparer.Compare((object)new Vector3(1f, 0f, 1f), (object)new Vector3(1f, 5e-6f, 1f)));
        Assert.True(comparer.Compare(new Vector3(-1f, 0f, 0f), new Vector3(1f, 0f, 0f)) < 0);
        var plane = new ClockwiseComparer2D(new Vector2(1f, 1f));
        var points = new List<Vector2> { new(2f, 1f), new(1f, 2f), new(0f, 1f), new(1f, 0f) };
        points.Sort(plane);
        // Seen from the centre (1, 1) the offsets run -x, +y, +x, -y, the same turn as in the 3D
        // comparer with y in place of z.
        Assert.Equal([new(0f, 1f), new(1f, 2f), new(2f, 1f), new(1f, 0f)], points);
        Assert.Equal(0, plane.Compare(new Vector2(3f, 3f), new Vector2(3f, 3f)));
    }

    // a, b, plane normal, expected degrees
    [Theory]
    [InlineData("1,0,0", "0,0,1", "0,1,0", -90f)]
    [InlineData("1,0,0", "0,0,-1", "0,1,0", 90f)]
    [InlineData("1,0,0", "-1,0,0", "0,1,0", 180f)]
    [InlineData("0,0,0", "1,0,0", "0,1,0", 0f)]
    [InlineData("2,0,0", "1,1,0", "0,0,1", 45f)]
    public void The_signed_angle_turns_negative_when_the_turn_goes_against_the_plane_normal(string a, string b, string n, float degrees)
    {
        static Vector3 V(string text)
        {
            var p = text.Split(',').Select(s => float.Parse(s, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            return new Vector3(p[0], p[1], p[2]);
        }
        // The sign follows cross(a, b) against the normal: (1, 0, 0) x (0, 0, 1) = (0, -1, 0)
        // opposes +Y, hence -90. Opposite vectors have a zero cross product and must give +180,
        // and a zero vector must give 0, not NaN.
        Assert.Equal(degrees, Hexsphere.SignedAngle(V(a), V(b), V(n)), 3);
    }
}
