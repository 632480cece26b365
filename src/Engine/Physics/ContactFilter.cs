using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Keeps out of the solver what would never give a contact it acts on or reports: pairs with a trigger (those are
/// found by the contact reporter's own overlap tests), pairs on ignored layers, and pairs with no dynamic body (two
/// static or kinematic colliders never push each other). The broad phase drops them before the shapes are tested,
/// which matters where many moved colliders crowd together; the narrow phase checks again for pairs it still gets.
/// Everything else goes to the engine's default filter.
/// </summary>
internal sealed class ContactFilter(PhysicsWorld world, INarrowPhaseFilter? inner) : INarrowPhaseFilter, IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape shapeA || proxyB is not RigidBodyShape shapeB) return true;
        if (shapeA.RigidBody.MotionType != MotionType.Dynamic && shapeB.RigidBody.MotionType != MotionType.Dynamic) return false;
        return Solid(world.ColliderOf(shapeA), world.ColliderOf(shapeB));
    }

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (!Solid(world.ColliderOf(shapeA), world.ColliderOf(shapeB))) return false;
        return inner is null || inner.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);
    }

    /// <summary>Two shapes on static bodies: they never give a contact, and a static body never becomes another kind.</summary>
    public static bool BothStatic(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
        a is RigidBodyShape sa && b is RigidBodyShape sb
        && sa.RigidBody.MotionType == MotionType.Static && sb.RigidBody.MotionType == MotionType.Static;

    private bool Solid(Collider? a, Collider? b)
    {
        if (a is null || b is null) return true;
        if (a.IsTrigger || b.IsTrigger) return false;
        return world.Matrix.Collides(a.GameObject.Layer, b.GameObject.Layer);
    }
}
