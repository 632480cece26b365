/*
 * Checks the fan-shaped mesh that SightGenerator casts from a guard, and the list of colliders it
 * reports. The hit mask decides which layers are seen, and the hollow mask which of those also
 * shorten the rays. Tests with walls step the host once between placing them and calling Generate.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using QueltCore.Game.Views.MeshGenerators;

namespace Game.Tests.UI;

public sealed class SightGeneratorTests : IDisposable
{
    private const int WallLayer = 8;
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static SightGenerator Guard() => new GameObject("Guard").AddComponent<SightGenerator>();

    /// <summary>
    /// The box is 0.2 deep and centred on z, so a wall at 2 has its near face at 1.9, where a
    /// blocked middle ray ends.
    /// </summary>
    private static BoxCollider Wall(float z, int layer = WallLayer)
    {
        var go = new GameObject("Wall") { Layer = layer };
        go.Transform.Position = new Vector3(0f, 0f, z);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(10f, 2f, 0.2f);
        return box;
    }

    [Fact]
    public void With_nothing_in_sight_the_fan_has_all_rays_at_full_length()
    {
        var guard = Guard();
        guard.Transform.Position = new Vector3(1f, 0f, 2f);
        guard.Generate();
        var mesh = guard.mesh!;
        // One apex plus 13 ray ends make 14 vertices, and the 12 gaps between rays make 12
        // triangles or 36 indices. Vertex 7 is therefore the middle ray.
        Assert.Equal(14, mesh.VertexCount);
        Assert.Equal(36, mesh.Triangles.Length);
        // The vertices are in world space, which fits the sight object having no parent.
        Assert.Equal(new Vector3(1f, 0f, 2f), mesh.Vertices[0]);
        foreach (var v in mesh.Vertices.Skip(1)) Assert.Equal(5f, Vector3.Distance(v, new Vector3(1f, 0f, 2f)), 3);
        // The middle ray looks straight ahead; the outer ones 22.5 degrees to either side.
        Assert.Equal(new Vector3(1f, 0f, 7f), mesh.Vertices[7]);
        Assert.Equal(MathF.Sin(-22.5f * MathF.PI / 180f) * 5f + 1f, mesh.Vertices[1].X, 3);
        Assert.Equal(new[] { 0, 1, 2 }, mesh.Triangles[..3]);
        Assert.Equal(new Vector2(0f, 1f), mesh.Uv[7]);
        Assert.Equal("Sight", guard.sightObject!.Name);
        Assert.Null(guard.sightObject.Transform.Parent);
    }

    [Theory]
    // hollow mask includes the wall layer -> rays cut at the wall
    [InlineData(true)]
    [InlineData(false)]
    public void A_wall_is_listed_once_and_cuts_the_rays_only_on_a_hollow_layer(bool hollow)
    {
        var wall = Wall(2f);
        var guard = Guard();
        guard.hitMask = 1 << WallLayer;
        guard.hollowMask = hollow ? 1 << WallLayer : 0;
        _host.Step(1, 0.02f);
        // Starts with the wall listed twice, so the single entry afterwards shows that neither old
        // contents nor several rays hitting one wall leave duplicates.
        var seen = new List<Collider> { wall, wall };

        guard.Generate(seen);

        Assert.Equal([wall], seen);
        Assert.Equal(hollow ? 1.9f : 5f, guard.mesh!.Vertices[7].Z, 2);
    }

    [Fact]
    public void Layers_outside_the_hit_mask_are_not_seen_and_the_sight_object_goes_with_the_guard()
    {
        Wall(2f, layer: 0);
        var guard = Guard();
        guard.hitMask = 1 << WallLayer;
        _host.Step(1, 0.02f);
        var seen = new List<Collider>();
        guard.Generate(seen);
        Assert.Empty(seen);
        Assert.Equal(5f, guard.mesh!.Vertices[7].Z, 3);

        var sight = guard.sightObject!;
        // The sight object is not a child of the guard, so it does not go with the hierarchy; the
        // generator has to remove it. A destroyed engine object then converts to false.
        Engine.Core.EngineObject.Destroy(guard.GameObject);
        _host.Step();
        Assert.False(sight);
    }
}
