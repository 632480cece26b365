/*
 * Compares two routes to the same sphere overlap, the grid query and the tree query, over crowds
 * of random colliders. BuildCrowd fills the scene from a seeded generator, so a failing case can
 * be repeated, and AssertSameAsTree runs both queries and compares their results in order. The
 * tests vary radius, cap, trigger rule and centre, change the scene between queries, and feed in
 * odd input. The log collector is cleared in the constructor, so the error counts checked at the
 * end of most tests belong to that test.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Physics;
using P = Engine.Physics.Physics;

namespace Engine.Tests.Physics;

/// <summary>The grid's sphere overlaps give what the world's tree gives: the same colliders, in the same order, under the same cap.</summary>
public sealed class OverlapGridTests : IDisposable
{
    private const int Crowd = 1;
    private const int Other = 2;
    /// <summary>
    /// Only Crowd is queried, so colliders on Other must not turn up in either result.
    /// </summary>
    private const int Mask = 1 << Crowd;

    private readonly HeadlessHost _host = new();

    public OverlapGridTests() => Log.Collector.Clear();

    public void Dispose() => _host.Dispose();

    /// <summary>Capsules and spheres of mixed sizes packed round the origin, some triggers, some on another layer, one too big for a cell.</summary>
    private static List<Collider> BuildCrowd(Random random, int count)
    {
        var made = new List<Collider>();
        for (int i = 0; i < count; i++)
        {
            var at = new Vector3(random.NextSingle() * 12f - 6f, random.NextSingle() * 2f, random.NextSingle() * 12f - 6f);
            int layer = random.Next(5) == 0 ? Other : Crowd;
            if (random.Next(2) == 0)
            {
                var go = new GameObject("Capsule" + i) { Layer = layer };
                go.Transform.Position = at;
                go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, random.NextSingle());
                var capsule = go.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.3f + random.NextSingle() * 0.3f;
                capsule.Height = 1.2f;
                capsule.Center = new Vector3(0f, 0.6f, 0f);
                capsule.IsTrigger = random.Next(6) == 0;
                made.Add(capsule);
            }
            else made.Add(PhysicsFixture.Sphere("Sphere" + i, at, 0.2f + random.NextSingle() * 0.4f, random.Next(6) == 0, layer));
        }
        // Its top face is at y = 0 and it spans 14 by 14, wider than the area the crowd is strewn
        // over. Being made last, it comes last in creation order and is the first to be dropped by
        // a cap.
        made.Add(PhysicsFixture.Box("Slab", new Vector3(0f, -0.5f, 0f), new Vector3(14f, 1f, 14f), Crowd));
        return made;
    }

    private static void AssertSameAsTree(Vector3 centre, float radius, int cap, QueryTriggerInteraction triggers, string what)
    {
        var byTree = new Collider[cap];
        var byGrid = new Collider[cap];
        int fromTree = P.OverlapSphereNonAlloc(centre, radius, byTree, Mask, triggers);
        int fromGrid = P.OverlapSphereGridNonAlloc(centre, radius, byGrid, Mask, triggers);
        // Spans of different length are unequal, so this checks the counts as well as the
        // colliders and their order.
        Assert.True(byTree.AsSpan(0, fromTree).SequenceEqual(byGrid.AsSpan(0, fromGrid)),
            $"{what}: the grid found [{Names(byGrid, fromGrid)}], the tree [{Names(byTree, fromTree)}] around {centre} within {radius}");
    }

    private static string Names(Collider[] found, int count) => string.Join(", ", found.Take(count).Select(c => c.GameObject.Name));

    // seed, query radius (the last ones grow the grid's cells), cap
    [Theory]
    [InlineData(1, 1.1f, 8)]
    [InlineData(2, 0.6f, 3)]
    [InlineData(3, 1.1f, 200)]
    [InlineData(4, 0f, 8)]
    [InlineData(5, 2.5f, 200)]
    public void A_crowd_seen_through_the_grid_matches_the_tree_query(int seed, float radius, int cap)
    {
        var random = new Random(seed);
        BuildCrowd(random, 150);
        _host.Step(1, PhysicsFixture.Step);
        for (int q = 0; q < 200; q++)
        {
            // Centres range to 7 on x and z while the crowd stops at 6, so some queries fall at or
            // beyond its rim.
            var centre = new Vector3(random.NextSingle() * 14f - 7f, random.NextSingle() * 2.5f - 0.3f, random.NextSingle() * 14f - 7f);
            var triggers = q % 2 == 0 ? QueryTriggerInteraction.Ignore : QueryTriggerInteraction.Collide;
            // The last 50 queries use three times the radius, after 150 at the plain one; a radius
            // of 0 stays 0.
            AssertSameAsTree(centre, q < 150 ? radius : radius * 3f, cap, triggers, $"seed {seed}, query {q}");
        }
        Assert.Equal(0, Log.Collector.ErrorCount);
    }

    [Fact]
    public void Spheres_whose_bounds_sit_a_rounding_away_from_a_cell_edge_match_the_tree()
    {
        BuildCrowd(new Random(11), 150);
        _host.Step(1, PhysicsFixture.Step);
        const float radius = 1.1f;
        // Cells are about a sphere's width: bounds that start a few steps of float rounding either side of a multiple
        // of it can spill into a third cell an axis.
        for (int m = -3; m <= 2; m++)
            for (int k = 0; k < 3; k++)
            {
                // Places the lower bound, x - radius, on a multiple of the sphere's width,
                // stretched by 1, 1.05 or 1.1. With m = 1 and k = 0, x is 3.3 and the lower bound
                // 2.2.
                float x = m * 2f * radius * (k == 0 ? 1f : k == 1 ? 1.05f : 1.1f) + radius;
                // The step runs after j++, going two floats down for odd j and one up for even j.
                // From the starting x the offsets are 0, -2, -1, -3, -2, -4 and so on, ending at
                // -7.
                for (int j = 0; j < 12; j++, x = j % 2 == 0 ? float.BitIncrement(x) : float.BitDecrement(float.BitDecrement(x)))
                    AssertSameAsTree(new Vector3(x, x * 0.1f + 0.5f, x * 0.5f), radius, 8, QueryTriggerInteraction.Ignore, $"edge {m}, {k}, {j}");
            }
        Assert.Equal(0, Log.Collector.ErrorCount);
    }

    [Fact]
    public void Changes_between_steps_are_seen_by_the_next_grid_query()
    {
        var random = new Random(7);
        var crowd = BuildCrowd(random, 60);
        _host.Step(1, PhysicsFixture.Step);
        // Keeps only colliders that the mask and trigger rule let through, and leaves out the
        // slab, so that moving or disabling one must change the answer.
        var members = crowd.Where(c => c.GameObject.Layer == Crowd && !c.IsTrigger && c is not BoxCollider).ToList();
        var centre = members[0].Transform.Position;
        AssertSameAsTree(centre, 1.5f, 8, QueryTriggerInteraction.Ignore, "at rest");

        members[1].Transform.Position = centre + new Vector3(0.2f, 0f, 0f);
        // A moved transform is synced here without a step, so the grid has to notice the change
        // between steps.
        P.SyncTransforms();
        AssertSameAsTree(centre, 1.5f, 8, QueryTriggerInteraction.Ignore, "a collider moved next to the centre and synced");
        // Agreement alone would also hold if both queries missed the moved collider, so its
        // presence is checked separately.
        Assert.Contains(members[1], P.OverlapSphere(centre, 1.5f, Mask));

        members[0].Enabled = false;
        AssertSameAsTree(centre, 1.5f, 8, QueryTriggerInteraction.Ignore, "a collider disabled");

        var stranger = crowd.First(c => c.GameObject.Layer == Other && !c.IsTrigger);
        stranger.Transform.Position = centre;
        P.SyncTransforms();
        // The move is synced while the collider is still on Other, which leaves the layer as the
        // only change the next query has to pick up.
        stranger.GameObject.Layer = Crowd;
        AssertSameAsTree(centre, 1.5f, 8, QueryTriggerInteraction.Ignore, "a collider moved onto the grid's layer");

        var late = PhysicsFixture.Sphere("Late", centre + new Vector3(0f, 0.3f, 0f), 0.3f, layer: Crowd);
        // The cap is 200 here because the new sphere is last in creation order and a cap of 8
        // could drop it from both results.
        AssertSameAsTree(centre, 1.5f, 200, QueryTriggerInteraction.Ignore, "a collider added");
        Assert.Contains(late, P.OverlapSphere(centre, 1.5f, Mask));
        Assert.Equal(0, Log.Collector.ErrorCount);
    }

    [Fact]
    public void A_centre_that_is_not_a_number_or_a_negative_radius_is_answered_like_the_tree()
    {
        BuildCrowd(new Random(9), 20);
        _host.Step(1, PhysicsFixture.Step);
        AssertSameAsTree(new Vector3(float.NaN, 0f, 0f), 1f, 8, QueryTriggerInteraction.Ignore, "a centre that is not a number");
        AssertSameAsTree(Vector3.Zero, -1f, 8, QueryTriggerInteraction.Ignore, "a negative radius");
        // Pins the answer itself to zero, where the comparison above only shows that both agree.
        Assert.Equal(0, P.OverlapSphereGridNonAlloc(Vector3.Zero, -1f, new Collider[4], Mask));
    }
}
