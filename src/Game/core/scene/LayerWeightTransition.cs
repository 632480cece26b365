using Engine.Animation;
using Engine.Core;
using Engine.Hosting;

namespace QueltCore.Game.Misc;

/// <summary>
/// Moves one animator layer's weight linearly to a target over a duration of scaled time. It keeps running
/// while its owner's object is inactive and ends when the owner or the animator is destroyed, or when stopped.
/// One object serves its owner's every move: <see cref="Run"/> starts it again from its new values, the latest
/// started transition of the host stepped last, as a new one would be.
/// </summary>
internal sealed class LayerWeightTransition(Component owner)
{
    private Animator? _animator;
    private int _layerIndex;
    private float _from;
    private float _to;
    private float _duration;
    private float _elapsed;

    public bool Stopped { get; private set; } = true;

    /// <summary>Whether the host's transitions hold it; only <see cref="LayerWeightTransitions"/> changes it.</summary>
    internal bool Listed { get; set; }

    public void Stop() => Stopped = true;

    /// <summary>Advances by <paramref name="deltaTime"/>; false once the transition is over.</summary>
    public bool Step(float deltaTime)
    {
        if (Stopped || !owner || !_animator) return false;
        _elapsed += deltaTime;
        float t = Math.Min(_elapsed / _duration, 1f);
        _animator!.SetLayerWeight(_layerIndex, _from + (_to - _from) * t);
        if (t >= 1f) Stopped = true;
        return !Stopped;
    }

    /// <summary>Starts the move on the running host, stepped after routines every frame.</summary>
    public void Run(Animator animator, int layerIndex, float from, float to, float duration)
    {
        _animator = animator;
        _layerIndex = layerIndex;
        _from = from;
        _to = to;
        _duration = duration;
        _elapsed = 0f;
        Stopped = false;
        EngineRuntime.RequireLoop().GetSystem<LayerWeightTransitions>().Add(this);
    }
}
