using System.Numerics;
using Engine.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Finds transforms moved by code and pushes them into the world: a moved body is teleported (and woken), a moved
/// static collider is placed anew, and a collider whose offset, turn or scale changed against its body gets new
/// shapes. What did not move costs one version compare: bodies, static colliders and colliders on a body's child
/// objects are watched; a body's own colliders are looked at when the body moved. Poses the world wrote itself
/// (<see cref="Written"/>) count as synced.
/// </summary>
internal sealed class TransformSync(PhysicsWorld world)
{
    private readonly TransformWatch<Rigidbody> _bodies = new(static rb => ref rb.WatchSlot);
    // Colliders whose transform can move without their body's: static ones and those on a body's child objects.
    private readonly TransformWatch<Collider> _colliders = new(static c => ref c.WatchSlot);
    private readonly List<Collider> _rebuildScratch = new();

    public void Watch(Rigidbody rb) => _bodies.Add(rb, rb.Transform);

    public void Unwatch(Rigidbody rb) => _bodies.Remove(rb);

    public void Watch(Collider c) => _colliders.Add(c, c.Transform);

    public void Unwatch(Collider c) => _colliders.Remove(c);

    public void Clear()
    {
        _bodies.Clear();
        _colliders.Clear();
    }

    /// <summary>Pushes every moved transform into the world.</summary>
    public void Run()
    {
        _rebuildScratch.Clear();
        for (int i = _bodies.NextMoved(0); i >= 0; i = _bodies.NextMoved(i + 1))
        {
            var rb = _bodies[i];
            Teleport(rb);
            for (int k = 0; k < rb.Colliders.Count; k++) SyncCollider(rb.Colliders[k]);
        }
        for (int i = _colliders.NextMoved(0); i >= 0; i = _colliders.NextMoved(i + 1))
        {
            var c = _colliders[i];
            _colliders.Synced(c);
            SyncCollider(c);
        }
        // Rebuilding changes the lists walked above, so it waits until they are done.
        foreach (var c in _rebuildScratch) world.Rebuild(c);
        _rebuildScratch.Clear();
    }

    /// <summary>A body's pose was written to its transform: it and its child colliders are in sync.</summary>
    public void Written(Rigidbody rb)
    {
        _bodies.Synced(rb);
        var colliders = rb.Colliders;
        for (int i = 0; i < colliders.Count; i++) _colliders.Synced(colliders[i]);
    }

    private void SyncCollider(Collider c)
    {
        var t = c.Transform;
        var scale = t.LossyScale;
        if (c.Attached is null)
        {
            if (scale != c.SyncedScale) { _rebuildScratch.Add(c); return; }
            Place(c.Body!, t);
        }
        else
        {
            // A collider follows its body; only a change of its offset, turn or scale needs new shapes.
            var (pos, rot) = PhysicsWorld.RelativePose(c.Attached.Transform, t);
            if (scale != c.SyncedScale || Vector3.DistanceSquared(pos, c.RelativePosition) > 1e-10f
                || MathF.Abs(Quaternion.Dot(rot, c.RelativeRotation)) < 0.999999f)
                _rebuildScratch.Add(c);
        }
    }

    public void Teleport(Rigidbody rb)
    {
        var body = rb.Body;
        if (body is null) return;
        Place(body, rb.Transform);
        _bodies.Synced(rb);
        rb.MoveTarget = null;
        rb.RotateTarget = null;
        if (body.MotionType != MotionType.Static) body.SetActivationState(true);
    }

    /// <summary>Puts the body where its transform is.</summary>
    private static void Place(RigidBody body, Transform t) => Place(body, t.Position, t.Rotation);

    /// <summary>
    /// Writes a pose with one broad-phase update. Each of the solver's pose setters refreshes the body's bounds and
    /// its place in the broad phase, which in a crowd means re-testing the overlaps of every neighbour; so when both
    /// changed, the turn goes straight into the body's data and the position setter refreshes the bounds, the world
    /// inertia and the contacts for both at once. Only what changed is written.
    /// </summary>
    internal static void Place(RigidBody body, Vector3 position, Quaternion rotation)
    {
        var jp = new JVector(position.X, position.Y, position.Z);
        var jq = new JQuaternion(rotation.X, rotation.Y, rotation.Z, rotation.W);
        bool moved = body.Position != jp;
        if (body.Orientation != jq)
        {
            if (!moved) { body.Orientation = jq; return; }
            body.Data.Orientation = jq;
        }
        if (moved) body.Position = jp;
    }
}
