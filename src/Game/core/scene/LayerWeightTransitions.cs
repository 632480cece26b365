using Engine.Core;
using Engine.Hosting;

namespace QueltCore.Game.Misc;

/// <summary>The host's running layer-weight transitions, stepped once per frame in the tween phase.</summary>
internal sealed class LayerWeightTransitions : IEngineSystem
{
    private readonly List<LayerWeightTransition> _running = new();
    private IDisposable? _hook;

    public int Count => _running.Count;

    public void Attach(EngineLoop loop) => _hook = loop.AddHook(LoopPhase.Tweens, Step);

    public void Detach()
    {
        _hook?.Dispose();
        _running.Clear();
    }

    public void Add(LayerWeightTransition transition) => _running.Add(transition);

    private void Step()
    {
        float dt = Time.DeltaTime;
        // Steps may start or stop other transitions; new ones wait for the next frame.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
            if (!_running[i].Step(dt)) _running[i].Stop();
        _running.RemoveAll(static t => t.Stopped);
    }
}
