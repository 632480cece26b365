namespace Engine.Cameras;

/// <summary>When a <see cref="CameraBrain"/> moves the real camera.</summary>
public enum BrainUpdateMethod
{
    /// <summary>In every fixed step, for targets moved by physics.</summary>
    FixedUpdate,
    /// <summary>Once a frame, after the behaviours' late update. The default.</summary>
    LateUpdate,
    /// <summary>Fixed steps while the live camera follows a non-kinematic rigidbody, else late update.</summary>
    SmartUpdate,
}
