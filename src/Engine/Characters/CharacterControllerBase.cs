using System.Numerics;
using Engine.Core;

namespace Engine.Characters;

/// <summary>
/// Base of the behaviours that drive a <see cref="CharacterMover"/>: they report the velocity they last asked
/// for and their own ground state, and raise <see cref="OnJump"/> and <see cref="OnLand"/> with the velocity at
/// that moment. Handlers run on the main thread inside the physics step.
/// </summary>
public abstract class CharacterControllerBase : Behaviour
{
    /// <summary>Raised when a jump starts, with the velocity the character had.</summary>
    public Action<Vector3>? OnJump;

    /// <summary>Raised when the character touches ground again, with the velocity it had.</summary>
    public Action<Vector3>? OnLand;

    /// <summary>The whole velocity last sent to the mover.</summary>
    public abstract Vector3 GetVelocity();

    /// <summary>The part of the velocity that comes from walking.</summary>
    public abstract Vector3 GetMovementVelocity();

    public abstract bool IsGrounded();
}
