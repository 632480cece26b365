using QueltSignals.Api;

namespace QueltSignals;

public abstract partial class ABaseSignal<T>
{
    /// <summary>Subscribes for one call: the record leaves the list at the end of the pass that called it.</summary>
    public ISignalCallback Once(T handler) => On(handler).Countdown(1);

    /// <summary>With <paramref name="single"/> true and the handler already subscribed, returns its first record unchanged, countdown untouched.</summary>
    public ISignalCallback Once(T handler, bool single)
    {
        if (single)
        {
            var existing = Get(handler);
            if (existing != null)
                return existing;
        }
        return Once(handler);
    }

    public ISignalCallback? Once(bool isOn, T handler) => isOn ? Once(handler) : Off(handler);

    public ISignalCallback? Once(bool isOn, T handler, bool single) => isOn ? Once(handler, single) : Off(handler);
}
