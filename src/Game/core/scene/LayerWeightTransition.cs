using Engine.Animation;
using Engine.Core;
using Engine.Hosting;

namespace QueltCore.Game.Misc;

/// <summary>
/// Moves one animator layer's weight linearly to a target over a duration of scaled time. It keeps running
/// while its owner's object is inactive and ends when the owner or the animator is destroyed, or when stopped.
/// </summary>
internal sealed class LayerWeightTransition(Component owner, Animator animator, int layerIndex, float from, float to, float duration)
{
    private float _elapsed;

    public bool Stopped { get; private set; }

    public void Stop() => Stopped = true;

    /// <summary>Advances by <paramref name="deltaTime"/>; false once the transition is over.</summary>
    public bool Step(float deltaTime)
    {
        if (Stopped || !owner || !animator) return false;
        _elapsed += deltaTime;
        float t = Math.Min(_elapsed / duration, 1f);
        animator.SetLayerWeight(layerIndex, from + (to - from) * t);
        if (t >= 1f) Stopped = true;
        return !Stopped;
    }

    /// <summary>Starts the transition on the running host, stepped after routines every frame.</summary>
    public void Run() => EngineRuntime.RequireLoop().GetSystem<LayerWeightTransitions>().Add(this);
}
