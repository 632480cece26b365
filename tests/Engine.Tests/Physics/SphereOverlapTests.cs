/*
 * Compares SphereOverlap.Test, which may answer Touching, Apart or Unknown, with Jitter's general
 * narrow phase. One test throws seeded random spheres at capsules of varied axis, offset, turn and
 * scale, and demands the same answer wherever a definite one is given. The other pins down the
 * limits with a ball and a box. Both fetch the physics shape through ShapeOf, which has to come
 * after the collider is set up.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using P = Engine.Physics.Physics;

namespace Engine.Tests.Physics;

/// <summary>The closed-form sphere overlap agrees with the general shape test wherever it answers.</summary>
public sealed class SphereOverlapTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static RigidBodyShape ShapeOf(Collider collider)
    {
        // No step is run in these tests, so the poses just written to the transforms must be
        // pushed into the physics world by hand. The collider must then own exactly one shape.
        P.SyncTransforms();
        return Assert.Single(collider.Shapes);
    }

    private static Collider Capsule(int direction, Vector3 centre, Quaternion turn, Vector3 scale)
    {
        var go = new GameObject("Capsule");
        // The random spheres are centred on this same point, so the two must change together.
        go.Transform.Position = new Vector3(1f, -2f, 0.5f);
        go.Transform.Rotation = turn;
        go.Transform.LocalScale = scale;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 2f;
        capsule.Direction = direction;
        capsule.Center = centre;
        return capsule;
    }

    // seed of the sphere positions, capsule axis, its centre offset, its turn (degrees about a slanted axis), its scale.
    [Theory]
    [InlineData(1, 1, 0f, 0f, 1f)]
    [InlineData(2, 0, 0.3f, 35f, 1f)]
    [InlineData(3, 2, -0.5f, 120f, 1.5f)]
    [InlineData(4, 1, 0.8f, 200f, 0.3f)]
    public void Every_answer_given_in_closed_form_is_the_general_tests(int seed, int direction, float offset, float degrees, float scale)
    {
        // The axis is normalised because CreateFromAxisAngle expects a unit vector, and the angle
        // is converted to radians.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(1f, 2f, -0.5f)), degrees * MathF.PI / 180f);
        var shape = ShapeOf(Capsule(direction, new Vector3(offset, 0.2f, -offset), turn, new Vector3(scale)));
        // A fixed seed repeats the same spheres on every run, so a failure can be replayed from
        // the seed and index in its message.
        var random = new Random(seed);
        int answered = 0;
        for (int i = 0; i < 4000; i++)
        {
            // Each coordinate falls within 3 of the capsule's position, which mixes hits, near
            // misses and clear misses.
            var centre = new Vector3(1f, -2f, 0.5f) + new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 6f - new Vector3(3f);
            float radius = 0.05f + random.NextSingle() * 1.5f;
            var verdict = SphereOverlap.Test(shape, centre, radius);
            // Unknown is a permitted answer that leaves the decision to the general test, so it is
            // not compared, only missing from the count.
            if (verdict == SphereOverlap.Verdict.Unknown) continue;
            answered++;
            var sphere = SupportPrimitives.CreateSphere(radius);
            var body = shape.RigidBody;
            bool general = NarrowPhase.Overlap(sphere, shape, JQuaternion.Identity, body.Orientation, (JVector)centre, body.Position);
            Assert.True(general == (verdict == SphereOverlap.Verdict.Touching), $"seed {seed}, sphere {i} at {centre} r {radius}: closed form {verdict}, general {general}");
        }
        // Without this floor of 90 percent, a closed form that answered Unknown every time would
        // pass the loop unchecked.
        Assert.True(answered > 3600, $"the closed form answers nearly every sphere, answered {answered}");
    }

    [Fact]
    public void A_sphere_shape_and_a_near_miss_are_answered_and_a_box_is_left_to_the_general_test()
    {
        var ball = new GameObject("Ball").AddComponent<SphereCollider>();
        ball.Radius = 1f;
        var box = new GameObject("Box").AddComponent<BoxCollider>();
        box.Transform.Position = new Vector3(10f, 0f, 0f);
        var ballShape = ShapeOf(ball);
        var boxShape = ShapeOf(box);

        // The radii add up to 1.5. A distance of 1.4 touches and 1.6 is apart, while exactly 1.5
        // is too close to call and stays Unknown.
        Assert.Equal(SphereOverlap.Verdict.Touching, SphereOverlap.Test(ballShape, new Vector3(1.4f, 0f, 0f), 0.5f));
        Assert.Equal(SphereOverlap.Verdict.Apart, SphereOverlap.Test(ballShape, new Vector3(1.6f, 0f, 0f), 0.5f));
        Assert.Equal(SphereOverlap.Verdict.Unknown, SphereOverlap.Test(ballShape, new Vector3(1.5f, 0f, 0f), 0.5f));
        Assert.Equal(SphereOverlap.Verdict.Unknown, SphereOverlap.Test(boxShape, new Vector3(10.9f, 0f, 0f), 0.5f));
        // A box has no closed form when the sphere is near, but a sphere this far away can still
        // be ruled out.
        Assert.Equal(SphereOverlap.Verdict.Apart, SphereOverlap.Test(boxShape, new Vector3(14f, 0f, 0f), 0.5f));
    }
}
