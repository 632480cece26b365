using Engine.Core;

namespace Engine.Characters;

/// <summary>
/// What steers a character controller: sideways and forward input in -1..1 (the controller decides what they are
/// relative to) and whether jump is held. Read once per physics step by the controller on the same object.
/// </summary>
public abstract class CharacterInputBase : Behaviour
{
    public abstract float GetHorizontalMovementInput();

    public abstract float GetVerticalMovementInput();

    public abstract bool IsJumpKeyPressed();
}
