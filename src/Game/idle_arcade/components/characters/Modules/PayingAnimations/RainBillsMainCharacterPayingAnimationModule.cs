using QueltCore.Game.Misc;

namespace QueltSDK.Modules.IdleArcade.Components.Characters.Modules.PayingAnimations;

/// <summary>Throws bills about (<see cref="_rainBills"/>) while paying; returns to idle when paying ends.</summary>
public class RainBillsMainCharacterPayingAnimationModule : MainCharacterPayingAnimationModule
{
    public AnimatorParameterApplier? _rainBills;

    public override void BeginPayingGradually()
    {
        if (_rainBills) _rainBills!.Apply();
    }

    public override void EndPayingGradually() => mainCharacter.SetIdle();
}
