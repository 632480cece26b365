using Engine.Core;

namespace Engine.Events;

/// <summary>
/// Delivery of pointer events to handler components. A handler is a component implementing the interface that is
/// an active and enabled behaviour (or any other live component). All handlers of one object get the event, in
/// component order.
/// </summary>
public static class ExecuteEvents
{
    [ThreadStatic] private static List<IEventSystemHandler>? s_scratch;

    public static readonly Action<IPointerDownHandler, PointerEventData> PointerDown = static (h, d) => h.OnPointerDown(d);
    public static readonly Action<IPointerUpHandler, PointerEventData> PointerUp = static (h, d) => h.OnPointerUp(d);
    public static readonly Action<IPointerClickHandler, PointerEventData> PointerClick = static (h, d) => h.OnPointerClick(d);
    public static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, d) => h.OnBeginDrag(d);
    public static readonly Action<IDragHandler, PointerEventData> Drag = static (h, d) => h.OnDrag(d);
    public static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, d) => h.OnEndDrag(d);
    public static readonly Action<IPointerEnterHandler, PointerEventData> PointerEnter = static (h, d) => h.OnPointerEnter(d);
    public static readonly Action<IPointerExitHandler, PointerEventData> PointerExit = static (h, d) => h.OnPointerExit(d);
    public static readonly Action<IScrollHandler, PointerEventData> Scroll = static (h, d) => h.OnScroll(d);
    public static readonly Action<IInitializePotentialDragHandler, PointerEventData> InitializePotentialDrag =
        static (h, d) => h.OnInitializePotentialDrag(d);

    /// <summary>True when <paramref name="go"/> itself has a live handler of <typeparamref name="T"/>.</summary>
    public static bool CanHandle<T>(GameObject? go) where T : class, IEventSystemHandler
    {
        if (!go || !go!.ActiveInHierarchy) return false;
        for (int i = 0; i < go.ComponentCount; i++)
            if (go.GetComponentAt(i) is T && IsLive(go.GetComponentAt(i))) return true;
        return false;
    }

    /// <summary>The nearest object from <paramref name="root"/> up through its ancestors that handles <typeparamref name="T"/>.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? root) where T : class, IEventSystemHandler
    {
        if (!root) return null;
        for (var t = root!.Transform; t; t = t.Parent!)
            if (CanHandle<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    /// <summary>Calls every live handler of <typeparamref name="T"/> on <paramref name="target"/>; true when there was one.</summary>
    public static bool Execute<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call)
        where T : class, IEventSystemHandler
    {
        if (!target || !target!.ActiveInHierarchy) return false;
        var list = s_scratch ??= new List<IEventSystemHandler>();
        int start = list.Count;
        for (int i = 0; i < target.ComponentCount; i++)
            if (target.GetComponentAt(i) is T handler && IsLive(target.GetComponentAt(i))) list.Add(handler);
        int end = list.Count;
        try
        {
            // Handlers may add or remove components, or send nested events; the snapshot keeps this call stable.
            for (int i = start; i < end; i++)
            {
                var handler = list[i];
                if (!IsLive((Component)handler)) continue;
                try { call((T)handler, data); }
                catch (Exception e) { Diagnostics.Log.Exception(e); }
            }
        }
        finally { list.RemoveRange(start, end - start); }
        return end > start;
    }

    /// <summary>Sends to the nearest handler from <paramref name="root"/> upwards; returns the object that took it, or none.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? root, PointerEventData data, Action<T, PointerEventData> call)
        where T : class, IEventSystemHandler
    {
        var handler = GetEventHandler<T>(root);
        if (!handler) return null;
        Execute(handler, data, call);
        return handler;
    }

    private static bool IsLive(Component c) => c && (c is not Behaviour b || b.IsActiveAndEnabled);
}
