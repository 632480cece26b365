using QueltSDK.Modules.IdleArcade.Models;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Components.Interaction.Items;

/// <summary>An item that reports use and stop, with the <typeparamref name="T"/> component beside it, as signals.</summary>
public abstract class ExtInteractItem<T> : InteractItem where T : class
{
    private T? _componentCached;

    public TheSignal<InteractorCharacterModel, T> onInteract { get; } = new();
    public TheSignal<InteractorCharacterModel, T> onStopInteraction { get; } = new();

    /// <summary>The sibling component, looked up again while missing or destroyed.</summary>
    public T component
    {
        get
        {
            if (_componentCached is null || (_componentCached is Engine.Core.EngineObject cached && !cached))
                _componentCached = GetComponent<T>();
            return _componentCached!;
        }
    }

    public sealed override void Interact(InteractorCharacterModel interactorModel) => onInteract.Dispatch(interactorModel, component);

    public sealed override void StopInteraction(InteractorCharacterModel interactorModel) => onStopInteraction.Dispatch(interactorModel, component);
}
