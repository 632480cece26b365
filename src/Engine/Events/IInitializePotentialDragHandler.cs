namespace Engine.Events;

/// <summary>Called when a drag handler was found under a new press, before any drag starts.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
