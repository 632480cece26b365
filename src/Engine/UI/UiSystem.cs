using Engine.Core;
using Engine.Hosting;

namespace Engine.UI;

/// <summary>
/// The per-host UI service: the enabled canvases and the once-per-frame layout pass. After late update the pass
/// runs the layout rebuilds marked during the frame, then lays out the subtrees of the rectangles changed since
/// the last pass (see <see cref="RectTransform"/>), so each rectangle's local position matches its anchors while
/// the ones nothing changed cost nothing. Draw lists and ray casts read the result.
/// </summary>
public sealed class UiSystem : IEngineSystem
{
    private readonly List<Canvas> _canvases = new();
    private List<RectTransform> _changed = new();
    private List<RectTransform> _laying = new();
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
        foreach (var rt in _changed) rt.LayoutDequeued();
        _changed.Clear();
    }

    internal void QueueLayout(RectTransform rect) => _changed.Add(rect);

    internal void Register(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        canvas._enableSerial = ++_serial;
        _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Runs the frame's layout work now: marked rebuilds, then the positions of changed subtrees.</summary>
    public void LayoutPass()
    {
        Rebuilder.ProcessQueue();
        // Laying out may change more rectangles (a listener resizing one); a few rounds settle such chains, and
        // what is still queued after them waits for the next frame rather than looping.
        for (int round = 0; round < 4 && _changed.Count > 0; round++)
        {
            (_laying, _changed) = (_changed, _laying);
            for (int i = 0; i < _laying.Count; i++)
            {
                var rt = _laying[i];
                rt.LayoutDequeued();
                if (rt.IsAlive && rt.GameObject.ActiveInHierarchy) RectTransform.LayoutTree(rt);
            }
            _laying.Clear();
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
