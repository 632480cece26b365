using QueltCore.Game.Misc;

namespace QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Movings;

/// <summary>A moving module that applies one pose while moving and the character's idle when it stops.</summary>
public abstract class PoseCharacterMovingModule : CharacterMovingModule
{
    protected abstract AnimatorParameterApplier? movingPose { get; }

    protected override void SetMovingInternal(bool value)
    {
        if (!value) character.SetIdle();
        else if (movingPose) movingPose!.Apply();
    }
}
