/*
 * Asks the broad-phase filter directly whether a pair of colliders may go on to the shape tests.
 * Make builds each collider of the pair, one host step runs with both in the scene, and the theory
 * then reads the filter from the current physics world. xUnit creates the class anew for each row,
 * so each row gets its own host and disposes it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Jitter2.Collision.Shapes;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

/// <summary>The pairs the solver is spared before their shapes are tested: only those that could push or report.</summary>
public sealed class ContactFilterTests : IDisposable
{
    private const int Ignored = 9;
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static Collider Make(string kind, string name, int layer)
    {
        // Both colliders of a pair share this spot, so a refusal can't come from distance.
        var at = new Vector3(0f, 1f, 0f);
        switch (kind)
        {
            case "static": return Box(name, at, Vector3.One, layer);
            case "trigger": return Sphere(name, at, 0.5f, trigger: true, layer: layer);
            case "kinematic":
                var moved = DynamicBox(name, at, layer: layer);
                moved.IsKinematic = true;
                return moved.GetComponent<Collider>()!;
            // Serves "dynamic" and any string not listed above.
            default: return DynamicBox(name, at, layer: layer).GetComponent<Collider>()!;
        }
    }

    [Theory]
    [InlineData("dynamic", "dynamic", false, true)]
    [InlineData("dynamic", "static", false, true)]
    [InlineData("kinematic", "dynamic", false, true)]
    [InlineData("static", "static", false, false)]
    [InlineData("kinematic", "static", false, false)]
    [InlineData("kinematic", "kinematic", false, false)]
    [InlineData("trigger", "dynamic", false, false)]
    [InlineData("dynamic", "dynamic", true, false)]
    public void Only_pairs_that_can_push_each_other_reach_the_shape_tests(string a, string b, bool ignoredLayers, bool tested)
    {
        // Set for every row, but it matters only when B is put on layer 9.
        Engine.Physics.Physics.IgnoreLayerCollision(0, Ignored, true);
        var first = Make(a, "A", 0);
        var second = Make(b, "B", ignoredLayers ? Ignored : 0);
        _host.Step(1, Step);

        var filter = PhysicsWorld.Current.Jitter.BroadPhaseFilter!;
        RigidBodyShape Shape(Collider c) => c.Body!.Shapes[0];
        Assert.Equal(tested, filter.Filter(Shape(first), Shape(second)));
        // Asked both ways round, because the answer must not depend on which shape comes first.
        Assert.Equal(tested, filter.Filter(Shape(second), Shape(first)));
    }
}
