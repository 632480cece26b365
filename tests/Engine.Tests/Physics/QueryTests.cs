/*
 * Exercises the static physics queries (rays, sphere casts, sphere and box overlaps) against small
 * scenes whose answers can be worked out by hand. Each test places colliders with the fixture,
 * queries them, mostly without a step first, and checks the hits, their order and their distances.
 * Casts must report nearest first, while overlaps and ties follow creation order. Some tests set
 * static switches on the physics class for triggers and back faces, and later queries in the same
 * test depend on them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsFixture;
using P = Engine.Physics.Physics;

namespace Engine.Tests.Physics;

public sealed class QueryTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>Boxes at z = 2, 4, 6 (layers 0, 8, 0) and a trigger sphere at z = 3, all on the +Z axis.</summary>
    private static (BoxCollider A, SphereCollider T, BoxCollider B, BoxCollider C) Row()
    {
        // A is centred at z = 2, T at 3.5, B at 5 and C at 8, so a ray from the origin enters them
        // at 1.5, 3.1, 4.5 and 7.5. B alone is on layer 8.
        var a = Box("A", new Vector3(0f, 0f, 2f), Vector3.One);
        var t = Sphere("T", new Vector3(0f, 0f, 3.5f), 0.4f, trigger: true);
        var b = Box("B", new Vector3(0f, 0f, 5f), Vector3.One, layer: 8);
        var c = Box("C", new Vector3(0f, 0f, 8f), Vector3.One);
        return (a, t, b, c);
    }

    [Fact]
    public void Raycast_returns_the_nearest_hit_with_point_normal_distance_and_collider()
    {
        var (a, _, _, _) = Row();
        // The direction has length 3, yet the distance expected is 1.5, so it is measured in world
        // units and not in multiples of the direction.
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ * 3f, out var hit));
        Assert.Same(a, hit.Collider);
        Assert.Same(a.Transform, hit.Transform);
        Assert.Null(hit.Rigidbody);
        Assert.Equal(1.5f, hit.Distance, 3);
        Assert.Equal(1.5f, hit.Point.Z, 3);
        Assert.Equal(-1f, hit.Normal.Z, 3);
        // Stops 0.1 short of A's near face.
        Assert.False(P.Raycast(Vector3.Zero, Vector3.UnitZ, 1.4f));
        Assert.False(P.Raycast(Vector3.Zero, -Vector3.UnitZ));
        Assert.True(P.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out _, float.PositiveInfinity));
    }

    [Theory]
    [InlineData(-1, QueryTriggerInteraction.UseGlobal, true, "A,T,B,C")]
    [InlineData(-1, QueryTriggerInteraction.UseGlobal, false, "A,B,C")]
    [InlineData(-1, QueryTriggerInteraction.Ignore, true, "A,B,C")]
    [InlineData(-1, QueryTriggerInteraction.Collide, false, "A,T,B,C")]
    [InlineData(1 << 8, QueryTriggerInteraction.Collide, true, "B")]
    [InlineData(~(1 << 8), QueryTriggerInteraction.Ignore, true, "A,C")]
    [InlineData(0, QueryTriggerInteraction.Collide, true, "")]
    public void RaycastAll_filters_by_mask_and_trigger_rule_nearest_first(int mask, QueryTriggerInteraction rule, bool global, string expected)
    {
        Row();
        // Counts only for the UseGlobal rows; the Ignore and Collide rows are paired with the
        // opposite setting to show that they override it.
        P.QueriesHitTriggers = global;
        var hits = P.RaycastAll(Vector3.Zero, Vector3.UnitZ, float.PositiveInfinity, mask, rule);
        Assert.Equal(expected, string.Join(",", hits.Select(h => h.Collider!.Name)));
    }

    [Theory]
    [InlineData(1, "A")]
    [InlineData(2, "A,B")]
    [InlineData(10, "A,B,C")]
    public void RaycastNonAlloc_fills_the_buffer_nearest_first_and_drops_the_rest(int size, string expected)
    {
        Row();
        var buffer = new RaycastHit[size];
        // A buffer of 2 must hold A and B, the two nearest, whatever order the colliders are
        // visited in. T is missing because triggers are ignored.
        int n = P.RaycastNonAlloc(new Ray(Vector3.Zero, Vector3.UnitZ), buffer, 100f, P.AllLayers, QueryTriggerInteraction.Ignore);
        Assert.Equal(expected, string.Join(",", buffer.Take(n).Select(h => h.Collider!.Name)));
    }

    [Fact]
    public void Equal_distances_keep_creation_order()
    {
        // Both boxes have the same pose, so their hits tie at 1.5 and only creation order can
        // separate them.
        var first = Box("First", new Vector3(0f, 0f, 2f), Vector3.One);
        var second = Box("Second", new Vector3(0f, 0f, 2f), Vector3.One);
        var hits = P.RaycastAll(Vector3.Zero, Vector3.UnitZ);
        Assert.Equal(new[] { "First", "Second" }, hits.Select(h => h.Collider!.Name));
        var found = new Collider[5];
        Assert.Equal(2, P.OverlapSphereNonAlloc(new Vector3(0f, 0f, 2f), 0.1f, found));
        Assert.Same(first, found[0]);
        Assert.Same(second, found[1]);
    }

    [Fact]
    public void Ray_starting_inside_sees_the_collider_only_with_back_faces_on()
    {
        var box = Box("Room", Vector3.Zero, new Vector3(4f, 4f, 4f));
        Assert.False(P.Raycast(Vector3.Zero, Vector3.UnitY, out _));
        P.QueriesHitBackfaces = true;
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitY, out var up));
        Assert.True(P.Raycast(Vector3.Zero, -Vector3.UnitY, out var down));
        P.QueriesHitBackfaces = false;
        Assert.Same(box, up.Collider);
        // The room is 4 high and the ray starts in its middle, so the wall is 2 away.
        Assert.Equal(2f, up.Distance, 3);
        // The normal points along the ray here, not against it, because the wall is hit from
        // within.
        Assert.True(up.Normal.Y > 0.99f && down.Normal.Y < -0.99f, "normals point out of the collider");
    }

    [Fact]
    public void Mesh_triangles_are_one_sided_unless_back_faces_are_on()
    {
        var go = new GameObject("Tile");
        var mesh = go.AddComponent<MeshCollider>();
        // Front face up: cross(b - a, c - a) points +Y.
        mesh.SetMesh([new(-1f, 0f, -1f), new(-1f, 0f, 1f), new(1f, 0f, 0f)], [0, 1, 2]);
        // At x = -0.5 the triangle spans z from -0.75 to 0.75, so the ray at z = 0 passes well
        // inside its edges.
        Assert.True(P.Raycast(new Vector3(-0.5f, 5f, 0f), -Vector3.UnitY, out var top));
        Assert.Equal(5f, top.Distance, 3);
        Assert.False(P.Raycast(new Vector3(-0.5f, -5f, 0f), Vector3.UnitY, out _));
        P.QueriesHitBackfaces = true;
        Assert.True(P.Raycast(new Vector3(-0.5f, -5f, 0f), Vector3.UnitY, out var bottom));
        // Hit from below, the triangle still reports its own +Y normal; it is not flipped to face
        // the ray.
        Assert.Equal(1f, bottom.Normal.Y, 3);
        Assert.Same(mesh, bottom.Collider);
    }

    [Fact]
    public void A_collider_of_many_triangles_counts_once_in_each_of_several_queries()
    {
        var go = new GameObject("Fan");
        var mesh = go.AddComponent<MeshCollider>();
        // Two triangles face up, two face down over the same square: a ray through it crosses four.
        mesh.SetMesh(
            [new(-1f, 0f, -1f), new(-1f, 0f, 1f), new(1f, 0f, 1f), new(1f, 0f, -1f)],
            [0, 1, 2, 0, 2, 3, 0, 2, 1, 0, 3, 2]);
        P.QueriesHitBackfaces = true;
        var found = new Collider[4];
        // The second round would find nothing if a collider counted in one query stayed marked as
        // counted for the next.
        for (int round = 0; round < 2; round++)
        {
            // The point x = 0.2, z = 0.1 is off the shared diagonal, over triangle 0, 2, 3 and its
            // reverse 0, 3, 2. Several triangles are hit, yet the mesh may appear only once.
            Assert.Single(P.RaycastAll(new Vector3(0.2f, 5f, 0.1f), -Vector3.UnitY), h => h.Collider == mesh);
            Assert.Equal(1, P.OverlapSphereNonAlloc(Vector3.Zero, 0.5f, found));
            Assert.Same(mesh, found[0]);
        }
    }

    [Fact]
    public void SphereCast_finds_what_the_sphere_would_touch_and_skips_starting_overlaps()
    {
        var (a, _, b, c) = Row();
        // Its near side is at x = 0.45, so a sphere of radius 0.5 moving along the z axis clips it
        // by 0.05 while a thin ray at x = 0 goes past.
        var side = Box("Side", new Vector3(0.55f, 0f, 1f), new Vector3(0.2f, 0.2f, 0.2f));
        Assert.True(P.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out var hit, 100f, P.AllLayers, QueryTriggerInteraction.Ignore));
        Assert.Same(side, hit.Collider);
        Assert.False(P.Raycast(Vector3.Zero, Vector3.UnitZ, out var ray) && ray.Collider == side);
        var buffer = new RaycastHit[20];
        int n = P.SphereCastNonAlloc(new Ray(Vector3.Zero, Vector3.UnitZ), 0.5f, buffer, 100f, P.AllLayers, QueryTriggerInteraction.Ignore);
        // The sphere touches Side after about 0.68 and A after 1, which puts Side first although
        // it was made last.
        Assert.Equal(new Collider[] { side, a, b, c }, buffer.Take(n).Select(h => h.Collider!));
        // The distance is how far the centre travels: A's face at 1.5 less the radius of 0.5.
        Assert.Equal(1f, buffer[1].Distance, 2);
        Assert.Equal(-1f, buffer[1].Normal.Z, 2);
        // Starting inside A: A is not reported.
        n = P.SphereCastNonAlloc(new Ray(new Vector3(0f, 0f, 2f), Vector3.UnitZ), 0.5f, buffer, 100f, P.AllLayers, QueryTriggerInteraction.Ignore);
        Assert.Equal(new Collider[] { b, c }, buffer.Take(n).Select(h => h.Collider!));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    [InlineData(20, 9)]
    public void OverlapSphereNonAlloc_returns_the_count_in_creation_order_and_drops_the_rest(int size, int expected)
    {
        var made = new List<Collider>();
        // Centres run from x = -2 to 2 in steps of 0.5, all within the query radius of 3, so nine
        // is the full count and a smaller buffer keeps the first ones made.
        for (int i = 0; i < 9; i++) made.Add(Sphere($"S{i}", new Vector3(i * 0.5f - 2f, 0f, 0f), 0.2f));
        Sphere("Far", new Vector3(50f, 0f, 0f), 0.2f);
        var buffer = new Collider[size];
        int n = P.OverlapSphereNonAlloc(Vector3.Zero, 3f, buffer);
        Assert.Equal(expected, n);
        Assert.Equal(made.Take(n), buffer.Take(n));
    }

    [Fact]
    public void A_capped_overlap_skips_what_only_its_bounds_reach_and_keeps_creation_order()
    {
        // Made in this order: corner misses (inside the sphere's box, outside the sphere) between real overlaps.
        var corner = Sphere("Corner0", new Vector3(1.8f, 1.8f, 0f), 0.2f);
        var first = Box("First", new Vector3(0f, 1.5f, 0f), new Vector3(0.4f, 0.4f, 0.4f));
        Sphere("Corner1", new Vector3(-1.8f, -1.8f, 0f), 0.2f);
        var second = Sphere("Second", new Vector3(-1f, 0f, 0f), 0.3f);
        Sphere("Third", new Vector3(1f, 0f, 0f), 0.3f);
        var buffer = new Collider[2];

        // With room for two, a corner sphere that took a slot on bounds alone would push out First
        // or Second. Third is a true overlap too, but comes too late for the cap.
        Assert.Equal(2, P.OverlapSphereNonAlloc(Vector3.Zero, 2f, buffer));
        Assert.Equal(new Collider[] { first, second }, buffer);
        // The vector holds half extents. Turned 45 degrees, the box is a diamond reaching about
        // 2.83 along x and y, whose slanted sides leave the corner spheres roughly 0.35 clear.
        Assert.Equal(2, P.OverlapBoxNonAlloc(Vector3.Zero, new Vector3(2f, 2f, 0.1f), buffer, Quat.Euler(0f, 0f, 45f)));
        Assert.Equal(new Collider[] { first, second }, buffer);
        Assert.DoesNotContain(corner, P.OverlapSphere(Vector3.Zero, 2f));
    }

    [Fact]
    public void Copies_of_one_template_are_each_found_by_an_overlap()
    {
        var template = GameObject.CreateTemplate("Piece", true);
        template.AddComponent<BoxCollider>();
        var copies = new List<Collider>();
        for (int i = 0; i < 3; i++)
        {
            var copy = GameObject.Instantiate(template);
            // The copies are placed after Instantiate, so each must be found at its own position
            // at x = -1, 0 or 1.
            copy.Transform.Position = new Vector3(i - 1f, 0f, 0f);
            copies.Add(copy.GetComponent<BoxCollider>()!);
        }
        _host.Step(2, 0.02f);

        // Equal lists also mean that the template itself is not found.
        Assert.Equal(copies, P.OverlapSphere(Vector3.Zero, 2f));
    }

    [Fact]
    public void Overlaps_test_exact_shapes_masks_and_triggers()
    {
        Box("Cube", Vector3.Zero, Vector3.One);
        var trigger = Sphere("Zone", new Vector3(3f, 0f, 0f), 0.5f, trigger: true, layer: 8);
        // The corner region of the sphere's box is empty space: no hit there.
        Assert.Empty(P.OverlapSphere(new Vector3(0.9f, 0.9f, 0.9f), 0.5f));
        Assert.Single(P.OverlapSphere(new Vector3(0.9f, 0f, 0f), 0.5f));
        Assert.Equal(new Collider[] { trigger }, P.OverlapSphere(new Vector3(3f, 0f, 0f), 0.1f, 1 << 8, QueryTriggerInteraction.Collide));
        Assert.Empty(P.OverlapSphere(new Vector3(3f, 0f, 0f), 0.1f, -1, QueryTriggerInteraction.Ignore));
        // Mask 1 is layer 0 alone, so the trigger on layer 8 is left out even with Collide.
        Assert.Empty(P.OverlapSphere(new Vector3(3f, 0f, 0f), 0.1f, 1, QueryTriggerInteraction.Collide));
        var buffer = new Collider[4];
        // With a half extent of 1.2 the box covers x from 0.3 to 2.7, reaching the cube, which
        // ends at 0.5, and the trigger, which starts at 2.5.
        Assert.Equal(2, P.OverlapBoxNonAlloc(new Vector3(1.5f, 0f, 0f), new Vector3(1.2f, 0.2f, 0.2f), buffer));
        // Turned 45° about Y, a thin box at x = 1.2 reaches back into the cube only with its corner.
        var turned = Quat.Euler(0f, 45f, 0f);
        // The turned corner reaches 0.707 from its centre, to x = 0.493, just inside the cube's
        // face at 0.5. Unturned it would stop at 0.7 and miss.
        Assert.Single(P.OverlapBox(new Vector3(1.2f, 0f, 0f), new Vector3(0.5f, 0.1f, 0.5f), turned));
        Assert.Empty(P.OverlapBox(new Vector3(1.3f, 0f, 0f), new Vector3(0.5f, 0.1f, 0.05f), Quaternion.Identity));
    }

    [Fact]
    public void Queries_follow_moved_static_colliders_and_skip_disabled_ones()
    {
        var box = Box("Box", new Vector3(0f, 0f, 2f), Vector3.One);
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ));
        box.Transform.Position = new Vector3(10f, 0f, 2f);
        // Brings the queries up to date with the moved transform; further down SyncTransforms does
        // this without a step.
        _host.Step(1, Step);
        Assert.False(P.Raycast(Vector3.Zero, Vector3.UnitZ));
        Assert.True(P.Raycast(new Vector3(10f, 0f, 0f), Vector3.UnitZ, out var hit));
        Assert.Equal(1.5f, hit.Distance, 3);
        Assert.Equal(new Vector3(10f, 0f, 2f), box.Bounds.Center);
        box.Enabled = false;
        // No step or sync comes between disabling and this query, so disabling must take effect at
        // once.
        Assert.False(P.Raycast(new Vector3(10f, 0f, 0f), Vector3.UnitZ));
        Assert.Equal(default, box.Bounds);
        box.Enabled = true;
        // Tripling the depth moves the near face from 1.5 to 0.5, the distance checked below.
        box.Transform.LocalScale = new Vector3(1f, 1f, 3f);
        P.SyncTransforms();
        Assert.True(P.Raycast(new Vector3(10f, 0f, 0f), Vector3.UnitZ, out hit));
        Assert.Equal(0.5f, hit.Distance, 3);
    }
}
