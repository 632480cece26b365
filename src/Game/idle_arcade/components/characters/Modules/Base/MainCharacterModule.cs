namespace QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Base;

/// <summary>A module of the main character; <see cref="mainCharacter"/> is found on first use and kept.</summary>
public abstract class MainCharacterModule : InteractorCharacterModule
{
    private MainCharacterView? _mainCached;

    public MainCharacterView mainCharacter => _mainCached ? _mainCached! : _mainCached = FindParent<MainCharacterView>();
}
