namespace Engine.Events;

/// <summary>Called when the pointer entered the object or one of its children.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
