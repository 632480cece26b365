using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Injection;

/// <summary>
/// Runs a context's roles: initialisables once, tickables, late and fixed tickables every frame through the engine
/// loop, disposables when the context ends. Only objects bound under the role's interface in this very container
/// take part (an object bound under its own class only is never disposed). Each role runs in execution order,
/// lower first; equal orders keep binding order. A failing call is logged and the others still run.
/// </summary>
public sealed class ContextKernel : IDisposable
{
    private readonly DiContainer _container;
    private readonly List<IDisposable> _hooks = new();
    private ITickable[] _tickables = [];
    private ILateTickable[] _lateTickables = [];
    private IFixedTickable[] _fixedTickables = [];
    private bool _initialized;

    public ContextKernel(DiContainer container) => _container = container;

    public bool IsDisposed { get; private set; }

    /// <summary>Calls every initialisable, then starts ticking when an engine host runs.</summary>
    public void Initialize()
    {
        if (_initialized) return;
        _initialized = true;
        var initializables = Ordered<IInitializable>();
        _tickables = Ordered<ITickable>();
        _lateTickables = Ordered<ILateTickable>();
        _fixedTickables = Ordered<IFixedTickable>();
        foreach (var i in initializables) Safe(i.Initialize);
        var loop = EngineRuntime.Loop;
        if (loop is null) return;
        if (_tickables.Length > 0) _hooks.Add(loop.AddHook(LoopPhase.Update, Tick));
        if (_lateTickables.Length > 0) _hooks.Add(loop.AddHook(LoopPhase.LateUpdate, LateTick));
        if (_fixedTickables.Length > 0) _hooks.Add(loop.AddHook(LoopPhase.FixedUpdate, FixedTick));
    }

    public void Tick()
    {
        foreach (var t in _tickables)
        {
            try { t.Tick(); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    public void LateTick()
    {
        foreach (var t in _lateTickables)
        {
            try { t.LateTick(); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    public void FixedTick()
    {
        foreach (var t in _fixedTickables)
        {
            try { t.FixedTick(); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    /// <summary>Stops ticking and disposes the disposables, once.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        foreach (var h in _hooks) h.Dispose();
        _hooks.Clear();
        _tickables = [];
        _lateTickables = [];
        _fixedTickables = [];
        if (!_initialized) return;
        foreach (var d in Ordered<IDisposable>(createdOnly: true)) Safe(d.Dispose);
    }

    private T[] Ordered<T>(bool createdOnly = false)
    {
        var items = createdOnly ? _container.ResolveLocalCreated(typeof(T)) : _container.ResolveLocal(typeof(T));
        // OrderBy is a stable sort: equal orders keep binding order.
        return items.Select(o => (Item: (T)o, Order: _container.ExecutionOrderOf(o.GetType())))
            .OrderBy(x => x.Order).Select(x => x.Item).ToArray();
    }

    private static void Safe(Action a)
    {
        try { a(); }
        catch (Exception e) { Log.Exception(e); }
    }
}
