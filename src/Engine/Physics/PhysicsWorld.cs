using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// The physics of one running host: the rigid-body world, the colliders and bodies in it, the layer matrix and the
/// query switches. It steps once per engine fixed step (<see cref="LoopPhase.Physics"/>) by
/// <see cref="Time.FixedDeltaTime"/>, so it never steps while the time scale or the fixed delta is 0. A step:
/// moved transforms are pushed into the world, forces and drag are applied, the world is stepped, body poses are
/// written back to their transforms, then contacts and trigger overlaps are compared with the last step and
/// enter, stay and exit are delivered.
/// </summary>
public sealed class PhysicsWorld : IEngineSystem
{
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly Dictionary<ulong, Collider> _byShape = new();
    private readonly List<RigidBodyShape> _shapeScratch = new();
    private readonly List<Collider> _colliderScratch = new();
    private IDisposable? _hook;
    private int _syncedFrame = -1;
    private int _syncedStep = -1;

    public PhysicsWorld()
    {
        Jitter = new World();
        Jitter.NarrowPhaseFilter = new ContactFilter(this, Jitter.NarrowPhaseFilter);
        Contacts = new ContactReporter(this);
        Queries = new PhysicsQueries(this);
        Gravity = new Vector3(0f, -9.81f, 0f);
    }

    /// <summary>The running host's physics world (created on first use).</summary>
    public static PhysicsWorld Current => EngineRuntime.RequireLoop().GetSystem<PhysicsWorld>();

    internal World Jitter { get; }

    internal ContactReporter Contacts { get; }

    internal PhysicsQueries Queries { get; }

    internal LayerCollisionMatrix Matrix { get; } = new();

    internal IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>Number of steps run so far.</summary>
    public int StepCount { get; private set; }

    public Vector3 Gravity
    {
        get => Jitter.Gravity;
        set => Jitter.Gravity = value;
    }

    public bool QueriesHitTriggers { get; set; } = true;

    public bool QueriesHitBackfaces { get; set; }

    public int ColliderCount => _colliders.Count;

    public int BodyCount => _bodies.Count;

    void IEngineSystem.Attach(EngineLoop loop) => _hook = loop.AddHook(LoopPhase.Physics, () => Step(Time.FixedDeltaTime));

    void IEngineSystem.Detach()
    {
        _hook?.Dispose();
        _hook = null;
        Contacts.Clear();
        foreach (var c in _colliders) ResetCollider(c);
        foreach (var b in _bodies) { b.Release(); b.World = null; b.WorldIndex = -1; }
        _colliders.Clear();
        _bodies.Clear();
        _byShape.Clear();
        Jitter.Dispose();
    }

    internal Collider? ColliderOf(RigidBodyShape shape) => _byShape.GetValueOrDefault(shape.ShapeId);

    internal Collider? ColliderOf(Jitter2.Collision.IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape s ? _byShape.GetValueOrDefault(s.ShapeId) : null;

    internal Collider? ColliderOf(ulong shapeId) => _byShape.GetValueOrDefault(shapeId);

    /// <summary>Advances the world by <paramref name="dt"/> seconds and delivers the contact messages of the step.</summary>
    public void Step(float dt)
    {
        if (!(dt > 0f)) return;
        SyncTransforms();
        ApplyForces(dt);
        Jitter.Step(dt, false);
        WriteBack();
        StepCount++;
        _syncedStep = StepCount;
        Contacts.AfterStep();
    }

    /// <summary>Pushes transforms moved by code into the world once per frame and step, before a query reads it.</summary>
    internal void EnsureSynced()
    {
        int frame = Time.FrameCount;
        if (frame == _syncedFrame && StepCount == _syncedStep) return;
        SyncTransforms();
    }

    /// <summary>Pushes every moved transform into the world now.</summary>
    public void SyncTransforms()
    {
        _syncedFrame = Time.FrameCount;
        _syncedStep = StepCount;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (rb.Transform.Version != rb.WrittenVersion) Teleport(rb);
        }
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var t = c.Transform;
            if (t.Version == c.SyncedVersion) continue;
            c.SyncedVersion = t.Version;
            var scale = t.LossyScale;
            if (c.Attached is null)
            {
                if (scale != c.SyncedScale) { Rebuild(c); continue; }
                var body = c.Body!;
                body.Position = t.Position;
                body.Orientation = t.Rotation;
                RefreshTree(body);
            }
            else
            {
                // A collider follows its body; only a change of its offset, turn or scale needs new shapes.
                var rbT = c.Attached.Transform;
                var (pos, rot) = RelativePose(rbT, t);
                if (scale != c.SyncedScale || Vector3.DistanceSquared(pos, c.RelativePosition) > 1e-10f
                    || MathF.Abs(Quaternion.Dot(rot, c.RelativeRotation)) < 0.999999f)
                    Rebuild(c);
            }
        }
    }

    internal void Teleport(Rigidbody rb)
    {
        var body = rb.Body;
        if (body is null) return;
        var t = rb.Transform;
        body.Position = t.Position;
        body.Orientation = t.Rotation;
        rb.WrittenVersion = t.Version;
        rb.MoveTarget = null;
        rb.RotateTarget = null;
        RefreshTree(body);
        if (body.MotionType != MotionType.Static) body.SetActivationState(true);
    }

    private void RefreshTree(RigidBody body)
    {
        var shapes = body.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            shapes[i].UpdateWorldBoundingBox(0f);
            Jitter.DynamicTree.Update(shapes[i]);
        }
    }

    private void ApplyForces(float dt)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb.Body!;
            if (rb.IsKinematic)
            {
                PrepareKinematic(rb, body, dt);
                continue;
            }
            bool pending = rb.PendingForce != Vector3.Zero || rb.PendingAcceleration != Vector3.Zero
                || rb.PendingTorque != Vector3.Zero || rb.PendingAngularAcceleration != Vector3.Zero;
            if (!pending && !body.IsActive) continue;
            Vector3 v = body.Velocity, w = body.AngularVelocity;
            if (pending)
            {
                v += (rb.PendingForce / rb.Mass + rb.PendingAcceleration) * dt;
                w += (rb.InverseInertiaTimes(rb.PendingTorque) + rb.PendingAngularAcceleration) * dt;
                rb.PendingForce = rb.PendingAcceleration = rb.PendingTorque = rb.PendingAngularAcceleration = Vector3.Zero;
            }
            if (rb.Drag > 0f) v *= Math.Clamp(1f - rb.Drag * dt, 0f, 1f);
            if (rb.AngularDrag > 0f) w *= Math.Clamp(1f - rb.AngularDrag * dt, 0f, 1f);
            // Writing an unchanged velocity would wake a body that was just put to sleep.
            if (v != (Vector3)body.Velocity) body.Velocity = v;
            if (w != (Vector3)body.AngularVelocity) body.AngularVelocity = w;
            if (pending) body.SetActivationState(true);
        }
    }

    private static void PrepareKinematic(Rigidbody rb, RigidBody body, float dt)
    {
        body.Velocity = rb.MoveTarget is { } target ? (target - (Vector3)body.Position) / dt : Vector3.Zero;
        if (rb.RotateTarget is { } rotation)
        {
            var delta = rotation * Quaternion.Inverse(body.Orientation);
            if (delta.W < 0f) delta = -delta;
            float angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
            float s = MathF.Sqrt(MathF.Max(0f, 1f - delta.W * delta.W));
            var axis = s > 1e-6f ? new Vector3(delta.X, delta.Y, delta.Z) / s : Vector3.Zero;
            body.AngularVelocity = axis * (angle / dt);
        }
        else body.AngularVelocity = Vector3.Zero;
    }

    private void WriteBack()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb.Body!;
            if (rb.IsKinematic)
            {
                // Kinematic moves land exactly on their targets and stop there.
                if (rb.MoveTarget is { } target) { body.Position = target; rb.MoveTarget = null; }
                if (rb.RotateTarget is { } rotation) { body.Orientation = rotation; rb.RotateTarget = null; }
                body.Velocity = Jitter2.LinearMath.JVector.Zero;
                body.AngularVelocity = Jitter2.LinearMath.JVector.Zero;
            }
            bool active = body.IsActive;
            if (rb.SleepRequest is { } request)
                rb.SleepRequest = request.Asleep == !active || request.Steps <= 1 ? null : (request.Asleep, request.Steps - 1);
            if (active || rb.WasActive || rb.IsKinematic)
            {
                var t = rb.Transform;
                t.SetPositionAndRotation(body.Position, body.Orientation);
                rb.WrittenVersion = t.Version;
            }
            rb.WasActive = active;
        }
    }

    // ---- registration ----

    internal void Add(Collider c)
    {
        if (c.World is not null) return;
        c.World = this;
        c.WorldIndex = _colliders.Count;
        _colliders.Add(c);
        Attach(c);
    }

    internal void Remove(Collider c, bool silently)
    {
        if (c.World != this) return;
        Detach(c);
        int i = c.WorldIndex;
        int last = _colliders.Count - 1;
        if (i != last) { _colliders[i] = _colliders[last]; _colliders[i].WorldIndex = i; }
        _colliders.RemoveAt(last);
        c.WorldIndex = -1;
        c.World = null;
        Contacts.ColliderRemoved(c, silently);
    }

    /// <summary>Remakes a collider's shapes after a change of size, offset, trigger flag or scale.</summary>
    internal void Rebuild(Collider c)
    {
        if (c.World != this) return;
        Detach(c);
        Attach(c);
    }

    private void Attach(Collider c)
    {
        var t = c.Transform;
        var rb = FindBody(t);
        Vector3 position = Vector3.Zero;
        Quaternion rotation = Quaternion.Identity;
        RigidBody body;
        if (rb is not null)
        {
            (position, rotation) = RelativePose(rb.Transform, t);
            body = rb.Body!;
            c.Attached = rb;
            rb.Colliders.Add(c);
        }
        else
        {
            body = Jitter.CreateRigidBody();
            body.MotionType = MotionType.Static;
            body.Position = t.Position;
            body.Orientation = t.Rotation;
            c.OwnStaticBody = body;
        }
        c.Body = body;
        c.RelativePosition = position;
        c.RelativeRotation = rotation;
        c.SyncedVersion = t.Version;
        c.SyncedScale = t.LossyScale;
        _shapeScratch.Clear();
        c.BuildShapes(position, rotation, c.SyncedScale, _shapeScratch);
        foreach (var shape in _shapeScratch)
        {
            c.Shapes.Add(shape);
            _byShape[shape.ShapeId] = c;
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        }
        _shapeScratch.Clear();
        rb?.UpdateMass();
    }

    private void Detach(Collider c)
    {
        var body = c.Body;
        if (body is not null)
        {
            foreach (var shape in c.Shapes)
            {
                _byShape.Remove(shape.ShapeId);
                body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            }
            if (c.OwnStaticBody is not null) Jitter.Remove(c.OwnStaticBody);
        }
        c.Shapes.Clear();
        var rb = c.Attached;
        ResetCollider(c);
        if (rb is not null)
        {
            rb.Colliders.Remove(c);
            rb.UpdateMass();
        }
    }

    private static void ResetCollider(Collider c)
    {
        c.Shapes.Clear();
        c.Body = null;
        c.OwnStaticBody = null;
        c.Attached = null;
    }

    internal void Add(Rigidbody rb)
    {
        if (rb.World is not null) return;
        rb.World = this;
        rb.WorldIndex = _bodies.Count;
        _bodies.Add(rb);
        rb.Configure(Jitter.CreateRigidBody());
        rb.WrittenVersion = rb.Transform.Version;
        RebindUnder(rb.Transform);
        rb.UpdateMass();
    }

    internal void Remove(Rigidbody rb)
    {
        if (rb.World != this) return;
        var body = rb.Body!;
        _colliderScratch.Clear();
        _colliderScratch.AddRange(rb.Colliders);
        foreach (var c in _colliderScratch) Detach(c);
        int i = rb.WorldIndex;
        int last = _bodies.Count - 1;
        if (i != last) { _bodies[i] = _bodies[last]; _bodies[i].WorldIndex = i; }
        _bodies.RemoveAt(last);
        rb.WorldIndex = -1;
        rb.World = null;
        rb.Release();
        Jitter.Remove(body);
        // Its colliders that stay live fall back to a body further up, or become static.
        foreach (var c in _colliderScratch)
            if (c.World == this) Attach(c);
        _colliderScratch.Clear();
    }

    /// <summary>Moves the colliders below a new body onto it.</summary>
    private void RebindUnder(Transform root)
    {
        _colliderScratch.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.Transform == root || c.Transform.IsChildOf(root)) _colliderScratch.Add(c);
        }
        foreach (var c in _colliderScratch)
        {
            var target = FindBody(c.Transform);
            if (target is null || ReferenceEquals(target, c.Attached)) continue;
            Detach(c);
            Attach(c);
        }
        _colliderScratch.Clear();
    }

    private Rigidbody? FindBody(Transform t)
    {
        for (var cur = t; cur; cur = cur.Parent!)
        {
            var go = cur.GameObject;
            for (int i = 0; i < go.ComponentCount; i++)
                if (go.GetComponentAt(i) is Rigidbody rb && rb.World == this && rb.Body is not null) return rb;
        }
        return null;
    }

    private static (Vector3 Position, Quaternion Rotation) RelativePose(Transform body, Transform collider)
    {
        if (body == collider) return (Vector3.Zero, Quaternion.Identity);
        var inv = Quaternion.Inverse(body.Rotation);
        var pos = Vector3.Transform(collider.Position - body.Position, inv);
        // collider = body * relative, so relative = inverse(body) * collider.
        var rot = Quaternion.Normalize(inv * collider.Rotation);
        return (pos, rot);
    }
}
