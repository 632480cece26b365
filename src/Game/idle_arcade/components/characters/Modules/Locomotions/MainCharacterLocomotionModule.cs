/*
 * Forwards a caller's ratio to the animator parameter; the running and walking ratios are only
 * exposed for callers to pass in.
 */
using QueltCore.Game.Misc;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Base;

namespace QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Locomotions;

/// <summary>The main character's float locomotion parameter with its running and walking ratios.</summary>
public class MainCharacterLocomotionModule : MainCharacterModule
{
    public AnimatorParameterApplier? _ratio;
    public float _runningAnimationRatio = 1f;
    public float _walkingAnimationRatio = 0.5f;

    public float runningAnimationRatio => _runningAnimationRatio;
    public float walkingAnimationRatio => _walkingAnimationRatio;

    public void SetRatio(float value)
    {
        // Does nothing without an applier; the value goes through unclamped, so 1.5 is applied as
        // 1.5.
        if (_ratio) _ratio!.ApplyAsFloat(value);
    }
}
