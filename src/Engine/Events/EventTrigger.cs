using Engine.Core;

namespace Engine.Events;

/// <summary>
/// A component that takes every pointer event of its object and calls the callbacks listed for that event kind.
/// Derive from it and override a handler (calling the base) to add behaviour.
/// </summary>
public class EventTrigger : Behaviour,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>One event kind and the callbacks it runs, in order.</summary>
    public sealed class Entry
    {
        public EventTriggerType EventId { get; set; }

        public List<Action<PointerEventData>> Callbacks { get; } = new();
    }

    public List<Entry> Triggers { get; } = new();

    /// <summary>Adds a callback for an event kind (creating its entry).</summary>
    public void Add(EventTriggerType type, Action<PointerEventData> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        foreach (var e in Triggers)
            if (e.EventId == type) { e.Callbacks.Add(callback); return; }
        var entry = new Entry { EventId = type };
        entry.Callbacks.Add(callback);
        Triggers.Add(entry);
    }

    private void Execute(EventTriggerType type, PointerEventData data)
    {
        for (int i = 0; i < Triggers.Count; i++)
        {
            var entry = Triggers[i];
            if (entry.EventId != type) continue;
            for (int k = 0; k < entry.Callbacks.Count; k++) entry.Callbacks[k](data);
        }
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => Execute(EventTriggerType.PointerEnter, eventData);
    public virtual void OnPointerExit(PointerEventData eventData) => Execute(EventTriggerType.PointerExit, eventData);
    public virtual void OnPointerDown(PointerEventData eventData) => Execute(EventTriggerType.PointerDown, eventData);
    public virtual void OnPointerUp(PointerEventData eventData) => Execute(EventTriggerType.PointerUp, eventData);
    public virtual void OnPointerClick(PointerEventData eventData) => Execute(EventTriggerType.PointerClick, eventData);
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => Execute(EventTriggerType.InitializePotentialDrag, eventData);
    public virtual void OnBeginDrag(PointerEventData eventData) => Execute(EventTriggerType.BeginDrag, eventData);
    public virtual void OnDrag(PointerEventData eventData) => Execute(EventTriggerType.Drag, eventData);
    public virtual void OnEndDrag(PointerEventData eventData) => Execute(EventTriggerType.EndDrag, eventData);
}
