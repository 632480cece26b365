/*
 * Checks a tile's mesh, materials, groups, placed objects, coordinates and path demo against small
 * planets built by the fixture. Most tests choose a tile by shape, change it through its own
 * methods and read back the mesh, renderer or collider. Heights are in planet units, so geometry
 * is compared in world space wherever the planet is scaled. An extruded mesh holds the top corners
 * first and then four vertices for each wall, five per corner in all, and several tests rely on
 * that layout.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using QueltCore.HexSphere;

namespace Game.Tests.HexSphere;

public sealed class TileTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The collector is static and one test counts Info entries, so entries left by an earlier test
    /// would upset both that count and the check in Dispose.
    /// </summary>
    public TileTests() => Log.Collector.Clear();

    public void Dispose()
    {
        _host.Dispose();
        Assert.Empty(Log.Collector.GetEntries(LogType.Exception));
    }

    /// <summary>
    /// Reads the mesh the filter holds now, so call it again after an extrusion or a restore
    /// instead of keeping the result.
    /// </summary>
    private static Mesh MeshOf(Tile tile) => tile.GetComponent<MeshFilter>()!.SharedMesh!;

    /// <summary>
    /// Takes the first match in the planet's order and throws if the shape is missing, as hexagons
    /// are on a planet of level 0.
    /// </summary>
    private static Tile Pick(Hexsphere planet, bool hexagon) => planet.tiles.First(t => t.isHexagon == hexagon);

    // hexagon, vertices, top-face indices, wall indices, texture coordinates
    [Theory]
    [InlineData(true, 30, 12, 36, 30)]
    [InlineData(false, 25, 9, 30, 25)]
    public void A_first_extrusion_turns_the_tile_into_a_closed_prism_with_outward_faces(bool hexagon, int vertices, int top, int walls, int uvs)
    {
        var planet = HexSphereFixture.Planet(1);
        planet.setWorldScale(2f);
        var tile = Pick(planet, hexagon);
        // Taken in world space and copied before extruding, because the mesh is changed by the
        // next call.
        var flat = MeshOf(tile).Vertices.Select(tile.Transform.TransformPoint).ToArray();
        tile.Extrude(0.5f);

        var mesh = MeshOf(tile);
        Assert.Equal(vertices, mesh.VertexCount);
        // A top of n corners is a fan of n - 2 triangles and each wall is two: a hexagon gives 12
        // + 36 indices, a pentagon 9 + 30.
        Assert.Equal(top + walls, mesh.Triangles.Length);
        Assert.Equal(uvs, mesh.Uv.Length);
        Assert.Equal(hexagon ? tile.generateHexUvs() : tile.generatePentUvs(), mesh.Uv);
        Assert.Equal(0.5f, tile.ExtrudedHeight);
        Assert.Same(mesh, tile.GetComponent<MeshCollider>()!.SharedMesh);

        // Corners of the top: n for the top plus 4n for the walls makes 5n, so 30 gives 6 and 25
        // gives 5.
        int n = vertices / 5;
        var v = mesh.Vertices.Select(tile.Transform.TransformPoint).ToArray();
        // The top corners stand 0.5 planet units (times the scale) out along the radius over the flat corners.
        for (int k = 0; k < n; k++)
        {
            // Matched by distance, so the test does not depend on the flat and raised corners
            // sharing an order.
            var below = flat.OrderBy(f => Vector3.Distance(f, v[k])).First();
            Assert.Equal(1f, Vector3.Distance(below, v[k]), 3);
            Assert.True(Vector3.Dot(Vector3.Normalize(v[k] - below), Vector3.Normalize(below)) > 0.9999f);
        }
        // Every face points away from the prism's axis (walls) or out of the planet (top).
        var axis = Vector3.Normalize(tile.Transform.Position);
        var tris = mesh.Triangles;
        for (int i = 0; i < tris.Length; i += 3)
        {
            Vector3 a = v[tris[i]], b = v[tris[i + 1]], c = v[tris[i + 2]];
            // The order of the three corners decides the direction of this normal, so a face wound
            // the wrong way gives a negative dot product below.
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            var middle = (a + b + c) / 3f;
            // The first `top` indices are the top face. For a wall, the part of its middle along
            // the axis is removed, leaving the sideways direction. A triangle's middle lies off
            // the centre of its wall, so the limit of 0.3 leaves room for that.
            var away = i < top * 1 ? axis : Vector3.Normalize(middle - axis * Vector3.Dot(middle, axis));
            Assert.True(Vector3.Dot(normal, away) > 0.3f, $"face {i / 3} of the prism faces inwards");
        }
    }

    [Fact]
    public void Later_extrusions_move_only_the_top_and_the_upper_wall_edges_and_the_same_height_twice_changes_nothing()
    {
        var planet = HexSphereFixture.Planet(1);
        var tile = Pick(planet, true);
        tile.SetExtrusionHeight(0.2f);
        var first = MeshOf(tile).Vertices;
        // The height is absolute, not added on: a repeat must leave the vertices where they are.
        tile.SetExtrusionHeight(0.2f);
        Assert.Equal(first, MeshOf(tile).Vertices);
        Assert.Equal(30, MeshOf(tile).VertexCount);

        tile.SetExtrusionHeight(0.5f);
        var second = MeshOf(tile).Vertices;
        Assert.Equal(0.5f, tile.ExtrudedHeight);
        // Collects the indices of vertices that really moved, with a small margin for rounding.
        var moved = Enumerable.Range(0, 30).Where(i => Vector3.Distance(first[i], second[i]) > 1e-4f).ToArray();
        // Six top corners, then the last two of each wall's four vertices: 8 and 9 for the first
        // wall, up to 28 and 29 for the sixth. The lower edges must stay, or the prism would leave
        // the ground.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }.Concat(Enumerable.Range(0, 6).SelectMany(k => new[] { 6 + 4 * k + 2, 6 + 4 * k + 3 })).Order(), moved);
        // From 0.2 to 0.5 is a rise of 0.3 at scale one.
        Assert.All(moved, i => Assert.Equal(0.3f, Vector3.Distance(first[i], second[i]), 3));
        // The normalised vector has length one, so this expects 0.5: the transform stays at the
        // base and FaceCenter rises.
        Assert.Equal(0.5f * Vector3.Normalize(tile.Transform.Position).Length(), Vector3.Distance(tile.Transform.Position, tile.FaceCenter), 4);
    }

    // hexagon, extrude first, group, expected material ("-" keeps the one shown before)
    [Theory]
    [InlineData(true, false, 1, "Hex 1")]
    [InlineData(true, true, 2, "HexExtruded 2")]
    [InlineData(false, false, 2, "Pent 2")]
    [InlineData(false, true, 0, "PentExtruded 0")]
    [InlineData(true, false, 3, "-")]
    [InlineData(false, true, 7, "-")]
    public void A_group_picks_its_material_from_the_array_of_the_tiles_shape_and_an_id_past_the_array_keeps_the_material(bool hexagon, bool extruded, int group, string expected)
    {
        var planet = HexSphereFixture.Planet(0, groups: 3);
        planet.GroupMaterials_Hex = HexSphereFixture.Materials("Hex", 3);
        // A planet of level 0 has pentagons only, so the hexagon rows fall back to a tile of a
        // larger planet, which carries its own material arrays.
        var tile = planet.tiles.FirstOrDefault(t => t.isHexagon == hexagon) ?? HexSphereFixture.Planet(1).tiles.First(t => t.isHexagon);
        if (extruded) tile.Extrude(0.1f);
        // Read after the extrusion, so "-" expects the material in force just before the group is
        // set, not the one for the flat tile.
        var before = tile.tileRenderer!.SharedMaterial!.Name;
        tile.SetGroupID(group);

        // The id is stored even when it is past the array; just the material stays.
        Assert.Equal(group, tile.GroupID);
        Assert.Equal(expected == "-" ? before : expected, tile.tileRenderer.SharedMaterial!.Name);
        Assert.Same(tile.tileRenderer.SharedMaterial, tile.TileMaterial);
    }

    [Fact]
    public void The_first_extrusion_switches_to_the_extruded_material_of_the_group()
    {
        var planet = HexSphereFixture.Planet(1);
        var tile = Pick(planet, true);
        tile.SetGroupID(1);
        Assert.Equal("Hex 1", tile.tileRenderer!.SharedMaterial!.Name);
        tile.Extrude(0.3f);
        Assert.Equal("HexExtruded 1", tile.tileRenderer.SharedMaterial!.Name);
        Assert.True(tile.HasBeenExtruded);
    }

    [Fact]
    public void A_colour_shows_on_a_copy_a_highlight_adds_its_colour_to_the_tiles_material_and_ends_on_it()
    {
        var planet = HexSphereFixture.Planet(0);
        var tile = planet.tiles[0];
        // The tile's own material, kept to show that colouring leaves it untouched.
        var own = tile.TileMaterial!;
        var red = new Color(1f, 0f, 0f, 1f);
        tile.SetColor(red);
        Assert.Equal(red, tile.tileRenderer!.SharedMaterial!.Color);
        Assert.NotSame(own, tile.tileRenderer.SharedMaterial);
        Assert.Same(own, tile.TileMaterial);
        Assert.NotEqual(red, own.Color);

        tile.SetHighlight(true);
        // The highlight starts from the tile's own material, so the red set above does not carry
        // over.
        Assert.Equal(own.Color + new Color(0.2f, 0.2f, 0.2f, 0.5f), tile.tileRenderer.SharedMaterial!.Color);
        // Ending the highlight shows the own material itself, not the red copy: a colour set
        // earlier is lost.
        tile.SetHighlight(false);
        Assert.Same(own, tile.tileRenderer.SharedMaterial);

        var other = new Material("Other");
        tile.SetMaterial(other);
        Assert.Same(other, tile.TileMaterial);
        Assert.Same(other, tile.tileRenderer.SharedMaterial);
    }

    [Fact]
    public void A_connected_group_follows_neighbours_of_the_same_group_and_a_lone_tile_is_its_own_group()
    {
        var planet = HexSphereFixture.Planet(1);
        var tile = Pick(planet, true);
        foreach (var t in planet.tiles) t.GroupID = 1;
        tile.GroupID = 2;
        // The neighbours are all in group 1 here, so the walk stops at its starting tile.
        Assert.Equal([tile], tile.GetConnectedGroup());

        var a = tile.neighborTiles[0];
        // Two steps from the tile and not next to it, so it can be found through `a` alone, which
        // proves the walk goes beyond direct neighbours.
        var b = a.neighborTiles.First(n => n != tile && !tile.neighborTiles.Contains(n));
        a.GroupID = b.GroupID = 2;
        var group = tile.GetConnectedGroup();
        Assert.Equal(tile, group[0]);
        // Sorted because just the first place is fixed. A stray tile would sort last and make the
        // list too long.
        Assert.Equal([tile, a, b], group.OrderBy(t => t == tile ? 0 : t == a ? 1 : 2));
        // This neighbour is neither `a` nor `b`, so it is still in group 1: 42 tiles less the
        // three in group 2.
        Assert.Equal(39, tile.neighborTiles[1].GetConnectedGroup().Count);
    }

    [Fact]
    public void Placed_objects_stand_on_the_top_as_children_and_are_deleted_last_first_or_all_at_once()
    {
        var planet = HexSphereFixture.Planet(1);
        var tile = Pick(planet, true);
        // With nothing placed yet, the call must do nothing.
        tile.DeleteLastPlacedObject();
        Assert.Empty(tile.PlacedObjects);

        // Raised first, so that standing on the top and standing at the tile's transform are
        // different places.
        tile.Extrude(0.4f);
        var tree = new GameObject("Tree");
        var rock = new GameObject("Rock");
        tile.placeObject(tree);
        tile.placeObject(rock);
        Assert.True(Vector3.Distance(tile.FaceCenter, tree.Transform.Position) < 1e-5f);
        Assert.True(Vector3.Dot(tree.Transform.Up, tile.Transform.Up) > 0.9999f);
        Assert.Same(tile.Transform, tree.Transform.Parent);
        Assert.Equal([tree, rock], tile.PlacedObjects);

        tile.DeleteLastPlacedObject();
        // An engine object converts to false once destroyed, though the C# reference is still set.
        Assert.False(rock);
        Assert.Equal([tree], tile.PlacedObjects);
        var gone = new GameObject("Gone");
        tile.placeObject(gone);
        // Destroyed behind the tile's back, so its list holds a dead entry that the bulk delete
        // has to get past.
        EngineObject.DestroyImmediate(gone);
        tile.DeletePlacedObjects();
        Assert.False(tree);
        Assert.Empty(tile.PlacedObjects);
    }

    [Fact]
    public void Restoring_keeps_a_present_mesh_but_refreshes_the_collider_and_rebuilds_a_missing_one_from_the_saved_copy()
    {
        var planet = HexSphereFixture.Planet(1);
        var tile = Pick(planet, false);
        tile.Extrude(0.2f);
        // Saved after the extrusion, since the rebuilt mesh is compared with the raised one.
        tile.SaveMeshData("unused");
        var filter = tile.GetComponent<MeshFilter>()!;
        var collider = tile.GetComponent<MeshCollider>()!;
        var mesh = filter.SharedMesh!;
        // Emptied to show that a restore sets the collider even when the filter's mesh is present
        // and kept.
        collider.SharedMesh = null;

        tile.RestoreMesh();
        Assert.Same(mesh, filter.SharedMesh);
        Assert.Same(mesh, collider.SharedMesh);

        // With the filter empty too, the saved data is the source, so a new mesh object with equal
        // contents is expected.
        filter.SharedMesh = null;
        tile.RestoreMesh();
        var rebuilt = filter.SharedMesh!;
        Assert.NotSame(mesh, rebuilt);
        Assert.Equal(mesh.Vertices, rebuilt.Vertices);
        Assert.Equal(mesh.Triangles, rebuilt.Triangles);
        Assert.Equal(mesh.Uv, rebuilt.Uv);
        // One normal for each of the 25 vertices of an extruded pentagon.
        Assert.Equal(25, rebuilt.Normals.Length);
        Assert.Same(rebuilt, collider.SharedMesh);
    }

    [Fact]
    public void Coordinates_give_latitude_from_the_planets_up_and_longitude_from_its_forward()
    {
        var planet = HexSphereFixture.Planet(3);
        // Moved off the origin, so coordinates taken from world positions instead of relative to
        // the planet would fail.
        planet.Transform.Position = new Vector3(10f, 0f, 0f);
        // Finds the tile lying most nearly in a direction from the planet's centre. Tiles seldom
        // sit exactly on an axis, hence the ranges of five degrees below.
        Tile Nearest(Vector3 direction) => planet.tiles.OrderByDescending(t => Vector3.Dot(Vector3.Normalize(t.Transform.Position - planet.Transform.Position), direction)).First();

        Assert.InRange(Nearest(Vector3.UnitY).GetCoordinates().X, 85f, 90f);
        Assert.InRange(Nearest(-Vector3.UnitY).GetCoordinates().X, -90f, -85f);
        var ahead = Nearest(Vector3.UnitZ).GetCoordinates();
        Assert.InRange(ahead.X, -5f, 5f);
        Assert.InRange(ahead.Y, -5f, 5f);
        var side = Nearest(Vector3.UnitX).GetCoordinates();
        // Checks size without sign; the next line then requires the opposite side to carry the
        // opposite sign.
        Assert.InRange(MathF.Abs(side.Y), 85f, 95f);
        Assert.Equal(-side.Y, Nearest(-Vector3.UnitX).GetCoordinates().Y, 0);
        // A tile that belongs to no planet has nothing to measure from and answers zero.
        var loose = new GameObject("Loose").AddComponent<Tile>();
        Assert.Equal(Vector2.Zero, loose.GetCoordinates());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_face_centre_rises_with_the_extrusion_times_the_planet_scale_to_the_middle_of_the_raised_top(bool invert)
    {
        var planet = HexSphereFixture.Planet(1, invert: invert);
        planet.setWorldScale(3f);
        var tile = planet.tiles[5];
        tile.Extrude(0.2f);
        var offset = tile.FaceCenter - tile.Transform.Position;
        // 0.2 planet units at scale 3 give 0.6 in the world.
        Assert.Equal(0.6f, offset.Length(), 4);
        int n = MeshOf(tile).VertexCount / 5;
        // Averages the first n vertices, which are the top's corners, in world space. The result
        // need not match FaceCenter exactly, so a small gap is allowed.
        var top = MeshOf(tile).Vertices.Take(n).Select(tile.Transform.TransformPoint).Aggregate(Vector3.Zero, (sum, v) => sum + v) / n;
        Assert.True(Vector3.Distance(top, tile.FaceCenter) < 0.05f, $"the face centre is {Vector3.Distance(top, tile.FaceCenter)} from the top's middle");
    }

    [Fact]
    public void The_two_click_demo_draws_the_path_between_the_picked_tiles_and_keeps_the_pick_when_none_is_found()
    {
        var nav = HexSphereFixture.Navigation();
        nav.pathRenderer = nav.GameObject.AddComponent<LineRenderer>();
        // Starts from zero points, so an unchanged count after the failed search means nothing was
        // drawn.
        nav.pathRenderer.PositionCount = 0;
        var planet = HexSphereFixture.Planet(1, nav: nav);
        var (a, b, water) = (planet.tiles[0], planet.tiles[0].neighborTiles[0], planet.tiles[20]);
        water.navigable = false;

        a.pathfindingDrawDemo();
        // No path leads to the closed tile, so `a` stays picked and the next call still starts
        // from it.
        water.pathfindingDrawDemo();
        Assert.Equal(0, nav.pathRenderer.PositionCount);
        b.pathfindingDrawDemo();
        Assert.Equal(2, nav.pathRenderer.PositionCount);
        // Were the failed tile now the pick, the line would not start at `a`.
        Assert.Equal(a.center, nav.pathRenderer.GetPosition(0));
        // The pick was cleared: the next call only picks.
        a.pathfindingDrawDemo();
        // Had `b` stayed picked, this call would have drawn a line from `b` instead of from `a`,
        // and had `a` stayed picked, a line of one point.
        Assert.Equal(2, nav.pathRenderer.PositionCount);
    }

    [Fact]
    public void Debug_helpers_log_each_neighbours_distance_and_mark_each_vertex()
    {
        var planet = HexSphereFixture.Planet(0);
        var tile = planet.tiles[0];
        tile.NeightbourCount();
        // The tile is a pentagon, so five neighbours give five lines.
        Assert.Equal(5, Log.Collector.GetEntries(LogType.Info).Count(e => e.Message.StartsWith("Dist ", StringComparison.Ordinal)));
        tile.TestTttttt();
        // The markers are named by vertex index and sit at the mesh's own local positions; this
        // tile is still flat and has five vertices.
        Assert.Equal(["0", "1", "2", "3", "4"], tile.Transform.Children.Select(c => c.Name));
        Assert.Equal(MeshOf(tile).Vertices, tile.Transform.Children.Select(c => c.LocalPosition));
    }
}
