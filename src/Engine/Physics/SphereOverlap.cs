using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Answers a sphere-against-shape overlap in closed form where that is plain: a sphere that misses the shape's
/// bounding box, and spheres and capsules (bare or turned and moved on their body). The answer is only given with
/// a clear margin (a thousandth of the radii); a contact that close, or any other shape, is left to the general
/// test, so an overlap query finds what the general test alone would. Agents look for neighbours every frame, and
/// the general test was most of a crowd's frame.
/// </summary>
internal static class SphereOverlap
{
    public enum Verdict
    {
        Unknown,
        Apart,
        Touching,
    }

    private const float Margin = 1e-3f;

    public static Verdict Test(RigidBodyShape shape, Vector3 centre, float radius)
    {
        var box = shape.WorldBoundingBox;
        Vector3 min = box.Min, max = box.Max;
        var nearest = Vector3.Clamp(centre, min, max);
        float reach = radius * (1f + Margin) + Margin * 1e-2f;
        if (Vector3.DistanceSquared(nearest, centre) > reach * reach) return Verdict.Apart;

        var body = shape.RigidBody;
        if (body is null) return Verdict.Unknown;
        var local = JMatrix.Identity;
        var offset = JVector.Zero;
        var inner = shape;
        if (shape is TransformedShape moved)
        {
            local = moved.Transformation;
            if (!IsTurn(local)) return Verdict.Unknown;
            offset = moved.Translation;
            inner = moved.OriginalShape;
        }
        float innerRadius, halfLength;
        switch (inner)
        {
            case SphereShape sphere:
                innerRadius = sphere.Radius;
                halfLength = 0f;
                break;
            case CapsuleShape capsule:
                innerRadius = capsule.Radius;
                halfLength = capsule.Length * 0.5f;
                break;
            default:
                return Verdict.Unknown;
        }

        // The shape's core (a point or a segment along its own Y) in world space.
        var orientation = body.Orientation;
        var position = body.Position;
        var axisLocal = JVector.Transform(new JVector(0f, halfLength, 0f), local);
        Vector3 middle = position + JVector.Transform(offset, orientation);
        Vector3 half = JVector.Transform(axisLocal, orientation);
        float distance = DistanceToSegment(centre, middle - half, middle + half);
        float sum = radius + innerRadius;
        float margin = Margin * sum;
        if (distance < sum - margin) return Verdict.Touching;
        if (distance > sum + margin) return Verdict.Apart;
        return Verdict.Unknown;
    }

    private static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        float t = lengthSquared > 0f ? Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector3.Distance(p, a + ab * t);
    }

    // Only a pure turn keeps a sphere a sphere; a scaled or sheared placement goes to the general test.
    private static bool IsTurn(in JMatrix m)
    {
        static bool Unit(float x, float y, float z) => MathF.Abs(x * x + y * y + z * z - 1f) < 1e-4f;
        static bool Square(float ax, float ay, float az, float bx, float by, float bz) => MathF.Abs(ax * bx + ay * by + az * bz) < 1e-4f;
        return Unit(m.M11, m.M21, m.M31) && Unit(m.M12, m.M22, m.M32) && Unit(m.M13, m.M23, m.M33)
            && Square(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32) && Square(m.M11, m.M21, m.M31, m.M13, m.M23, m.M33)
            && Square(m.M12, m.M22, m.M32, m.M13, m.M23, m.M33);
    }
}
