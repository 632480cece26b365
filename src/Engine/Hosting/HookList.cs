using System.Runtime.CompilerServices;
using Engine.Diagnostics;

namespace Engine.Hosting;

/// <summary>
/// The hooks of one loop phase, called in registration order, each isolated: a throw is logged and the rest run.
/// A hook removed during a run leaves a hole that is squeezed out after it, so removing one never skips another;
/// a hook added during a run is called in that run, after the others.
/// </summary>
internal sealed class HookList
{
    private readonly List<Action?> _items = new();
    private bool _running;
    private bool _holes;

    /// <summary>Adds a hook; dispose the result to remove that registration (again does nothing).</summary>
    public IDisposable Add(Action hook)
    {
        _items.Add(hook);
        return new Registration(this, hook);
    }

    // Most phases have no hooks: the check is inlined into the loop and the call skipped.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Run()
    {
        if (_items.Count != 0) RunAll();
    }

    private void RunAll()
    {
        _running = true;
        try
        {
            // The count is read each time, so hooks added by a hook run too.
            for (int i = 0; i < _items.Count; i++)
            {
                var hook = _items[i];
                if (hook is null) continue;
                try { hook(); }
                catch (Exception e) { Log.Exception(e); }
            }
        }
        finally { _running = false; }
        if (_holes)
        {
            _items.RemoveAll(static h => h is null);
            _holes = false;
        }
    }

    public void Clear()
    {
        _items.Clear();
        _holes = false;
    }

    private void Remove(Action hook)
    {
        // Hooks are few and removed rarely: a search is cheaper than keeping an index in every registration.
        for (int i = 0; i < _items.Count; i++)
        {
            if (!ReferenceEquals(_items[i], hook)) continue;
            if (_running)
            {
                _items[i] = null;
                _holes = true;
            }
            else _items.RemoveAt(i);
            return;
        }
    }

    private sealed class Registration(HookList list, Action hook) : IDisposable
    {
        private bool _disposed;

        public void Dispose()
        {
            if (_disposed) return;
            _disposed = true;
            list.Remove(hook);
        }
    }
}
