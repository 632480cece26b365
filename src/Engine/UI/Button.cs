using Engine.Events;

namespace Engine.UI;

/// <summary>Runs <see cref="OnClick"/> on a primary-button click while active and interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    [field: NonSerialized] public UiEvent OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != InputButton.Left || !IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }
}
