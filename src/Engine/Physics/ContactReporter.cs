using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Turns the solver's contacts and our own trigger overlap tests into enter, stay and exit messages.
/// Pairs that report: a trigger with any other collider, when at least one of the two has a rigidbody (dynamic or
/// kinematic) and they are not on the same body; solid contacts as the solver finds them (dynamic with anything).
/// Ignored layer pairs never report. Messages of a step go out in a stable order: enters and stays by pair
/// (lower collider creation order first), then exits. Messages raised while messages are being delivered (a handler
/// disabling a collider) are queued and delivered in the same pass.
/// Sleeping bodies: a solid contact whose bodies are both asleep (or static) keeps its pair and gets a stay every
/// step, with the contact points and impulse of the last step it was simulated in. Falling asleep is no exit: the
/// pair ends only when the solver drops the contact. Only the solver's awake contacts are read each step; a sleeping
/// pair is looked at again only when some bodies woke, and otherwise costs the check whether anyone would hear its
/// stay, so a handler added while a step's messages are delivered hears sleeping contacts from the next step on.
/// </summary>
internal sealed class ContactReporter
{
    private const int Enter = 0, Stay = 1, Exit = 2;

    private readonly PhysicsWorld _world;
    private readonly Dictionary<ulong, ContactPair> _collisions = new();
    private readonly Dictionary<ulong, ContactPair> _triggers = new();
    // Pairs seen in the last step and in this one; a pair not seen again fell asleep or ended.
    private List<ContactPair> _seen = new();
    private List<ContactPair> _seenNow = new();
    private readonly List<ContactPair> _sleeping = new();
    private readonly List<ContactPair> _ended = new();
    private readonly List<(ContactPair Pair, int Kind)> _queue = new();
    private readonly List<IDynamicTreeProxy> _sink = new(64);
    private readonly Stack<List<Component>> _componentLists = new();
    private static readonly Comparison<ContactPair> ByKey = static (x, y) =>
        x.Key != y.Key ? x.Key.CompareTo(y.Key) : x.Trigger.CompareTo(y.Trigger);
    private static readonly Comparison<(ContactPair Pair, int Kind)> QueuedByKey = static (x, y) => ByKey(x.Pair, y.Pair);
    private int _step;
    private bool _delivering;
    private bool _recheckSleeping;
    private bool _handlersChanged;
    private long _allocatedAtProbe = -1;
    private readonly List<ContactPair> _audible = new();

    public ContactReporter(PhysicsWorld world)
    {
        _world = world;
        // Bodies that wake may leave their sleeping contacts at once (a teleport): those pairs are checked then.
        world.Jitter.IslandActivated += _ => _recheckSleeping = true;
    }

    public int ActivePairs => _collisions.Count + _triggers.Count;

    public void Clear()
    {
        _collisions.Clear();
        _triggers.Clear();
        _seen.Clear();
        _seenNow.Clear();
        _sleeping.Clear();
        _audible.Clear();
        _queue.Clear();
    }

    public void AfterStep()
    {
        _step++;
        _seenNow.Clear();
        GatherCollisions();
        GatherTriggers();
        foreach (var pair in _seenNow) _queue.Add((pair, pair.EnterDelivered ? Stay : Enter));
        foreach (var pair in _seen)
            if (!pair.Dead && pair.SeenStep != _step)
            {
                if (!pair.Trigger && StillResting(pair)) Sleep(pair);
                else _ended.Add(pair);
            }
        if (_recheckSleeping) RecheckSleeping();
        QueueSleepingStays();
        if (_queue.Count > 1) _queue.Sort(QueuedByKey);
        QueueExits();
        (_seen, _seenNow) = (_seenNow, _seen);
        Deliver();
    }

    /// <summary>
    /// Stays of sleeping pairs that someone may hear. Whether anyone may is probed again only when this thread
    /// allocated since the last probe (a component can only be added by allocating it, and objects are made on the
    /// engine's thread) or a stay event was subscribed; otherwise the answers of the last probe still hold, so a level
    /// at rest pays nothing for its sleeping contacts.
    /// </summary>
    private void QueueSleepingStays()
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        bool probe = allocated != _allocatedAtProbe || _handlersChanged;
        _handlersChanged = false;
        if (probe) _audible.Clear();
        if (probe)
        {
            for (int i = 0; i < _sleeping.Count; i++)
                if (_sleeping[i].MayHearStay()) _audible.Add(_sleeping[i]);
        }
        foreach (var pair in _audible)
            if (!pair.Dead && pair.SleepIndex >= 0) _queue.Add((pair, pair.EnterDelivered ? Stay : Enter));
        _allocatedAtProbe = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>A stay event was subscribed, or a pair fell asleep: the next step probes sleeping pairs again.</summary>
    public void HandlersChanged() => _handlersChanged = true;

    private void RecheckSleeping()
    {
        _recheckSleeping = false;
        for (int i = _sleeping.Count - 1; i >= 0; i--)
        {
            var pair = _sleeping[i];
            // Seen pairs woke with their contact and left this list while gathering.
            if (!StillResting(pair)) { Wake(pair); _ended.Add(pair); }
        }
    }

    /// <summary>Ends the collected pairs and queues their exits: solid pairs first, then triggers, each by key.</summary>
    private void QueueExits()
    {
        if (_ended.Count == 0) return;
        _ended.Sort(ByKey);
        foreach (var pair in _ended) End(pair);
        foreach (var pair in _ended) if (!pair.Trigger) _queue.Add((pair, Exit));
        foreach (var pair in _ended) if (pair.Trigger) _queue.Add((pair, Exit));
        _ended.Clear();
    }

    /// <summary>A solid pair the solver did not report this step: still touching if both bodies sleep on the contact.</summary>
    private bool StillResting(ContactPair pair)
    {
        var a = pair.A.Body;
        var b = pair.B.Body;
        if (a is null || b is null || a.IsActive || b.IsActive) return false;
        if (pair.Asleep) return true;
        // It fell asleep in this step: the solver keeps the contacts of sleeping bodies, unless it dropped them first.
        pair.Asleep = HasContact(pair.A, pair.B);
        return pair.Asleep;
    }

    private bool HasContact(Collider x, Collider y)
    {
        var world = _world.Jitter;
        foreach (var sx in x.Shapes)
        {
            foreach (var sy in y.Shapes)
            {
                ulong i = sx.ShapeId, j = sy.ShapeId;
                if (!world.GetArbiter(Math.Min(i, j), Math.Max(i, j), out var arbiter)) continue;
                if ((arbiter.Handle.Data.UsageMask & 0xFu) != 0) return true;
            }
        }
        return false;
    }

    private void Sleep(ContactPair pair)
    {
        if (pair.SleepIndex >= 0) return;
        pair.WatchHandlers();
        _handlersChanged = true;
        pair.SleepIndex = _sleeping.Count;
        _sleeping.Add(pair);
    }

    private void Wake(ContactPair pair)
    {
        int i = pair.SleepIndex;
        if (i < 0) return;
        pair.SleepIndex = -1;
        pair.Asleep = false;
        int last = _sleeping.Count - 1;
        if (i != last) { _sleeping[i] = _sleeping[last]; _sleeping[i].SleepIndex = i; }
        _sleeping.RemoveAt(last);
    }

    private void End(ContactPair pair)
    {
        if (pair.Dead) return;
        Wake(pair);
        (pair.Trigger ? _triggers : _collisions).Remove(pair.Key);
        pair.Dead = true;
        pair.A.PairCount--;
        pair.B.PairCount--;
    }

    /// <summary>A collider left the world: its pairs end now (with exits unless its scene is unloading).</summary>
    public void ColliderRemoved(Collider c, bool silently)
    {
        if (c.PairCount == 0) return;
        int from = _ended.Count;
        CollectPairsOf(c, _collisions);
        CollectPairsOf(c, _triggers);
        if (silently)
        {
            for (int i = from; i < _ended.Count; i++) End(_ended[i]);
            _ended.RemoveRange(from, _ended.Count - from);
            return;
        }
        QueueExits();
        Deliver();
    }

    private void CollectPairsOf(Collider c, Dictionary<ulong, ContactPair> pairs)
    {
        foreach (var pair in pairs.Values)
            if (ReferenceEquals(pair.A, c) || ReferenceEquals(pair.B, c)) _ended.Add(pair);
    }

    /// <summary>A collider's shapes were remade: its sleeping contacts are checked again at the next step.</summary>
    public void ShapesChanged(Collider c)
    {
        if (c.PairCount == 0) return;
        foreach (var pair in _sleeping)
            if (ReferenceEquals(pair.A, c) || ReferenceEquals(pair.B, c))
            {
                // Its body may have changed too, and with it the object whose handlers hear the pair.
                pair.Asleep = false;
                pair.WatchHandlers();
                _recheckSleeping = true;
                _handlersChanged = true;
            }
    }

    private void GatherCollisions()
    {
        // Only awake contacts change; sleeping ones are carried by their pairs.
        var contacts = _world.Jitter.RawData.ActiveContacts;
        for (int i = 0; i < contacts.Length; i++)
        {
            ref var cd = ref contacts[i];
            if ((cd.UsageMask & 0xFu) == 0) continue;
            var c1 = _world.ColliderOf(cd.Key.Key1);
            var c2 = _world.ColliderOf(cd.Key.Key2);
            if (c1 is null || c2 is null || ReferenceEquals(c1, c2)) continue;
            if (c1.IsTrigger || c2.IsTrigger) continue;
            if (!_world.Matrix.Collides(c1.GameObject.Layer, c2.GameObject.Layer)) continue;
            ulong key = ContactPair.KeyOf(c1, c2);
            if (!_collisions.TryGetValue(key, out var pair))
            {
                var (a, b) = c1.Order < c2.Order ? (c1, c2) : (c2, c1);
                pair = new ContactPair(a, b, false, key) { ForA = new Collision(a, b), ForB = new Collision(b, a) };
                Begin(pair, _collisions);
            }
            if (pair.SeenStep != _step)
            {
                Seen(pair);
                Reset(pair.ForA!);
                Reset(pair.ForB!);
            }
            AddContacts(pair, ref cd, c1, c2);
        }
    }

    private void Begin(ContactPair pair, Dictionary<ulong, ContactPair> pairs)
    {
        pairs[pair.Key] = pair;
        pair.A.PairCount++;
        pair.B.PairCount++;
    }

    private void Seen(ContactPair pair)
    {
        pair.SeenStep = _step;
        Wake(pair);
        _seenNow.Add(pair);
    }

    private static void Reset(Collision c)
    {
        c.Points.Clear();
        c.Impulse = Vector3.Zero;
        var self = c.ThisCollider.AttachedRigidbody;
        var other = c.Collider.AttachedRigidbody;
        c.RelativeVelocity = (other is not null ? other.Velocity : Vector3.Zero) - (self is not null ? self.Velocity : Vector3.Zero);
    }

    private static void AddContacts(ContactPair pair, ref ContactData cd, Collider c1, Collider c2)
    {
        // The solver's normal points from the first body towards the second.
        var body1 = c1.Body!;
        for (int k = 0; k < 4; k++)
        {
            if ((cd.UsageMask & (1u << k)) == 0) continue;
            ref var contact = ref Slot(ref cd, k);
            Vector3 point = (Vector3)body1.Position + (Vector3)contact.RelativePosition1;
            Vector3 normal = contact.Normal;
            float separation = Vector3.Dot((Vector3)body1.Position + (Vector3)contact.RelativePosition1
                - ((Vector3)c2.Body!.Position + (Vector3)contact.RelativePosition2), normal);
            var impulse = normal * contact.Impulse;
            bool aIsSecond = ReferenceEquals(pair.A, c2);
            var forSecond = aIsSecond ? pair.ForA! : pair.ForB!;
            var forFirst = aIsSecond ? pair.ForB! : pair.ForA!;
            forSecond.Points.Add(new ContactPoint(point, normal, c2, c1, -MathF.Abs(separation)));
            forFirst.Points.Add(new ContactPoint(point, -normal, c1, c2, -MathF.Abs(separation)));
            forSecond.Impulse += impulse;
            forFirst.Impulse -= impulse;
        }
    }

    private static ref ContactData.Contact Slot(ref ContactData cd, int k)
    {
        switch (k)
        {
            case 0: return ref cd.Contact0;
            case 1: return ref cd.Contact1;
            case 2: return ref cd.Contact2;
            default: return ref cd.Contact3;
        }
    }

    private void GatherTriggers()
    {
        var triggers = _world.Triggers;
        var tree = _world.Jitter.DynamicTree;
        for (int i = 0; i < triggers.Count; i++)
        {
            var t = triggers[i];
            if (t.Shapes.Count == 0) continue;
            var box = t.Shapes[0].WorldBoundingBox;
            for (int s = 1; s < t.Shapes.Count; s++) box = JBoundingBox.CreateMerged(box, t.Shapes[s].WorldBoundingBox);
            _sink.Clear();
            tree.Query(_sink, box);
            for (int p = 0; p < _sink.Count; p++)
            {
                if (_sink[p] is not RigidBodyShape shape) continue;
                var other = _world.ColliderOf(shape);
                if (other is null || ReferenceEquals(other, t)) continue;
                // Two triggers are tested once, from the one created first.
                if (other.IsTrigger && other.Order < t.Order) continue;
                if (t.Attached is null && other.Attached is null) continue;
                if (t.Attached is not null && ReferenceEquals(t.Attached, other.Attached)) continue;
                if (!_world.Matrix.Collides(t.GameObject.Layer, other.GameObject.Layer)) continue;
                ulong key = ContactPair.KeyOf(t, other);
                if (_triggers.TryGetValue(key, out var known) && known.SeenStep == _step) continue;
                if (!Overlaps(t, shape)) continue;
                if (known is null)
                {
                    var (a, b) = t.Order < other.Order ? (t, other) : (other, t);
                    known = new ContactPair(a, b, true, key);
                    Begin(known, _triggers);
                }
                Seen(known);
            }
        }
        _sink.Clear();
    }

    private static bool Overlaps(Collider trigger, RigidBodyShape shape)
    {
        var ob = shape.RigidBody;
        for (int i = 0; i < trigger.Shapes.Count; i++)
        {
            var ts = trigger.Shapes[i];
            if (JBoundingBox.Disjoint(ts.WorldBoundingBox, shape.WorldBoundingBox)) continue;
            var tb = ts.RigidBody;
            if (NarrowPhase.Overlap(ts, shape, tb.Orientation, ob.Orientation, tb.Position, ob.Position)) return true;
        }
        return false;
    }

    private void Deliver()
    {
        if (_delivering) return;
        _delivering = true;
        try
        {
            for (int i = 0; i < _queue.Count; i++)
            {
                var (pair, kind) = _queue[i];
                if (kind == Exit)
                {
                    if (!pair.EnterDelivered) continue;
                    pair.EnterDelivered = false;
                }
                else
                {
                    if (pair.Dead) continue;
                    if (kind == Enter) pair.EnterDelivered = true;
                }
                if (pair.Trigger)
                {
                    SendTrigger(kind, pair.A, pair.B);
                    SendTrigger(kind, pair.B, pair.A);
                }
                else
                {
                    SendCollision(kind, pair.A, pair.ForA!);
                    SendCollision(kind, pair.B, pair.ForB!);
                }
            }
        }
        finally
        {
            _queue.Clear();
            _delivering = false;
        }
    }

    private void SendTrigger(int kind, Collider self, Collider other) => Send(kind, self, other, TriggerHandlers, RaiseTrigger);

    private void SendCollision(int kind, Collider self, Collision collision) => Send(kind, self, collision, CollisionHandlers, RaiseCollision);

    private static readonly Action<Component, int, Collider> TriggerHandlers = static (component, kind, other) =>
    {
        switch (kind)
        {
            case Enter when component is ITriggerEnterHandler h: h.OnTriggerEnter(other); break;
            case Stay when component is ITriggerStayHandler h: h.OnTriggerStay(other); break;
            case Exit when component is ITriggerExitHandler h: h.OnTriggerExit(other); break;
        }
    };

    private static readonly Action<Component, int, Collision> CollisionHandlers = static (component, kind, collision) =>
    {
        switch (kind)
        {
            case Enter when component is ICollisionEnterHandler h: h.OnCollisionEnter(collision); break;
            case Stay when component is ICollisionStayHandler h: h.OnCollisionStay(collision); break;
            case Exit when component is ICollisionExitHandler h: h.OnCollisionExit(collision); break;
        }
    };

    private static readonly Action<Collider, int, Collider> RaiseTrigger = static (self, kind, other) => self.RaiseTrigger(kind, other);

    private static readonly Action<Collider, int, Collision> RaiseCollision = static (self, kind, collision) => self.RaiseCollision(kind, collision);

    /// <summary>Delivers one contact message to the handlers on the collider's objects, then to the collider's own events.</summary>
    private void Send<T>(int kind, Collider self, T arg, Action<Component, int, T> handlers, Action<Collider, int, T> raise)
    {
        var list = Rent();
        try
        {
            Targets(self, list);
            foreach (var component in list)
            {
                try { handlers(component, kind, arg); }
                catch (Exception e) { Log.Exception(e); }
            }
            try { raise(self, kind, arg); }
            catch (Exception e) { Log.Exception(e); }
        }
        finally { Return(list); }
    }

    /// <summary>The live handlers of the collider's object, then of its body's object when that is another one.</summary>
    private static void Targets(Collider self, List<Component> list)
    {
        AddLive(self.GameObject, list);
        var rb = self.AttachedRigidbody;
        if (rb is not null && rb && rb.GameObject != self.GameObject) AddLive(rb.GameObject, list);
    }

    private static void AddLive(GameObject go, List<Component> list)
    {
        if (!go || !go.IsLive) return;
        for (int i = 0; i < go.ComponentCount; i++)
        {
            var c = go.GetComponentAt(i);
            if (c is Behaviour b && !b.IsActiveAndEnabled) continue;
            if (c is ITriggerEnterHandler or ITriggerStayHandler or ITriggerExitHandler
                or ICollisionEnterHandler or ICollisionStayHandler or ICollisionExitHandler) list.Add(c);
        }
    }

    private List<Component> Rent() => _componentLists.Count > 0 ? _componentLists.Pop() : new List<Component>(8);

    private void Return(List<Component> list)
    {
        list.Clear();
        _componentLists.Push(list);
    }
}
