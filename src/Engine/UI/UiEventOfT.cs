namespace Engine.UI;

/// <summary>
/// A listener list for UI callbacks that pass a value. Invoking runs the listeners present when the call began, in the order they
/// were added, so a listener may remove itself (or others) while it runs. One-shot listeners remove themselves
/// before they run. A throwing listener is logged and the rest still run.
/// </summary>
public sealed class UiEvent<T>
{
    private Action<T>[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = [.. _listeners, listener];
    }

    /// <summary>Adds a listener that is removed the first time it runs.</summary>
    public void AddOneShotListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        Action<T>? wrapper = null;
        wrapper = value =>
        {
            RemoveListener(wrapper!);
            listener(value);
        };
        AddListener(wrapper);
    }

    /// <summary>Removes the last-added occurrence of the listener; false when it is not there.</summary>
    public bool RemoveListener(Action<T> listener)
    {
        int i = Array.LastIndexOf(_listeners, listener);
        if (i < 0) return false;
        var copy = new Action<T>[_listeners.Length - 1];
        Array.Copy(_listeners, 0, copy, 0, i);
        Array.Copy(_listeners, i + 1, copy, i, copy.Length - i);
        _listeners = copy;
        return true;
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke(T value)
    {
        var snapshot = _listeners;
        for (int i = 0; i < snapshot.Length; i++)
        {
            try { snapshot[i](value); }
            catch (Exception e) { Diagnostics.Log.Exception(e); }
        }
    }
}
