using QueltSignals.Api;

namespace QueltSignals;

public abstract partial class ABaseSignal<T>
{
    /// <summary>Removes every record with an equal handler; returns the first of them, or null when there is none.</summary>
    public ISignalCallback? Off(T handler)
    {
        RequireHandler(handler);
        var first = Get(handler);
        if (first == null)
            return null;

        for (var i = 0; i < _callbacks.Count; i++)
        {
            if (_callbacks[i].handler.Equals(handler))
                _toRemove.Add(_callbacks[i]);
        }
        for (var i = 0; i < _toRemove.Count; i++)
            Remove(_toRemove[i]);
        _toRemove.Clear();
        return first;
    }

    /// <summary>Removes every record.</summary>
    public void OffAll()
    {
        for (var i = 0; i < _callbacks.Count; i++)
            _callbacks[i].Listed = false;
        _callbacks.Clear();
        _snapshotStale = true;
    }

    /// <summary>Whether some record in the list has an equal handler.</summary>
    public bool Has(T handler) => Get(handler) != null;

    /// <summary>Whether this very record is in the list.</summary>
    protected bool Has(Callback record) => record.Listed && ReferenceEquals(record.Owner, this);

    /// <summary>The first record in list order with an equal handler, or null.</summary>
    protected Callback? Get(T handler)
    {
        RequireHandler(handler);
        for (var i = 0; i < _callbacks.Count; i++)
        {
            if (_callbacks[i].handler.Equals(handler))
                return _callbacks[i];
        }
        return null;
    }
}
