using QueltSignals.Api;

namespace QueltSignals;

public abstract partial class ABaseSignal<T>
{
    /// <summary>Subscribes: a new record with priority 0 and no call limit.</summary>
    public ISignalCallback On(T handler)
    {
        RequireHandler(handler);
        var record = new Callback(this, handler);
        Add(record);
        return record;
    }

    /// <summary>With <paramref name="single"/> true and the handler already subscribed, returns its first record unchanged.</summary>
    public ISignalCallback On(T handler, bool single)
    {
        if (single)
        {
            var existing = Get(handler);
            if (existing != null)
                return existing;
        }
        return On(handler);
    }

    /// <summary>Subscribes when <paramref name="isOn"/> is true, unsubscribes otherwise.</summary>
    public ISignalCallback? On(bool isOn, T handler) => isOn ? On(handler) : Off(handler);

    public ISignalCallback? On(bool isOn, T handler, bool single) => isOn ? On(handler, single) : Off(handler);
}
