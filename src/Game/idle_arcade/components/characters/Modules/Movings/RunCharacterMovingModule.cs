using QueltCore.Game.Misc;

namespace QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Movings;

/// <summary>Runs (<see cref="_run"/>) while moving, idles when stopped.</summary>
public class RunCharacterMovingModule : PoseCharacterMovingModule
{
    public AnimatorParameterApplier? _run;

    protected override AnimatorParameterApplier? movingPose => _run;
}
