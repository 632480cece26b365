using Engine.Core;
using Engine.Hosting;

namespace Engine.UI;

/// <summary>
/// The per-host UI service: the enabled canvases and the once-per-frame layout pass. After late update the pass
/// runs the layout rebuilds marked during the frame, then walks every root canvas so each rectangle's local
/// position matches its anchors. Draw lists and ray casts read the result.
/// </summary>
public sealed class UiSystem : IEngineSystem
{
    private readonly List<Canvas> _canvases = new();
    private IDisposable? _hook;
    private int _serial;

    /// <summary>The running host's UI system, or null when no host runs.</summary>
    public static UiSystem? Current => EngineRuntime.Loop?.GetSystem<UiSystem>();

    /// <summary>Enabled canvases in enable order.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal LayoutRebuilder Rebuilder { get; } = new();

    public void Attach(EngineLoop loop)
    {
        _hook = loop.AddHook(LoopPhase.LateUpdate, LayoutPass);
        Screen.Resized += OnResized;
    }

    public void Detach()
    {
        _hook?.Dispose();
        Screen.Resized -= OnResized;
        _canvases.Clear();
        Rebuilder.Clear();
    }

    internal void Register(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        canvas._enableSerial = ++_serial;
        _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Runs the frame's layout work now: marked rebuilds, then rectangle positions.</summary>
    public void LayoutPass()
    {
        Rebuilder.ProcessQueue();
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (!c || !c.IsRootCanvas) continue;
            var rt = c.GetComponent<RectTransform>();
            if (rt is not null) RectTransform.LayoutTree(rt);
        }
    }

    private void OnResized(int width, int height)
    {
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (!c) continue;
            var scaler = c.GetComponent<CanvasScaler>();
            if (scaler) scaler!.Handle();
            c.UpdateRootRect();
        }
    }
}
