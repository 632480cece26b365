using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Ray, sphere-sweep and overlap queries on the world's tree. Candidates are filtered by layer mask, trigger rule
/// and liveness before the exact test. Results: one hit per collider (its nearest), ordered by distance and then by
/// collider creation order; overlaps come in collider creation order.
/// Back faces: with the switch off, a ray that starts inside a convex collider does not hit it and mesh triangles
/// are hit from the front only; with it on, such a ray hits where it leaves the collider (normal pointing out) and
/// mesh triangles are hit from both sides (the normal is the triangle's own). Sphere casts ignore colliders the
/// sphere already overlaps at its start. The tree search is the engine's; the filters, the inside and back-face
/// cases, the ordering and overlap precision tests are ours.
/// </summary>
internal sealed class PhysicsQueries
{
    private readonly PhysicsWorld _world;
    private readonly List<RaycastHit> _hits = new(32);
    // Numbers each dedup pass; colliders remember the last pass that took them (a set cleared per query costs its
    // whole table once a big query has grown it, and agents query every frame).
    private int _pass;
    private readonly List<Collider> _overlaps = new(32);
    private readonly List<Candidate> _candidates = new(64);
    // The candidates' creation orders, kept beside them as sort keys.
    private readonly List<int> _candidateOrders = new(64);
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.RayCastFilterPost _rayPost;
    private readonly DynamicTree.SweepCastFilterPre _sweepPre;
    private readonly DynamicTree.SweepCastFilterPost _sweepPost;
    private readonly Comparison<RaycastHit> _byDistance = static (a, b) =>
        a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Collider!.Order.CompareTo(b.Collider!.Order);

    private int _mask;
    private bool _triggers;
    private bool _backfaces;
    private bool _nearestOnly;
    private Vector3 _origin, _direction;
    private float _maxDistance;

    public PhysicsQueries(PhysicsWorld world)
    {
        _world = world;
        _rayPre = RayPre;
        _rayPost = RayPost;
        _sweepPre = proxy => Accept(_world.ColliderOf(proxy));
        _sweepPost = SweepPost;
    }

    private void Begin(int mask, QueryTriggerInteraction triggers)
    {
        _world.EnsureSynced();
        _mask = mask;
        _triggers = triggers switch
        {
            QueryTriggerInteraction.Ignore => false,
            QueryTriggerInteraction.Collide => true,
            _ => _world.QueriesHitTriggers,
        };
        _backfaces = _world.QueriesHitBackfaces;
        _hits.Clear();
    }

    private bool Accept(Collider? c) =>
        c is not null && (_mask & (1 << (c.GameObject.Layer & 31))) != 0 && (_triggers || !c.IsTrigger);

    // ---- rays ----

    /// <summary>Casts a ray; leaves the hits in <see cref="Hits"/>, sorted, one per collider.</summary>
    public IReadOnlyList<RaycastHit> Ray(Vector3 origin, Vector3 direction, float maxDistance, int mask,
        QueryTriggerInteraction triggers, bool nearestOnly)
    {
        Begin(mask, triggers);
        float length = direction.Length();
        if (!(length > 1e-12f) || !(maxDistance >= 0f)) return _hits;
        _origin = origin;
        _direction = direction / length;
        _maxDistance = maxDistance;
        _nearestOnly = nearestOnly;
        var tree = _world.Jitter.DynamicTree;
        if (float.IsPositiveInfinity(maxDistance))
            tree.RayCast(_origin, _direction, _rayPre, _rayPost, out _, out _, out _);
        else
            tree.RayCast(_origin, _direction, maxDistance, _rayPre, _rayPost, out _, out _, out _);
        Finish();
        return _hits;
    }

    public List<RaycastHit> Hits => _hits;

    private bool RayPre(IDynamicTreeProxy proxy)
    {
        var c = _world.ColliderOf(proxy);
        if (!Accept(c)) return false;
        if (_backfaces && proxy is TriangleShape triangle)
        {
            // Both sides of the triangle: tested here, so the tree's one-sided test is skipped.
            triangle.GetWorldVertices(out var a, out var b, out var cc);
            if (RayTriangle(_origin, _direction, a, b, cc, out float t) && t <= _maxDistance)
                Add(_origin + _direction * t, Vector3.Normalize(Vector3.Cross((Vector3)b - a, (Vector3)cc - a)), t, c!);
            return false;
        }
        return true;
    }

    private bool RayPost(DynamicTree.RayCastResult result)
    {
        var c = _world.ColliderOf(result.Entity!)!;
        if (result.Lambda <= 0f)
        {
            // The ray starts inside this collider.
            if (_backfaces && result.Entity is RigidBodyShape shape) AddExit(shape, c);
            return false;
        }
        if (result.Lambda > _maxDistance) return false;
        Add(_origin + _direction * result.Lambda, SafeNormal(result.Normal), result.Lambda, c);
        return _nearestOnly;
    }

    private void AddExit(RigidBodyShape shape, Collider c)
    {
        var box = shape.WorldBoundingBox;
        float reach = ((Vector3)box.Max - box.Min).Length() + 1f;
        var far = _origin + _direction * reach;
        var back = -_direction;
        if (!shape.RayCast(far, back, out var normal, out float lambda)) return;
        float distance = reach - lambda;
        if (distance < 0f || distance > _maxDistance) return;
        Add(far + back * lambda, SafeNormal(normal), distance, c);
    }

    private static Vector3 SafeNormal(in JVector n)
    {
        Vector3 v = n;
        float l = v.Length();
        return l > 1e-12f ? v / l : Vector3.Zero;
    }

    /// <summary>Two-sided ray and triangle test (Möller–Trumbore); t is the distance along a unit direction.</summary>
    private static bool RayTriangle(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c, out float t)
    {
        t = 0f;
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(d, e2);
        float det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-12f) return false;
        float inv = 1f / det;
        var s = o - a;
        float u = Vector3.Dot(s, p) * inv;
        if (u < 0f || u > 1f) return false;
        var q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(d, q) * inv;
        if (v < 0f || u + v > 1f) return false;
        t = Vector3.Dot(e2, q) * inv;
        return t > 0f;
    }

    // ---- sphere sweeps ----

    public IReadOnlyList<RaycastHit> SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int mask,
        QueryTriggerInteraction triggers, bool nearestOnly)
    {
        Begin(mask, triggers);
        float length = direction.Length();
        if (!(length > 1e-12f) || !(maxDistance >= 0f) || !(radius > 0f)) return _hits;
        _origin = origin;
        _direction = direction / length;
        _maxDistance = maxDistance;
        _nearestOnly = nearestOnly;
        var tree = _world.Jitter.DynamicTree;
        JVector pos = origin, dir = _direction;
        if (float.IsPositiveInfinity(maxDistance))
            tree.SweepCastSphere(radius, pos, dir, _sweepPre, _sweepPost, out _, out _, out _, out _, out _);
        else
            tree.SweepCastSphere(radius, pos, dir, maxDistance, _sweepPre, _sweepPost, out _, out _, out _, out _, out _);
        Finish();
        return _hits;
    }

    private bool SweepPost(DynamicTree.SweepCastResult result)
    {
        if (result.Lambda <= 0f || result.Lambda > _maxDistance) return false;
        var c = _world.ColliderOf(result.Entity!)!;
        // The engine's normal points from the target into the sphere; ours points out of the surface hit.
        Add(result.PointB, -SafeNormal(result.Normal), result.Lambda, c);
        return _nearestOnly;
    }

    private void Add(Vector3 point, Vector3 normal, float distance, Collider c) =>
        _hits.Add(new RaycastHit { Point = point, Normal = normal, Distance = distance, Collider = c });

    private void Finish()
    {
        if (_hits.Count < 2) return;
        _hits.Sort(_byDistance);
        int pass = ++_pass;
        int w = 0;
        for (int r = 0; r < _hits.Count; r++)
            if (_hits[r].Collider!.Take(pass)) _hits[w++] = _hits[r];
        _hits.RemoveRange(w, _hits.Count - w);
        if (_nearestOnly && _hits.Count > 1) _hits.RemoveRange(1, _hits.Count - 1);
    }

    // ---- overlaps ----

    /// <summary>The colliders the sphere overlaps, in creation order; only the first <paramref name="cap"/> of them are looked for.</summary>
    public List<Collider> OverlapSphere(Vector3 centre, float radius, int mask, QueryTriggerInteraction triggers, int cap = int.MaxValue)
    {
        Begin(mask, triggers);
        _overlaps.Clear();
        if (!(radius >= 0f)) return _overlaps;
        float r = MathF.Max(radius, 1e-6f);
        var sphere = SupportPrimitives.CreateSphere(r);
        var box = new JBoundingBox(centre - new Vector3(radius), centre + new Vector3(radius));
        Overlap(ref sphere, JQuaternion.Identity, centre, box, r, cap);
        return _overlaps;
    }

    /// <summary>
    /// <see cref="OverlapSphere"/> answered from the mask's <see cref="OverlapGrid"/>: the same colliders in the same
    /// order. A sphere that is not finite goes to the tree, which the grid cannot place it in.
    /// </summary>
    public List<Collider> OverlapSphereGrid(Vector3 centre, float radius, int mask, QueryTriggerInteraction triggers, int cap)
    {
        if (!float.IsFinite(centre.X) || !float.IsFinite(centre.Y) || !float.IsFinite(centre.Z) || !float.IsFinite(radius))
            return OverlapSphere(centre, radius, mask, triggers, cap);
        Begin(mask, triggers);
        _overlaps.Clear();
        if (!(radius >= 0f)) return _overlaps;
        _world.Grid(mask).Query(centre, MathF.Max(radius, 1e-6f), _triggers, cap, _overlaps, ++_pass);
        return _overlaps;
    }

    /// <summary>The exact test of a sphere query against one shape: in closed form where plain, else the general one.</summary>
    internal static bool SphereOverlaps(RigidBodyShape shape, Vector3 centre, float radius)
    {
        var sphere = SupportPrimitives.CreateSphere(radius);
        return Overlaps(ref sphere, JQuaternion.Identity, centre, default, radius, shape);
    }

    /// <summary>The colliders the box overlaps, in creation order; only the first <paramref name="cap"/> of them are looked for.</summary>
    public List<Collider> OverlapBox(Vector3 centre, Vector3 halfExtents, Quaternion orientation, int mask, QueryTriggerInteraction triggers, int cap = int.MaxValue)
    {
        Begin(mask, triggers);
        _overlaps.Clear();
        var half = Vector3.Abs(halfExtents);
        var primitive = SupportPrimitives.CreateBox(half);
        var m = Matrix4x4.CreateFromQuaternion(orientation);
        var reach = new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
        var box = new JBoundingBox(centre - reach, centre + reach);
        Overlap(ref primitive, orientation, centre, box, -1f, cap);
        return _overlaps;
    }

    /// <summary>
    /// The first <paramref name="cap"/> colliders, in creation order, with a shape that overlaps the primitive. The
    /// candidates are put in creation order before the exact tests, so a capped query stops at its cap instead of
    /// testing every shape near it; a sphere (<paramref name="sphereRadius"/> not negative) is first tried in
    /// closed form.
    /// </summary>
    private void Overlap<T>(ref T primitive, JQuaternion orientation, JVector position, JBoundingBox box, float sphereRadius, int cap)
        where T : struct, ISupportMappable
    {
        _candidates.Clear();
        _candidateOrders.Clear();
        var sink = new CandidateSink(this);
        _world.Jitter.DynamicTree.Query(ref sink, box);
        // Sorted on plain int keys: a crowd's search has a few dozen candidates, and comparing through each
        // collider or a delegate was a tenth of it.
        CollectionsMarshal.AsSpan(_candidateOrders).Sort(CollectionsMarshal.AsSpan(_candidates));
        int pass = ++_pass;
        foreach (var (c, shape) in _candidates)
        {
            if (_overlaps.Count >= cap) break;
            if (c.TakenBy(pass) || !Overlaps(ref primitive, orientation, position, box, sphereRadius, shape)) continue;
            c.Take(pass);
            _overlaps.Add(c);
        }
        _candidates.Clear();
    }

    private static bool Overlaps<T>(ref T primitive, JQuaternion orientation, JVector position, JBoundingBox box, float sphereRadius, RigidBodyShape shape)
        where T : struct, ISupportMappable
    {
        var verdict = SphereOverlap.Verdict.Unknown;
        // The sphere's own test starts with the shape's bounds; other primitives try the two boxes first.
        if (sphereRadius >= 0f) verdict = SphereOverlap.Test(shape, position, sphereRadius);
        else if (JBoundingBox.Disjoint(box, shape.WorldBoundingBox)) return false;
        if (verdict != SphereOverlap.Verdict.Unknown) return verdict == SphereOverlap.Verdict.Touching;
        var body = shape.RigidBody;
        return NarrowPhase.Overlap(primitive, shape, orientation, body.Orientation, position, body.Position);
    }

    /// <summary>Keeps a shape the tree found near the primitive when its collider passes the query's filters.</summary>
    private void Offer(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape shape) return;
        var c = _world.ColliderOf(shape);
        if (!Accept(c)) return;
        _candidates.Add(new Candidate(c!, shape));
        _candidateOrders.Add(c!.Order);
    }

    private readonly record struct Candidate(Collider Collider, RigidBodyShape Shape);

    // Handed to the tree by reference: its calls are direct, and the candidates need no list of their own first.
    private readonly struct CandidateSink(PhysicsQueries queries) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item) => queries.Offer(item);
    }
}
