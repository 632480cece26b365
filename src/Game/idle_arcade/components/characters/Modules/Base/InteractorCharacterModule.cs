namespace QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Base;

/// <summary>A module of a character that interacts; <see cref="interactorCharacter"/> is found on first use and kept.</summary>
public abstract class InteractorCharacterModule : CharacterModule
{
    private InteractorCharacterView? _interactorCached;

    public InteractorCharacterView interactorCharacter =>
        _interactorCached ? _interactorCached! : _interactorCached = FindParent<InteractorCharacterView>();
}
