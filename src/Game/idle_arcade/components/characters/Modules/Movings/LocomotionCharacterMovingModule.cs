using QueltCore.Game.Misc;

namespace QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Movings;

/// <summary>
/// A moving module that feeds a float locomotion parameter: the running ratio while moving, 0 when stopped; the
/// locomotion-ratio controller refines it with <see cref="SetRatio"/> while the character walks.
/// </summary>
public class LocomotionCharacterMovingModule : CharacterMovingModule
{
    public AnimatorParameterApplier? _ratio;
    public float _runningAnimationRatio = 1f;
    public float _walkingAnimationRatio = 0.5f;

    public float runningAnimationRatio => _runningAnimationRatio;
    public float walkingAnimationRatio => _walkingAnimationRatio;

    public void SetRatio(float value)
    {
        if (_ratio) _ratio!.ApplyAsFloat(value);
    }

    protected override void SetMovingInternal(bool value) => SetRatio(value ? _runningAnimationRatio : 0f);
}
