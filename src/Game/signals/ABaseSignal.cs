using QueltSignals.Api;

namespace QueltSignals;

/// <summary>
/// Subscription core shared by every signal: a list of <see cref="Callback"/> records kept sorted by priority
/// (highest first; equal priorities keep subscription order) and the dispatch pass over them.
/// </summary>
/// <remarks>
/// Handlers compare as delegates do: same method on the same target. A closure therefore equals only a delegate
/// built from the same closure object.
/// A dispatch walks a snapshot of the list, so subscriptions made during it are first called by the next dispatch,
/// and records removed during it are skipped. Each nesting depth has its own reused snapshot: a handler that
/// dispatches its own signal runs a complete inner pass and the outer pass then goes on over its own records.
/// A handler that is a method of an engine object is never called once that object is destroyed; its record
/// leaves the list at its next turn.
/// Main thread only.
/// </remarks>
public abstract partial class ABaseSignal<T> : ISignal where T : Delegate
{
    private readonly List<Callback> _callbacks = new();

    // One snapshot per nesting depth of dispatch, reused across passes so dispatching allocates nothing.
    private readonly List<List<Callback>> _callbacksIterate = new();

    private readonly List<Callback> _toRemove = new();
    private int _dispatchDepth;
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
    }

    /// <summary>Calls the handler of a record with the arguments of one dispatch.</summary>
    private protected interface IInvoker
    {
        void Invoke(T handler);
    }

    /// <summary>Runs one dispatch pass. The invoker is a struct so that a pass allocates nothing.</summary>
    private protected void DispatchInternal<TInvoker>(TInvoker invoker) where TInvoker : struct, IInvoker
    {
        if (_callbacks.Count == 0)
            return;

        var depth = _dispatchDepth;
        if (depth == _callbacksIterate.Count)
            _callbacksIterate.Add(new List<Callback>(_callbacks.Count));
        var snapshot = _callbacksIterate[depth];
        snapshot.AddRange(_callbacks);
        _dispatchDepth = depth + 1;
        try
        {
            for (var i = 0; i < snapshot.Count; i++)
            {
                var record = snapshot[i];
                record.BeforeTryEmit();
                if (record.CanEmit())
                {
                    record.EmitStart();
                    invoker.Invoke(record.handler);
                    record.EmitEnd();
                }
                record.AfterTryEmit();
            }
            SweepExhausted();
        }
        finally
        {
            // A failing handler ends the pass without the sweep; the next completed pass sweeps instead.
            snapshot.Clear();
            _dispatchDepth = depth;
        }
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
    }

    private static void RequireHandler(T handler) => ArgumentNullException.ThrowIfNull(handler);
}
