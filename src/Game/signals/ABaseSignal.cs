using System.Runtime.CompilerServices;
using Engine.Core;
using QueltSignals.Api;

namespace QueltSignals;

/// <summary>
/// Subscription core shared by every signal: a list of <see cref="Callback"/> records kept sorted by priority
/// (highest first; equal priorities keep subscription order) and the dispatch pass over them.
/// </summary>
/// <remarks>
/// Handlers compare as delegates do: same method on the same target. A closure therefore equals only a delegate
/// built from the same closure object.
/// A dispatch walks a snapshot array of the records, so subscriptions made during it are first called by the next
/// dispatch, and records removed during it are skipped. The snapshot is rebuilt at the first dispatch after a
/// change, never copied per dispatch: in place when no pass is running and it has room, else into a new array, so
/// a signal whose subscriptions come and go between dispatches allocates nothing once its array is big enough. A
/// pass that is running keeps the array it started with, unwritten, so a handler that dispatches its own signal
/// runs a complete inner pass and the outer pass then goes on over its own records.
/// A record with no rules (no countdown, no conditions, no engine-object target) costs the pass one flag test and
/// the call, one whose only rule is an engine-object target a liveness test more; the other rules are tested only
/// for records that have them. Exhausted records leave the list at the end of the pass, in a sweep run only when
/// the pass met one.
/// A handler that is a method of an engine object is never called once that object is destroyed; its record
/// leaves the list at its next turn.
/// A signal that no hub made belongs to the object holding it: a copy of that object (an instantiated template, a
/// pooled unit) gets a new signal of the same class, with no subscriptions, so one copy's dispatch never reaches the
/// listeners of another. A hub's signal is the hub's and every copy shares it.
/// Main thread only.
/// </remarks>
public abstract partial class ABaseSignal<T> : ISignal, ICloneFresh where T : Delegate
{
    private readonly List<Callback> _callbacks = new();

    // What passes iterate: the first _snapshotCount entries. Never written while a pass runs, so a running pass never
    // sees its records move. A change only marks it stale; the next dispatch rebuilds it once for many changes.
    private Callback[] _snapshot = [];
    private int _snapshotCount;
    private bool _snapshotStale;

    // Passes running now, over this snapshot or an older one; while any runs, a rebuild takes a new array.
    private int _passes;

    private readonly List<Callback> _toRemove = new();
    private SignalHub? _hub;
    private string _hash = string.Empty;

    /// <summary>Number of subscriptions in the list (exhausted ones included until the end of their pass).</summary>
    public int count => _callbacks.Count;

    public virtual SignalHub? hub
    {
        get => _hub;
        set
        {
            if (_hub != null)
                throw new InvalidOperationException("Hub can be set only once. From SignalHub.");
            _hub = value;
        }
    }

    // Dispatch forwards through the field: one virtual call less per dispatch.
    private protected SignalHub? creatingHub => _hub;

    public virtual bool dispatchToParent { get; set; }

    public virtual string hash
    {
        get
        {
            if (_hash.Length == 0)
            {
                var type = GetType();
                _hash = type.FullName ?? type.ToString();
            }
            return _hash;
        }
    }

    object ICloneFresh.CloneFresh()
    {
        if (_hub != null)
            return this;
        var fresh = CreateFresh();
        fresh.dispatchToParent = dispatchToParent;
        return fresh;
    }

    /// <summary>A new, empty signal of this class for a copy of its holder; a class without a parameterless constructor overrides it.</summary>
    protected virtual ABaseSignal<T> CreateFresh()
    {
        try
        {
            return (ABaseSignal<T>)Activator.CreateInstance(GetType(), nonPublic: true)!;
        }
        catch (MissingMethodException)
        {
            throw new InvalidOperationException($"{GetType().Name} has no parameterless constructor; override CreateFresh so a copy of its holder gets a new one.");
        }
    }

    /// <summary>Re-sorts the subscriptions by priority, highest first; equal priorities keep their current order.</summary>
    public void Sort()
    {
        // Insertion sort: stable, and linear on the nearly sorted list left by an append or one priority change.
        for (var i = 1; i < _callbacks.Count; i++)
        {
            var item = _callbacks[i];
            var j = i - 1;
            while (j >= 0 && _callbacks[j].priority < item.priority)
            {
                _callbacks[j + 1] = _callbacks[j];
                j--;
            }
            _callbacks[j + 1] = item;
        }
        _snapshotStale = true;
    }

    /// <summary>Calls the handler of a record with the arguments of one dispatch.</summary>
    internal interface IInvoker
    {
        void Invoke(T handler);
    }

    /// <summary>
    /// Runs one dispatch pass. The invoker is a struct so that the call is direct and a pass allocates nothing;
    /// records without rules take the one-test path, the others <see cref="Callback.EmitRuled"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private protected void DispatchInternal<TInvoker>(TInvoker invoker) where TInvoker : struct, IInvoker
    {
        if (_snapshotStale)
            RebuildSnapshot();
        var records = _snapshot;
        var count = _snapshotCount;
        if (count == 0)
            return;

        var sweep = false;
        _passes++;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var record = records[i];
                var rules = record.Rules;
                if (rules == 0 || (rules == Callback.OwnedRule && record.OwnerAlive))
                    invoker.Invoke(record.handler);
                else
                    sweep |= record.EmitRuled(ref invoker);
            }
        }
        finally
        {
            _passes--;
        }
        // A failing handler ends the pass without the sweep; the next completed pass sweeps instead.
        if (sweep)
            SweepExhausted();
    }

    private void RebuildSnapshot()
    {
        var count = _callbacks.Count;
        if (_passes > 0 || _snapshot.Length < count)
        {
            // A running pass may hold the old array: it stays as it is, and the pass ends over the records it began with.
            _snapshot = count == 0 ? [] : new Callback[count];
        }
        else if (_snapshotCount > count)
        {
            // Records that left are not kept alive by the tail of a reused array.
            Array.Clear(_snapshot, count, _snapshotCount - count);
        }
        _callbacks.CopyTo(_snapshot);
        _snapshotCount = count;
        _snapshotStale = false;
    }

    private void SweepExhausted()
    {
        for (var i = _callbacks.Count - 1; i >= 0; i--)
        {
            var record = _callbacks[i];
            if (record.countdown == 0)
            {
                record.Listed = false;
                _callbacks.RemoveAt(i);
                _snapshotStale = true;
            }
        }
    }

    private void Add(Callback record)
    {
        if (record.Listed)
            throw new InvalidOperationException("Signal already contains this callback.");
        _callbacks.Add(record);
        record.Listed = true;
        Sort();
    }

    private void Remove(Callback record)
    {
        if (!record.Listed)
            return;
        _callbacks.Remove(record);
        record.Listed = false;
        _snapshotStale = true;
    }

    private static void RequireHandler(T handler) => ArgumentNullException.ThrowIfNull(handler);
}
