using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Physics;

/// <summary>
/// The contact messages of a step, delivered in the order queued: both sides of a pair get each message, first the
/// handlers on the collider's object in component order, then those on its body's object when that is another one,
/// then the collider's own events. A handler that throws is logged and the others still run. Messages queued while
/// delivering (a handler disabling a collider) go out in the same pass. Enters and stays of a pair that ended before
/// its turn are dropped, and so is an exit whose enter never went out.
/// </summary>
internal sealed class ContactMessenger
{
    public const int Enter = 0, Stay = 1, Exit = 2;

    private readonly List<(ContactPair Pair, int Kind)> _queue = new();
    private readonly Stack<List<Component>> _componentLists = new();
    private static readonly Comparison<(ContactPair Pair, int Kind)> ByPair = static (x, y) => ContactPair.ByKey(x.Pair, y.Pair);
    private bool _delivering;

    public void Add(ContactPair pair, int kind) => _queue.Add((pair, kind));

    /// <summary>Puts what is queued so far in pair order.</summary>
    public void SortByPair()
    {
        if (_queue.Count > 1) _queue.Sort(ByPair);
    }

    public void Clear() => _queue.Clear();

    public void Deliver()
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
            if (HandlerProbe.IsHandler(c)) list.Add(c);
        }
    }

    private List<Component> Rent() => _componentLists.Count > 0 ? _componentLists.Pop() : new List<Component>(8);

    private void Return(List<Component> list)
    {
        list.Clear();
        _componentLists.Push(list);
    }
}
