using System.Numerics;
using Engine.Core;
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
/// pair ends only when the solver drops the contact. Only the solver's awake contacts are read each step; sleeping
/// pairs are looked at again when some bodies woke, and are asked whether anyone would hear their stays only when a
/// component may have been added or a stay event subscribed, so a level at rest pays nothing for them. A handler
/// added while a step's messages are delivered hears the stays of sleeping contacts from the next step on.
/// </summary>
internal sealed class ContactReporter
{
    private const int Enter = ContactMessenger.Enter, Stay = ContactMessenger.Stay, Exit = ContactMessenger.Exit;

    private readonly PhysicsWorld _world;
    private readonly Dictionary<ulong, ContactPair> _collisions = new();
    private readonly Dictionary<ulong, ContactPair> _triggers = new();
    // Pairs seen in the last step and in this one; a pair not seen again fell asleep or ended.
    private List<ContactPair> _seen = new();
    private List<ContactPair> _seenNow = new();
    private readonly List<ContactPair> _sleeping = new();
    private readonly List<ContactPair> _ended = new();
    private readonly ContactMessenger _queue = new();
    private readonly List<IDynamicTreeProxy> _sink = new(64);
    private int _step;
    private bool _recheckSleeping;
    private bool _handlersChanged;
    private int _componentsAtProbe = -1;
    private readonly List<ContactPair> _audible = new();
    // Ended trigger pairs: kept for reuse once the step that could still name them is over (see TakeTriggerPair).
    private readonly List<ContactPair> _endedTriggers = new();
    private readonly Stack<ContactPair> _freeTriggers = new();

    public ContactReporter(PhysicsWorld world)
    {
        _world = world;
        // Bodies that wake may leave their sleeping contacts at once (a teleport): those pairs are checked then.
        world.Jitter.IslandActivated += _ => _recheckSleeping = true;
    }

    public int ActivePairs => _collisions.Count + _triggers.Count;

    public void Clear()
    {
        // Free pairs still name their last colliders: dropped here, so a cleared world holds none of them.
        _freeTriggers.Clear();
        _endedTriggers.Clear();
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
        RecycleEndedTriggers();
        GatherCollisions();
        GatherTriggers();
        foreach (var pair in _seenNow) _queue.Add(pair, pair.EnterDelivered ? Stay : Enter);
        foreach (var pair in _seen)
            if (!pair.Dead && pair.SeenStep != _step)
            {
                if (!pair.Trigger && StillResting(pair)) Sleep(pair);
                else _ended.Add(pair);
            }
        if (_recheckSleeping) RecheckSleeping();
        QueueSleepingStays();
        _queue.SortByPair();
        QueueExits();
        (_seen, _seenNow) = (_seenNow, _seen);
        _queue.Deliver();
    }

    /// <summary>
    /// Stays of sleeping pairs that someone may hear. Whether anyone may is probed again only when a component was
    /// added to some object since the last probe, or a stay event was subscribed; otherwise the answers of the last
    /// probe still hold, so a level at rest pays nothing for its sleeping contacts.
    /// </summary>
    private void QueueSleepingStays()
    {
        if (_handlersChanged || GameObject.ComponentsAdded != _componentsAtProbe)
        {
            _handlersChanged = false;
            _audible.Clear();
            for (int i = 0; i < _sleeping.Count; i++)
                if (_sleeping[i].MayHearStay()) _audible.Add(_sleeping[i]);
        }
        foreach (var pair in _audible)
            if (!pair.Dead && pair.SleepIndex >= 0) _queue.Add(pair, pair.EnterDelivered ? Stay : Enter);
        _componentsAtProbe = GameObject.ComponentsAdded;
    }

    /// <summary>A stay event was subscribed: the next step asks the sleeping pairs again whether anyone hears them.</summary>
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
        _ended.Sort(ContactPair.ByKey);
        foreach (var pair in _ended) End(pair);
        foreach (var pair in _ended) if (!pair.Trigger) _queue.Add(pair, Exit);
        foreach (var pair in _ended) if (pair.Trigger) _queue.Add(pair, Exit);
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
        if (pair.Trigger) _endedTriggers.Add(pair);
    }

    /// <summary>
    /// Trigger pairs that ended before this step may go back to the free list: their exits went out (the queue is
    /// emptied by every delivery) and the last step's list of seen pairs only asks whether they are dead or were
    /// seen in this step, which a reused pair answers for itself. Triggers never sleep, so no other list holds them.
    /// </summary>
    private void RecycleEndedTriggers()
    {
        foreach (var pair in _endedTriggers) _freeTriggers.Push(pair);
        _endedTriggers.Clear();
    }

    private ContactPair TakeTriggerPair(Collider a, Collider b, ulong key)
    {
        if (!_freeTriggers.TryPop(out var pair)) return new ContactPair(a, b, true, key);
        pair.Reset(a, b, true, key);
        return pair;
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
        _queue.Deliver();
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
                CollisionRecords.Reset(pair.ForA!);
                CollisionRecords.Reset(pair.ForB!);
            }
            CollisionRecords.Add(pair, ref cd, c1, c2);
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
                    // Reused: a bullet's hit begins and ends its pair within one step, many times a second.
                    known = TakeTriggerPair(a, b, key);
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
}
