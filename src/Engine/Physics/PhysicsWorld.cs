using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// The physics of one running host: the rigid-body world, the colliders and bodies in it, the layer matrix and the
/// query switches. It steps once per engine fixed step (<see cref="LoopPhase.Physics"/>) by
/// <see cref="Time.FixedDeltaTime"/>, so it never steps while the time scale or the fixed delta is 0. A step:
/// transforms moved by code are pushed into the world, forces and drag are applied, the world is stepped, the poses
/// of awake bodies are written back to their transforms, then contacts and trigger overlaps are compared with the
/// last step and enter, stay and exit are delivered. A level at rest costs little beyond the engine's own step:
/// sleeping bodies and their contacts are not visited, only checked for moves by code.
/// <para>Decide: a step is a function of the calls made, in every process: the world solves on the calling thread
/// and in Jitter's deterministic solve mode (contacts and constraints sorted by key within each island). In its
/// regular mode the solve follows the order of the broad phase's pair set, which hashes with the process's random
/// hash seed: two runs of one seed in two processes parted within seconds of a character first touching the ground,
/// while two in one process agreed. The sort costs no measurable time in the level.</para>
/// </summary>
public sealed class PhysicsWorld : IEngineSystem
{
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly Dictionary<ulong, Collider> _byShape = new();
    private readonly List<RigidBodyShape> _shapeScratch = new();
    private readonly List<Collider> _colliderScratch = new();
    private readonly List<Collider> _triggers = new();
    // Bodies of rigidbodies that left the world and may come back (a pooled bullet), kept in the engine world as
    // static bodies without shapes, which it never visits: a return makes no new body.
    private readonly List<Rigidbody> _parked = new();
    // One grid per mask asked of Physics.OverlapSphereGridNonAlloc; masks are few, so a list is searched.
    private readonly List<OverlapGrid> _grids = new();
    private IDisposable? _hook;
    private int _syncedFrame = -1;
    private int _syncedStep = -1;

    public PhysicsWorld()
    {
        Jitter = new World { SolveMode = SolveMode.Deterministic };
        var filter = new ContactFilter(this, Jitter.NarrowPhaseFilter);
        Jitter.NarrowPhaseFilter = filter;
        Jitter.BroadPhaseFilter = filter;
        // Two static bodies never touch, so their overlaps are not kept as potential pairs at all: a crowd of
        // moved static colliders (walking enemies) otherwise fills the pair set with every neighbour it passes.
        var keepPair = Jitter.DynamicTree.Filter;
        Jitter.DynamicTree.Filter = (a, b) => !ContactFilter.BothStatic(a, b) && keepPair(a, b);
        Contacts = new ContactReporter(this);
        Motion = new BodyMotion(this);
        Sync = new TransformSync(this);
        Queries = new PhysicsQueries(this);
        Joints = new PhysicsJoints(this);
        Gravity = new Vector3(0f, -9.81f, 0f);
    }

    /// <summary>The running host's physics world (created on first use).</summary>
    public static PhysicsWorld Current => EngineRuntime.RequireLoop().GetSystem<PhysicsWorld>();

    internal World Jitter { get; }

    internal ContactReporter Contacts { get; }

    internal BodyMotion Motion { get; }

    internal TransformSync Sync { get; }

    internal PhysicsQueries Queries { get; }

    internal PhysicsJoints Joints { get; }

    internal LayerCollisionMatrix Matrix { get; } = new();

    /// <summary>The colliders in the world that are triggers.</summary>
    internal IReadOnlyList<Collider> Triggers => _triggers;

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

    internal IReadOnlyList<Collider> CollidersInWorld => _colliders;

    /// <summary>
    /// Counts the changes a query's answer can depend on: steps, syncs, colliders and bodies coming, going, rebuilt
    /// or teleported. Indexes built over the world compare it to know they are current.
    /// </summary>
    internal int Version { get; private set; }

    /// <summary>The overlap grid of <paramref name="mask"/>, made on first use.</summary>
    internal OverlapGrid Grid(int mask)
    {
        foreach (var grid in _grids)
            if (grid.Mask == mask) return grid;
        var made = new OverlapGrid(this, mask);
        _grids.Add(made);
        return made;
    }

    private void Changed() => Version = unchecked(Version + 1);

    public int BodyCount => _bodies.Count;

    void IEngineSystem.Attach(EngineLoop loop) => _hook = loop.AddHook(LoopPhase.Physics, () => Step(Time.FixedDeltaTime));

    void IEngineSystem.Detach()
    {
        _hook?.Dispose();
        _hook = null;
        foreach (var grid in _grids) grid.Clear();
        Contacts.Clear();
        Motion.Clear();
        Joints.Clear();
        foreach (var c in _colliders) ResetCollider(c);
        foreach (var b in _bodies) { b.Release(); b.World = null; b.WorldIndex = -1; }
        foreach (var b in _parked) b.Unparked();
        _parked.Clear();
        _colliders.Clear();
        _bodies.Clear();
        _byShape.Clear();
        Sync.Clear();
        _triggers.Clear();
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
        Motion.BeforeStep(dt);
        Jitter.Step(dt, false);
        Motion.AfterStep();
        Changed();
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

    /// <summary>Pushes every transform moved by code into the world now.</summary>
    public void SyncTransforms()
    {
        _syncedFrame = Time.FrameCount;
        _syncedStep = StepCount;
        Sync.Run();
        Changed();
    }

    internal void Teleport(Rigidbody rb)
    {
        Sync.Teleport(rb);
        Changed();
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
        Changed();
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
            TransformSync.Place(body, t.Position, t.Rotation);
            c.OwnStaticBody = body;
        }
        c.Body = body;
        c.RelativePosition = position;
        c.RelativeRotation = rotation;
        c.SyncedScale = t.LossyScale;
        _shapeScratch.Clear();
        c.TakeShapes(position, rotation, c.SyncedScale, _shapeScratch);
        foreach (var shape in _shapeScratch)
        {
            c.Shapes.Add(shape);
            _byShape[shape.ShapeId] = c;
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        }
        _shapeScratch.Clear();
        if (rb is null || t != rb.Transform) Sync.Watch(c);
        if (c.IsTrigger) _triggers.Add(c);
        rb?.UpdateMass();
    }

    private void Detach(Collider c)
    {
        Changed();
        var body = c.Body;
        if (body is not null)
        {
            foreach (var shape in c.Shapes)
            {
                _byShape.Remove(shape.ShapeId);
                body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            }
            if (c.OwnStaticBody is not null) Jitter.Remove(c.OwnStaticBody);
            c.KeepShapes();
        }
        c.Shapes.Clear();
        Sync.Unwatch(c);
        // Triggers are few; the flag may already have changed, so the list is searched.
        ReferenceLists.RemoveSame(_triggers, c);
        Contacts.ShapesChanged(c);
        var rb = c.Attached;
        ResetCollider(c);
        if (rb is not null)
        {
            ReferenceLists.RemoveSame(rb.Colliders, c);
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
        Changed();
        rb.World = this;
        rb.WorldIndex = _bodies.Count;
        _bodies.Add(rb);
        rb.Configure(Unpark(rb) ?? Jitter.CreateRigidBody());
        Sync.Watch(rb);
        Motion.Added(rb);
        RebindUnder(rb.Transform);
        rb.UpdateMass();
        Joints.BodyAdded(rb);
    }

    internal void Remove(Rigidbody rb)
    {
        if (rb.World != this) return;
        Changed();
        var body = rb.Body!;
        Joints.BodyRemoving(rb);
        _colliderScratch.Clear();
        _colliderScratch.AddRange(rb.Colliders);
        foreach (var c in _colliderScratch) Detach(c);
        int i = rb.WorldIndex;
        int last = _bodies.Count - 1;
        if (i != last) { _bodies[i] = _bodies[last]; _bodies[i].WorldIndex = i; }
        _bodies.RemoveAt(last);
        rb.WorldIndex = -1;
        rb.World = null;
        Sync.Unwatch(rb);
        Motion.Removed(rb);
        rb.Release();
        Park(rb, body);
        // Its colliders that stay live fall back to a body further up, or become static. Those going dormant with
        // it (a pooled bullet put away) leave the world next, so they get no static body of their own meanwhile.
        foreach (var c in _colliderScratch)
            if (c.World == this && c.GameObject.IsLive) Attach(c);
        _colliderScratch.Clear();
    }

    private void Park(Rigidbody rb, RigidBody body)
    {
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
        body.MotionType = MotionType.Static;
        body.Tag = null;
        rb.Parked(this, body, _parked.Count);
        _parked.Add(rb);
    }

    /// <summary>The body <paramref name="rb"/> left parked in this world, taken out of the parked list; or null.</summary>
    private RigidBody? Unpark(Rigidbody rb)
    {
        if (rb.ParkedIn != this) return null;
        var body = rb.ParkedBody!;
        int i = rb.ParkedIndex;
        int last = _parked.Count - 1;
        if (i != last) { _parked[i] = _parked[last]; _parked[i].ParkedIndex = i; }
        _parked.RemoveAt(last);
        rb.Unparked();
        return body;
    }

    /// <summary>A destroyed rigidbody will not come back: its parked body leaves the engine world.</summary>
    internal void Discard(Rigidbody rb)
    {
        if (Unpark(rb) is { } body) Jitter.Remove(body);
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

    /// <summary>The collider's pose in its body's frame.</summary>
    internal static (Vector3 Position, Quaternion Rotation) RelativePose(Transform body, Transform collider)
    {
        if (body == collider) return (Vector3.Zero, Quaternion.Identity);
        var inv = Quaternion.Inverse(body.Rotation);
        var pos = Vector3.Transform(collider.Position - body.Position, inv);
        // collider = body * relative, so relative = inverse(body) * collider.
        var rot = Quaternion.Normalize(inv * collider.Rotation);
        return (pos, rot);
    }
}
