using Engine.Core;
using Engine.Hosting;

namespace QueltCore.Game.Misc;

/// <summary>The host's running layer-weight transitions, stepped once per frame in the tween phase, in the order they were last started.</summary>
internal sealed class LayerWeightTransitions : IEngineSystem
{
    private readonly List<LayerWeightTransition> _running = new();
    private IDisposable? _hook;

    public int Count => _running.Count;

    public void Attach(EngineLoop loop) => _hook = loop.AddHook(LoopPhase.Tweens, Step);

    public void Detach()
    {
        _hook?.Dispose();
        foreach (var t in _running) t.Listed = false;
        _running.Clear();
    }

    /// <summary>Adds a started transition last; one already held moves to the end.</summary>
    public void Add(LayerWeightTransition transition)
    {
        if (transition.Listed) _running.Remove(transition);
        _running.Add(transition);
        transition.Listed = true;
    }

    private void Step()
    {
        float dt = Time.DeltaTime;
        // A step only writes a layer weight, so nothing starts or moves a transition while this runs.
        for (int i = 0; i < _running.Count; i++)
            if (!_running[i].Step(dt)) _running[i].Stop();
        // In place and without a predicate delegate: this runs every frame.
        int kept = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var t = _running[i];
            if (t.Stopped) t.Listed = false;
            else _running[kept++] = t;
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }
}
