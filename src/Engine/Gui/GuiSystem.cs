using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Gui;

/// <summary>
/// The per-host GUI pass, hooked after late update (so before the frame is drawn): the layout run, then the
/// repaint run, over the registered callbacks in priority order (higher first; equal priorities in registration
/// order). An exception from a callback is logged in each run it happens and the other callbacks still draw.
/// Callbacks added or removed during the pass take effect from the next one.
/// </summary>
public sealed class GuiSystem : IEngineSystem
{
    private sealed class Entry(Action callback, int priority, long order)
    {
        public readonly Action Callback = callback;
        public readonly int Priority = priority;
        public readonly long Order = order;
        public bool Removed;
    }

    private readonly List<Entry> _entries = new();
    private Entry[] _sorted = [];
    private bool _dirty;
    private long _order;
    private IDisposable? _hook;

    /// <summary>The running host's GUI system, or null when none was created.</summary>
    public static GuiSystem? Current => EngineRuntime.Loop is { } loop && loop.TryGetSystem<GuiSystem>(out var s) ? s : null;

    internal static GuiSystem Require() => EngineRuntime.RequireLoop().GetSystem<GuiSystem>();

    public int CallbackCount => _entries.Count;

    public void Attach(EngineLoop loop)
    {
        GuiState.Reset();
        _hook = loop.AddHook(LoopPhase.LateUpdate, RunPass);
    }

    public void Detach()
    {
        _hook?.Dispose();
        _entries.Clear();
        _sorted = [];
        GuiState.Reset();
    }

    public IDisposable Add(Action callback, int priority = 0)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var e = new Entry(callback, priority, _order++);
        _entries.Add(e);
        _dirty = true;
        return new Registration(this, e);
    }

    private void Remove(Entry e)
    {
        if (e.Removed) return;
        e.Removed = true;
        _entries.Remove(e);
        _dirty = true;
    }

    /// <summary>Runs both runs of the pass now.</summary>
    public void RunPass()
    {
        if (_dirty)
        {
            _dirty = false;
            _sorted = _entries.ToArray();
            Array.Sort(_sorted, static (a, b) => a.Priority != b.Priority ? b.Priority.CompareTo(a.Priority) : a.Order.CompareTo(b.Order));
        }
        if (_sorted.Length == 0)
        {
            GuiState.ClearShown();
            return;
        }
        var sorted = _sorted;
        Run(sorted, GuiPass.Layout);
        Run(sorted, GuiPass.Repaint);
    }

    private static void Run(Entry[] sorted, GuiPass pass)
    {
        GuiState.BeginPass(pass);
        try
        {
            foreach (var e in sorted)
            {
                if (e.Removed) continue;
                GuiState.BeginCallback();
                try { e.Callback(); }
                catch (Exception ex) { Log.Exception(ex); }
                finally { GuiState.EndCallback(); }
            }
        }
        finally { GuiState.EndPass(); }
    }

    private sealed class Registration(GuiSystem system, Entry entry) : IDisposable
    {
        public void Dispose() => system.Remove(entry);
    }
}
