using QueltCore.Game.Core;

namespace QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Base;

/// <summary>
/// A piece of a character's behaviour placed under its <see cref="CharacterView"/> and found through
/// <see cref="CharacterView.GetModule{T}"/>. <see cref="character"/> is the view among the parents (inactive ones
/// included), looked up on first use and kept.
/// </summary>
public abstract class CharacterModule : InjCoreBehaviourWithValidate
{
    private CharacterView? _characterCached;

    public CharacterView character => _characterCached ? _characterCached! : _characterCached = FindParent<CharacterView>();

    /// <summary>The nearest <typeparamref name="T"/> upward, itself included; a module outside its character is a scene fault.</summary>
    protected T FindParent<T>() where T : CharacterView =>
        GameObject.GetComponentInParent<T>(true)
        ?? throw new InvalidOperationException($"{GetType().Name} on {Name} has no {typeof(T).Name} above it.");
}
