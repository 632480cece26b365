namespace Engine.Hosting;

/// <summary>
/// The hook points of one frame, in order: input → (per fixed step: fixed update, fixed hooks, physics, contacts)
/// → update → routines → tweens → late update → main-thread pump → render → end of frame → deferred destroys.
/// </summary>
public enum LoopPhase
{
    /// <summary>After input was polled: event systems route pointers here.</summary>
    Input,
    /// <summary>In each fixed step, after FixedUpdate and before physics (container fixed ticks, fixed streams).</summary>
    FixedUpdate,
    /// <summary>In each fixed step: the physics step and its contact messages.</summary>
    Physics,
    /// <summary>After behaviours' Update (container ticks, update streams).</summary>
    Update,
    /// <summary>After routines resumed.</summary>
    Tweens,
    /// <summary>After behaviours' LateUpdate (late ticks, late-update streams).</summary>
    LateUpdate,
    /// <summary>Drawing, after the main-thread pump.</summary>
    Render,
    /// <summary>After end-of-frame waits, before deferred destroys.</summary>
    EndOfFrame,
}
