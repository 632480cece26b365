using QueltSignals.Api;

namespace QueltSignals;

/// <summary>
/// Hands out signals by class: one signal per class, created on first request. Hubs form a tree, and a dispatch
/// forwards to the same signal class up to the parent (from signals marked <c>dispatchToParent</c>) and down to
/// the sub-hubs (while <see cref="propagateToSubs"/> is set). Hubs and their signals are never released.
/// </summary>
public class SignalHub
{
    private readonly Dictionary<Type, ISignal> _signals = new();

    // Hash names the concrete class, so at most one signal matches a hash.
    private readonly Dictionary<string, ISignal> _signalsByHash = new(StringComparer.Ordinal);

    private List<SignalHub>? _subs;

    public SignalHub(string id)
    {
        this.id = id;
    }

    /// <summary>The hub's name; informative only.</summary>
    public string id { get; }

    /// <summary>The hub whose <see cref="CreateSub"/> made this one; null for a root hub.</summary>
    public SignalHub? parent { get; private set; }

    /// <summary>Sub-hubs in creation order; null until the first.</summary>
    public IReadOnlyList<SignalHub>? subs => _subs;

    /// <summary>Whether a dispatch in this hub also goes down to the sub-hubs.</summary>
    public bool propagateToSubs = true;

    /// <summary>The hub's signal of class <typeparamref name="TSignal"/>, created on first request.</summary>
    public TSignal Get<TSignal>() where TSignal : class, ISignal, new()
    {
        if (_signals.TryGetValue(typeof(TSignal), out var signal))
            return (TSignal)signal;
        return Bind<TSignal>();
    }

    /// <summary>A new hub named <paramref name="subId"/> with this hub as parent.</summary>
    public SignalHub CreateSub(string subId)
    {
        var sub = new SignalHub(subId) { parent = this };
        (_subs ??= new()).Add(sub);
        return sub;
    }

    public void DispatchToHash(string signalHash)
    {
        if (Receiver(signalHash) is ASignal signal)
            signal.Dispatch();
    }

    public void DispatchToHash<T1>(string signalHash, T1 arg1)
    {
        if (Receiver(signalHash) is ASignal<T1> signal)
            signal.Dispatch(arg1);
    }

    public void DispatchToHash<T1, T2>(string signalHash, T1 arg1, T2 arg2)
    {
        if (Receiver(signalHash) is ASignal<T1, T2> signal)
            signal.Dispatch(arg1, arg2);
    }

    public void DispatchToHash<T1, T2, T3>(string signalHash, T1 arg1, T2 arg2, T3 arg3)
    {
        if (Receiver(signalHash) is ASignal<T1, T2, T3> signal)
            signal.Dispatch(arg1, arg2, arg3);
    }

    public void OnToHash(string signalHash, Action handler)
    {
        if (GetSignalByHash(signalHash) is ASignal signal)
            signal.On(handler);
    }

    public void OnceToHash(string signalHash, Action handler)
    {
        if (GetSignalByHash(signalHash) is ASignal signal)
            signal.Once(handler);
    }

    public void OffFromHash(string signalHash, Action handler)
    {
        if (GetSignalByHash(signalHash) is ASignal signal)
            signal.Off(handler);
    }

    internal void Forward(ISignal source)
    {
        if (source.dispatchToParent)
            parent?.DispatchToHash(source.hash);
        if (!propagateToSubs || _subs == null)
            return;
        // By index: a handler may create sub-hubs while the dispatch runs.
        for (var i = 0; i < _subs.Count; i++)
            _subs[i].DispatchToHash(source.hash);
    }

    internal void Forward<T1>(ISignal source, T1 arg1)
    {
        if (source.dispatchToParent)
            parent?.DispatchToHash(source.hash, arg1);
        if (!propagateToSubs || _subs == null)
            return;
        for (var i = 0; i < _subs.Count; i++)
            _subs[i].DispatchToHash(source.hash, arg1);
    }

    internal void Forward<T1, T2>(ISignal source, T1 arg1, T2 arg2)
    {
        if (source.dispatchToParent)
            parent?.DispatchToHash(source.hash, arg1, arg2);
        if (!propagateToSubs || _subs == null)
            return;
        for (var i = 0; i < _subs.Count; i++)
            _subs[i].DispatchToHash(source.hash, arg1, arg2);
    }

    internal void Forward<T1, T2, T3>(ISignal source, T1 arg1, T2 arg2, T3 arg3)
    {
        if (source.dispatchToParent)
            parent?.DispatchToHash(source.hash, arg1, arg2, arg3);
        if (!propagateToSubs || _subs == null)
            return;
        for (var i = 0; i < _subs.Count; i++)
            _subs[i].DispatchToHash(source.hash, arg1, arg2, arg3);
    }

    private TSignal Bind<TSignal>() where TSignal : class, ISignal, new()
    {
        var signal = new TSignal();
        signal.hub = this;
        _signals.Add(typeof(TSignal), signal);
        _signalsByHash.Add(signal.hash, signal);
        return signal;
    }

    private ISignal? GetSignalByHash(string signalHash) =>
        _signalsByHash.TryGetValue(signalHash, out var signal) ? signal : null;

    // A signal marked to send its dispatches up never receives forwarded ones: that is what keeps forwarding from looping.
    private ISignal? Receiver(string signalHash) =>
        GetSignalByHash(signalHash) is { dispatchToParent: false } signal ? signal : null;
}
