/*
 * Delivers signals to handlers in the order they were added. Old and new arrays share the same
 * Subscription objects, so clearing Active in Remove also reaches a Fire that is still walking an
 * older array.
 */
using Engine.Diagnostics;

namespace Engine.Injection;

/// <summary>The subscribers of one signal type. The array is replaced on change, so a fire walks a fixed snapshot.</summary>
internal sealed class SignalChannel<TSignal>
{
    private Subscription[] _subscriptions = [];

    public int Count => _subscriptions.Length;

    public void Add(Delegate handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _subscriptions = [.. _subscriptions, new Subscription(handler)];
    }

    public bool Remove(Delegate handler)
    {
        var subs = _subscriptions;
        for (int i = 0; i < subs.Length; i++)
        {
            // Delegates are equal by target and method, so a newly made delegate for the same
            // method matches. Only the oldest match goes: a handler added twice needs two
            // removals.
            if (!subs[i].Handler.Equals(handler)) continue;
            subs[i].Active = false;
            _subscriptions = [.. subs[..i], .. subs[(i + 1)..]];
            return true;
        }
        return false;
    }

    public void Fire(TSignal signal)
    {
        var subs = _subscriptions;
        for (int i = 0; i < subs.Length; i++)
        {
            var s = subs[i];
            if (!s.Active) continue;
            try
            {
                if (s.Handler is Action<TSignal> typed) typed(signal);
                else ((Action)s.Handler)();
            }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    private sealed class Subscription(Delegate handler)
    {
        public Delegate Handler { get; } = handler;
        public bool Active { get; set; } = true;
    }
}
