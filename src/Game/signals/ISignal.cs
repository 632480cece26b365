namespace QueltSignals.Api;

/// <summary>What every signal offers its hub: ownership, upward forwarding and the class identity used across hubs.</summary>
public interface ISignal
{
    /// <summary>The hub that created the signal; null for a signal owned directly by an object. Can be set once.</summary>
    SignalHub? hub { get; set; }

    /// <summary>When set, a dispatch also reaches the same signal class in the parent hub, and forwarded dispatches skip this signal.</summary>
    bool dispatchToParent { get; set; }

    /// <summary>The full name of the signal's concrete class; equal exactly for signals of one class.</summary>
    string hash { get; }
}
