using QueltCore.Game.Misc;

namespace QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Movings;

/// <summary>Walks (<see cref="_walk"/>) while moving, idles when stopped.</summary>
public class WalkCharacterMovingModule : PoseCharacterMovingModule
{
    public AnimatorParameterApplier? _walk;

    protected override AnimatorParameterApplier? movingPose => _walk;
}
