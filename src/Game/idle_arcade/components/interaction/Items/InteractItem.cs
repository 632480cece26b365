using Engine.Core;
using Engine.Rendering;
using QueltSDK.Modules.IdleArcade.Components.Spots;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Components.Interaction.Items;

/// <summary>
/// Something a character can use. Items never look for interactors: each interactor's interaction controller picks
/// the valid items in reach (enabled, <see cref="CanInteract"/>), keeps those of the highest <see cref="priority"/>,
/// waits the timeout with a progress pop-up unless the item is instant, calls <see cref="Interact"/>, repeats
/// repeatable items, and calls <see cref="StopInteraction"/> once the character moves. Items keep no interactor.
/// </summary>
public abstract class InteractItem : Behaviour
{
    public Transform? _popUpPoint;
    public Sprite? _popUpIcon;
    public float _interactTimeout = -1f;
    public bool _instant;
    public bool _continued;
    public bool _repeatable;
    public bool _useSpots;
    public List<AttractInteractSpot> _spots = [];
    public AttractInteractSpot? attractSpot;

    public TheSignal onShowPopUp { get; } = new();
    public TheSignal onHidePopUp { get; } = new();

    public Transform? popUpPoint => _popUpPoint;
    public Sprite? popUpIcon => _popUpIcon;
    public List<AttractInteractSpot> spots => _spots;

    /// <summary>Seconds to stand before use; 0 or less means the settings' timeout.</summary>
    public float interactTimeout
    {
        get => _interactTimeout;
        set => _interactTimeout = value;
    }

    public bool instant
    {
        get => _instant;
        set => _instant = value;
    }

    /// <summary>With <see cref="instant"/>: used only when the character stops on it, not while walking through.</summary>
    public bool continued
    {
        get => _continued;
        set => _continued = value;
    }

    public bool repeatable
    {
        get => _repeatable;
        set => _repeatable = value;
    }

    public bool UseSpots() => _useSpots;

    public bool IsInstant() => _instant;

    public virtual int priority => 1;

    public virtual bool CanInteract(InteractorCharacterModel interactorModel) => true;

    public abstract void Interact(InteractorCharacterModel interactorModel);

    public virtual void StopInteraction(InteractorCharacterModel interactorModel) { }

    public virtual void OnEnter(InteractorCharacterModel interactorModel) { }

    public virtual void OnExit(InteractorCharacterModel interactorModel) { }
}
