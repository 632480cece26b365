namespace QueltSDK.Modules.IdleArcade.Components.Characters;

/// <summary>The player's character; a scene holds exactly one.</summary>
public class MainCharacterView : InteractorCharacterView;
