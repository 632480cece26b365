/*
 * Checks what BuildPlanet produces: tile counts, shapes, neighbours, order, facing, scale and
 * colliders, the single combined mesh, and the hand-over of tiles to navigation. Planets come from
 * HexSphereFixture, which builds them at once unless told not to; tests that must set a field or
 * move the planet first pass build: false and build it themselves. Building needs no frame, but
 * starting, destroying and removing colliders are checked after a host step. The log and the list
 * of planets are static, so they outlive a single planet.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using QueltCore.HexSphere;

namespace Game.Tests.HexSphere;

public sealed class HexsphereGenerationTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The field initialiser has already made the host by now, so entries logged while it was
    /// created are dropped as well.
    /// </summary>
    public HexsphereGenerationTests() => Log.Collector.Clear();

    public void Dispose()
    {
        _host.Dispose();
        Assert.Empty(Log.Collector.GetEntries(LogType.Exception));
    }

    /// <summary>
    /// Normalised, the corners serve as directions from the centre, to be compared with tile
    /// positions by dot product. The index list is not needed and is thrown away.
    /// </summary>
    private static Vector3[] IcosahedronCorners()
    {
        var vertices = new List<Vector3>();
        Geometry.Icosahedron(vertices, []);
        return [.. vertices.Select(Vector3.Normalize)];
    }

    // detail level set, tiles built, detail level stored
    [Theory]
    [InlineData(-3, 12, 0)]
    [InlineData(0, 12, 0)]
    [InlineData(1, 42, 1)]
    [InlineData(2, 162, 2)]
    [InlineData(3, 642, 3)]
    [InlineData(9, 10242, 5)]
    public void A_build_makes_ten_times_four_to_the_detail_plus_two_tiles_of_which_the_twelve_corner_tiles_are_pentagons(int detail, int tiles, int stored)
    {
        var planet = HexSphereFixture.Planet(detail, build: false);
        // Colliders have no part in these counts. The switch has to be set before the build, which
        // is why the planet is not built at once.
        planet.GenerateTileColliders = false;
        planet.BuildPlanet();

        // The build writes the limited level back to the field: -3 becomes 0 and 9 becomes 5,
        // which gives 10 * 1024 + 2 = 10242 tiles.
        Assert.Equal(stored, planet.detailLevel);
        Assert.Equal(tiles, planet.TileCount);
        Assert.Equal(tiles, planet.tiles.Count);
        Assert.True(planet.tilesGenerated);
        Assert.Equal(tiles, planet.Transform.ChildCount);
        var pentagons = HexSphereFixture.Pentagons(planet);
        Assert.Equal(12, pentagons.Count);
        // Each pentagon stands over one icosahedron corner, and each corner has its pentagon.
        var corners = IcosahedronCorners();
        // A dot product above 0.9999 means within about 0.8 degrees. Exactly one pentagon has to
        // match each corner, so neither a missing nor a doubled one passes.
        Assert.All(corners, c => Assert.Single(pentagons, p => Vector3.Dot(Vector3.Normalize(p.Transform.Position), c) > 0.9999f));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void Every_tile_has_five_or_six_distinct_neighbours_by_its_shape_and_each_neighbour_lists_it_back(int detail)
    {
        var planet = HexSphereFixture.Planet(detail);
        foreach (var tile in planet.tiles)
        {
            Assert.Equal(tile.isHexagon ? 6 : 5, tile.neighborTiles.Count);
            Assert.Equal(tile.neighborTiles.Count, tile.neighborTiles.Distinct().Count());
            Assert.DoesNotContain(tile, tile.neighborTiles);
            // The relation must hold both ways, or a path could lead from one tile to the next but
            // not back.
            Assert.All(tile.neighborTiles, n => Assert.Contains(tile, n.neighborTiles));
            // Neighbours are adjacent: no farther than twice the distance to the nearest one.
            float nearest = tile.neighborTiles.Min(n => Vector3.Distance(n.Transform.Position, tile.Transform.Position));
            // Spacing varies over the sphere, so the limit is relative to the tile's own nearest
            // neighbour and not a fixed length.
            Assert.All(tile.neighborTiles, n => Assert.True(Vector3.Distance(n.Transform.Position, tile.Transform.Position) < 2f * nearest));
        }
    }

    [Fact]
    public void Tile_ids_and_mesh_sizes_follow_the_build_order_and_the_tile_shape()
    {
        var planet = HexSphereFixture.Planet(1);
        // The first id is read from the planet and not assumed to be zero; what counts is that the
        // ids run on without a gap.
        int first = planet.tiles[0].id;
        Assert.Equal(Enumerable.Range(first, planet.tiles.Count), planet.tiles.Select(t => t.getID()));
        // The first face (4, 0, 5) splits first into (a, ab, ca): corner 4, then the midpoints of 4-0 and 5-4.
        var corners = IcosahedronCorners();
        Vector3[] firstThree = [corners[4], Vector3.Normalize(corners[4] + corners[0]), Vector3.Normalize(corners[5] + corners[4])];
        for (int i = 0; i < 3; i++) Assert.True(Vector3.Dot(Vector3.Normalize(planet.tiles[i].Transform.Position), firstThree[i]) > 0.9999f, $"tile {i} is out of order");
        foreach (var tile in planet.tiles)
        {
            var mesh = tile.GetComponent<MeshFilter>()!.SharedMesh!;
            int n = tile.isHexagon ? 6 : 5;
            Assert.Equal(n, mesh.VertexCount);
            // A polygon of n corners splits into n - 2 triangles: a hexagon gives 4 triangles with
            // 12 indices, a pentagon 3 with 9.
            Assert.Equal(3 * (n - 2), mesh.Triangles.Length);
            Assert.Equal(n, mesh.Uv.Length);
            Assert.Same(planet, tile.parentPlanet);
            // A newly built tile shows the material of group 0 from the array for its shape.
            Assert.Same(tile.isHexagon ? planet.GroupMaterials_Hex[0] : planet.GroupMaterials_Pent[0], tile.tileRenderer!.SharedMaterial);
        }
    }

    // inverted, sign of the tiles' up and of their faces' normals against the outward direction
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void Tiles_face_away_from_the_centre_or_towards_it_when_inverted(bool invert, float sign)
    {
        var planet = HexSphereFixture.Planet(2, invert: invert);
        foreach (var tile in planet.tiles)
        {
            var outward = Vector3.Normalize(tile.Transform.Position);
            Assert.True(sign * Vector3.Dot(tile.Transform.Up, outward) > 0.99f, $"tile {tile.id} stands the wrong way");
            Assert.Equal(invert, tile.IsInverted);
            // A front face winds clockwise seen from the front: its normal is cross(b - a, c - a).
            var mesh = tile.GetComponent<MeshFilter>()!.SharedMesh!;
            // Mesh vertices are local to the tile, so they go to world space before they are
            // compared with the outward direction.
            var v = mesh.Vertices.Select(tile.Transform.TransformPoint).ToArray();
            var tris = mesh.Triangles;
            for (int i = 0; i < tris.Length; i += 3)
            {
                var normal = Vector3.Cross(v[tris[i + 1]] - v[tris[i]], v[tris[i + 2]] - v[tris[i]]);
                // The cross product is not normalised, so its sign is tested and not its size.
                Assert.True(sign * Vector3.Dot(normal, outward) > 0f, $"a triangle of tile {tile.id} faces the wrong way");
            }
        }
    }

    [Fact]
    public void A_build_leaves_the_planet_where_it_was_and_places_the_tiles_around_it()
    {
        var planet = HexSphereFixture.Planet(1, build: false);
        var position = new Vector3(3f, -2f, 7f);
        var rotation = Quat.Euler(20f, 40f, 10f);
        planet.Transform.SetPositionAndRotation(position, rotation);
        planet.BuildPlanet();

        Assert.Equal(position, planet.Transform.Position);
        Assert.True(Quat.ApproxEquals(rotation, planet.Transform.Rotation));
        // Taking the positions back into the planet's own space removes its shift and turn, which
        // leaves each tile's distance from the centre.
        var local = planet.tiles.Select(t => planet.Transform.InverseTransformPoint(t.Transform.Position).Length()).ToArray();
        Assert.All(local, d => Assert.InRange(d, 0.85f, 1f));
    }

    [Fact]
    public void A_scaled_planet_gets_tiles_that_fit_its_scale()
    {
        var planet = HexSphereFixture.Planet(1, build: false);
        // Sets both the transform's scale and planetScale, and has to come before the build so
        // that the tiles are made to fit.
        planet.setWorldScale(4f);
        Assert.Equal(new Vector3(4f), planet.Transform.LocalScale);
        Assert.Equal(4f, planet.planetScale);
        planet.BuildPlanet();

        foreach (var tile in planet.tiles)
        {
            var corners = tile.GetComponent<MeshFilter>()!.SharedMesh!.Vertices.Select(tile.Transform.TransformPoint);
            // Corners belong near radius 4. A scale left out would put them near 1, and one
            // applied twice near 16.
            Assert.All(corners, c => Assert.InRange(c.Length(), 3.6f, 4.01f));
        }
    }

    [Fact]
    public void Building_twice_keeps_the_first_tiles_and_lists_only_the_second_and_deleting_removes_what_is_listed()
    {
        var planet = HexSphereFixture.Planet(1);
        // A copy, because the planet's list holds other tiles after the second build.
        var first = planet.tiles.ToList();
        planet.BuildPlanet();

        // The 42 tiles of the first build remain children beside the 42 new ones.
        Assert.Equal(84, planet.Transform.ChildCount);
        // An engine object converts to true while it exists and to false once destroyed, as the
        // checks after deleteTiles show.
        Assert.All(first, t => Assert.True(t));
        Assert.Empty(planet.tiles.Intersect(first));
        Assert.Equal(42, planet.TileCount);

        var second = planet.tiles.ToList();
        // Deletes just the listed tiles, and at once, without a frame. The tiles of the first
        // build are no longer listed and so survive.
        planet.deleteTiles();
        Assert.All(second, t => Assert.False(t));
        Assert.All(first, t => Assert.True(t));
        Assert.Empty(planet.tiles);
        Assert.Equal(0, planet.TileCount);
        Assert.False(planet.tilesGenerated);
    }

    [Fact]
    public void A_single_mesh_build_makes_one_combined_mesh_of_every_tile_polygon_and_no_tiles()
    {
        var planet = HexSphereFixture.Planet(2, build: false);
        planet.GenerateAsSingleMesh = true;
        planet.BuildPlanet();

        Assert.Empty(planet.tiles);
        Assert.False(planet.tilesGenerated);
        Assert.Equal(0, planet.Transform.ChildCount);
        var mesh = planet.GetComponent<MeshFilter>()!.SharedMesh!;
        // Polygons share no vertices: 12 pentagons with 5 and 150 hexagons with 6 make 960.
        Assert.Equal(5 * 12 + 6 * 150, mesh.VertexCount);
        // Three triangles per pentagon and four per hexagon make 636 triangles, or 1908 indices.
        Assert.Equal(3 * (3 * 12 + 4 * 150), mesh.Triangles.Length);
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.Same(planet.GroupMaterials_Hex[0], planet.GetComponent<MeshRenderer>()!.SharedMaterial);
        var v = mesh.Vertices;
        var tris = mesh.Triangles;
        for (int i = 0; i < tris.Length; i += 3)
        {
            var normal = Vector3.Cross(v[tris[i + 1]] - v[tris[i]], v[tris[i + 2]] - v[tris[i]]);
            // The planet sits at the origin, so a vertex position doubles as the outward
            // direction.
            Assert.True(Vector3.Dot(normal, v[tris[i]]) > 0f, "a face of the combined mesh faces inwards");
        }
    }

    [Fact]
    public void A_planet_hands_its_tiles_to_its_navigation_when_built_and_when_it_starts_with_stored_tiles()
    {
        var nav = HexSphereFixture.Navigation();
        var planet = HexSphereFixture.Planet(0, nav: nav);
        Assert.Same(planet.tiles, nav.worldTiles);

        // Emptying the navigation first proves that the list seen below was handed over again at
        // the start, not left from the build.
        nav.worldTiles = [];
        planet.generateOnPlay = true;
        var stored = planet.tiles;
        _host.Step();
        Assert.Same(stored, planet.tiles);
        Assert.Same(stored, nav.worldTiles);
        // A planet that already has tiles must not build again on play; a second build would leave
        // 24 children.
        Assert.Equal(12, planet.Transform.ChildCount);
    }

    [Fact]
    public void A_planet_built_on_play_is_listed_once_started_and_leaves_the_list_when_destroyed()
    {
        var first = HexSphereFixture.Planet(0, build: false);
        first.generateOnPlay = true;
        var second = HexSphereFixture.Planet(0, build: false);
        _host.Step();

        // Starting puts a planet on the list whether or not it builds tiles: the second one is
        // listed but has none.
        Assert.Equal([first, second], Hexsphere.planetInstances);
        Assert.Equal(first.planetID + 1, second.planetID);
        Assert.Equal(12, first.TileCount);
        Assert.False(second.tilesGenerated);
        EngineObject.Destroy(first.GameObject);
        // The destroyed planet is looked for only after a frame has run.
        _host.Step();
        Assert.Equal([second], Hexsphere.planetInstances);
    }

    // group materials, expected groups seen
    [Theory]
    [InlineData(0, "0")]
    [InlineData(1, "0")]
    [InlineData(4, "0 1 2 3")]
    public void Random_regions_pick_a_group_of_the_hexagon_materials_and_close_group_two_to_navigation(int materials, string groups)
    {
        var planet = HexSphereFixture.Planet(2, groups: materials);
        planet.generateRandomRegions();

        // With no materials or one, group 0 is the only choice. With four, the 162 tiles are
        // expected to cover every group.
        Assert.Equal(groups, string.Join(' ', planet.tiles.Select(t => t.GroupID).Distinct().Order()));
        Assert.All(planet.tiles, t => Assert.Equal(t.GroupID != 2, t.navigable));
        // Without materials the arrays are empty, and indexing them would throw.
        if (materials > 0)
            Assert.All(planet.tiles.Where(t => t.isHexagon), t => Assert.Same(planet.GroupMaterials_Hex[t.GroupID], t.tileRenderer!.SharedMaterial));
    }

    [Fact]
    public void Removing_tile_colliders_takes_them_off_every_tile_at_the_end_of_the_frame()
    {
        var planet = HexSphereFixture.Planet(0);
        Assert.All(planet.tiles, t => Assert.NotNull(t.GetComponent<Engine.Physics.MeshCollider>()));
        planet.removeTileColliders();
        // The colliders come off at the end of the frame, so one has to pass before the check.
        _host.Step();
        Assert.All(planet.tiles, t => Assert.Null(t.GetComponent<Engine.Physics.Collider>()));
    }

    // collider kind, collider type expected
    [Theory]
    [InlineData(TileColliderType.Mesh, typeof(Engine.Physics.MeshCollider))]
    [InlineData(TileColliderType.Sphere, typeof(Engine.Physics.SphereCollider))]
    [InlineData(TileColliderType.Box, typeof(Engine.Physics.BoxCollider))]
    public void Each_tile_gets_the_collider_kind_the_planet_names_and_a_ray_at_its_middle_hits_it(TileColliderType kind, Type type)
    {
        var planet = HexSphereFixture.Planet(1, build: false);
        // The kind is read while tiles are built, so it has to be set first.
        planet.TileColliderType = kind;
        planet.BuildPlanet();
        _host.Step();

        Assert.All(planet.tiles, t => Assert.IsType(type, t.GetComponent<Engine.Physics.Collider>()));
        var tile = planet.tiles[7];
        var outward = Vector3.Normalize(tile.Transform.Position);
        // The ray starts well outside the unit-sized planet and points at its centre, so it meets
        // the chosen tile before the far side.
        Assert.True(Engine.Physics.Physics.Raycast(outward * 3f, -outward, out var hit));
        Assert.Same(tile.GameObject, hit.Collider!.GameObject);
    }
}
