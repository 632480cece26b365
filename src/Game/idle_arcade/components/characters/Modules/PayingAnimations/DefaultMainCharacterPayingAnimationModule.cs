namespace QueltSDK.Modules.IdleArcade.Components.Characters.Modules.PayingAnimations;

/// <summary>Pays without a pose of its own; returns to idle when paying ends.</summary>
public class DefaultMainCharacterPayingAnimationModule : MainCharacterPayingAnimationModule
{
    public override void BeginPayingGradually() { }

    public override void EndPayingGradually() => mainCharacter.SetIdle();
}
