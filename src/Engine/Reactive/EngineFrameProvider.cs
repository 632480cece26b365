using Engine.Core;
using Engine.Hosting;
using R3;

namespace Engine.Reactive;

/// <summary>
/// R3 frame provider for one phase of the engine loop (update, late update or fixed step). Work registered during a
/// phase run starts on the next run. The fixed provider counts fixed steps; the others count frames.
/// </summary>
public sealed class EngineFrameProvider : FrameProvider
{
    private readonly List<IFrameRunnerWorkItem> _items = new();
    private readonly List<IFrameRunnerWorkItem> _added = new();
    private IDisposable? _hook;
    private long _steps;

    private EngineFrameProvider(LoopPhase phase) => Phase = phase;

    public static EngineFrameProvider Update { get; } = new(LoopPhase.Update);
    public static EngineFrameProvider LateUpdate { get; } = new(LoopPhase.LateUpdate);
    public static EngineFrameProvider FixedUpdate { get; } = new(LoopPhase.FixedUpdate);

    public LoopPhase Phase { get; }

    /// <summary>Work items waiting or running.</summary>
    public int Count => _items.Count + _added.Count;

    public override long GetFrameCount() => Phase == LoopPhase.FixedUpdate ? _steps : Time.FrameCount;

    public override void Register(IFrameRunnerWorkItem callback) => _added.Add(callback);

    internal void Attach(EngineLoop loop)
    {
        Detach();
        _hook = loop.AddHook(Phase, Run);
    }

    internal void Detach()
    {
        _hook?.Dispose();
        _hook = null;
        _items.Clear();
        _added.Clear();
        _steps = 0;
    }

    private void Run()
    {
        if (Phase == LoopPhase.FixedUpdate) _steps++;
        // Most frames have no stream waiting on this phase: pay nothing for it then.
        if (_items.Count == 0 && _added.Count == 0) return;
        if (_added.Count > 0)
        {
            _items.AddRange(_added);
            _added.Clear();
        }
        long frame = GetFrameCount();
        int keep = 0;
        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            bool again;
            try { again = item.MoveNext(frame); }
            catch (Exception e)
            {
                ObservableSystem.GetUnhandledExceptionHandler()(e);
                again = false;
            }
            if (again) _items[keep++] = item;
        }
        _items.RemoveRange(keep, _items.Count - keep);
    }
}
