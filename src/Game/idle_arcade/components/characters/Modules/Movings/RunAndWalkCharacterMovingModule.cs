namespace QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Movings;

/// <summary>A moving module that only signals; its animator is posed by whoever picks running or walking.</summary>
public class RunAndWalkCharacterMovingModule : CharacterMovingModule;
