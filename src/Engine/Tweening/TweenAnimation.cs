using Engine.Core;

namespace Engine.Tweening;

/// <summary>A component configured in a scene that prepares one tween on request (for chaining into sequences).</summary>
public abstract class TweenAnimation : Behaviour
{
    /// <summary>Makes a new tween for this animation; the caller owns it (play it or append it to a sequence).</summary>
    public abstract TweenBase CreateTween();
}
