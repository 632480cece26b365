namespace Engine.Injection;

/// <summary>
/// Typed signals between objects that don't know each other. A signal type is declared once, then fired and
/// subscribed to; firing or subscribing to an undeclared type is an error (a misspelt or missing declaration
/// would otherwise fail silently). A fire reaches the handlers subscribed at that moment, synchronously and in
/// subscription order: nothing is kept for later subscribers. A handler added during a fire waits for the next
/// one; a handler removed during a fire is not called afterwards. A failing handler is logged and the others still
/// run. Firing allocates nothing. Main thread only.
/// </summary>
public sealed class SignalBus
{
    private readonly Dictionary<Type, object> _channels = new();

    public void DeclareSignal<TSignal>()
    {
        if (!_channels.ContainsKey(typeof(TSignal))) _channels[typeof(TSignal)] = new SignalChannel<TSignal>();
    }

    public bool IsDeclared<TSignal>() => _channels.ContainsKey(typeof(TSignal));

    public void Fire<TSignal>() where TSignal : new() => Channel<TSignal>().Fire(new TSignal());

    public void Fire<TSignal>(TSignal signal) => Channel<TSignal>().Fire(signal);

    public void Subscribe<TSignal>(Action<TSignal> handler) => Channel<TSignal>().Add(handler);

    public void Subscribe<TSignal>(Action handler) => Channel<TSignal>().Add(handler);

    /// <summary>Removes one subscription of <paramref name="handler"/>; false when it wasn't subscribed.</summary>
    public bool Unsubscribe<TSignal>(Action<TSignal> handler) => Channel<TSignal>().Remove(handler);

    public bool Unsubscribe<TSignal>(Action handler) => Channel<TSignal>().Remove(handler);

    public int SubscriberCount<TSignal>() => Channel<TSignal>().Count;

    private SignalChannel<TSignal> Channel<TSignal>()
        => _channels.TryGetValue(typeof(TSignal), out var channel)
            ? (SignalChannel<TSignal>)channel
            : throw new InjectionException($"The signal '{TypeNames.Of(typeof(TSignal))}' was not declared on the signal bus.");
}
