namespace Engine.Tweening;

/// <summary>
/// What a link to a game object does. Every link kills the tween when the object is destroyed (OnKill runs,
/// OnComplete does not). A tween on an inactive object keeps running unless its link says otherwise.
/// </summary>
public enum LinkBehaviour
{
    /// <summary>Killed with the object; keeps running while it is inactive.</summary>
    KillOnDestroy,
    /// <summary>Holds still while the object is inactive in the hierarchy and goes on when it is active again.</summary>
    PauseOnDisable,
    /// <summary>Killed as soon as the object is inactive in the hierarchy.</summary>
    KillOnDisable,
}
