using Engine.Hosting;

namespace Engine.Rendering;

/// <summary>Steps every live particle system once a frame in the Update phase.</summary>
internal sealed class ParticleSimulation : IEngineSystem
{
    private readonly List<ParticleSystem> _snapshot = new();
    private IDisposable? _hook;

    public void Attach(EngineLoop loop) => _hook = loop.AddHook(LoopPhase.Update, Step);

    public void Detach() => _hook?.Dispose();

    private void Step()
    {
        // Stop actions may disable or destroy systems mid-pass.
        _snapshot.Clear();
        _snapshot.AddRange(ParticleSystem.AllLive);
        foreach (var system in _snapshot)
        {
            if (system == null || !system.IsActiveAndEnabled) continue;
            try { system.StepFrame(); }
            catch (Exception e) { Diagnostics.Log.Exception(e); }
        }
    }
}
