using System.Numerics;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Events;

/// <summary>
/// Routes pointers to the objects under them. It is a per-host engine system (not a component): each running host
/// has exactly one, created on first use and run on <see cref="LoopPhase.Input"/>; <see cref="Current"/> is the
/// running host's. Every touch (the mouse is touch 0) gets its own <see cref="PointerEventData"/>, kept from press to
/// release. Each frame the registered raycasters are asked what lies under each pointer; the front-most hit is the
/// target, and each event goes to the nearest handler on that object or its ancestors, which consumes it (ancestors
/// above the handler do not get it). Enter and exit go to every object on the hover path.
/// A click is a press and release whose click handler is the same object, with no drag taken by another object.
/// A frame's wheel turn goes as a scroll event to the nearest scroll handler under the mouse (the held pointer's
/// hit while the primary button is down); over the immediate-mode GUI it reaches nothing.
/// </summary>
public sealed class EventSystem : IEngineSystem
{
    private readonly List<IEventRaycaster> _raycasters = new();
    private readonly Dictionary<int, PointerEventData> _pointers = new();
    private readonly List<RaycastResult> _results = new();
    private readonly List<int> _endedScratch = new();
    private PointerEventData? _scrollData;
    private IDisposable? _hook;

    /// <summary>The running host's event system; none without a host.</summary>
    public static EventSystem? Current => EngineRuntime.Loop?.GetSystem<EventSystem>();

    /// <summary>Pixels a pressed pointer must move before a drag begins.</summary>
    public int PixelDragThreshold { get; set; } = 10;

    /// <summary>Seconds within which a second press on the same object counts as a double click.</summary>
    public float MultiClickTime { get; set; } = 0.3f;

    /// <summary>When false, pointers are not processed (handlers get nothing; pointer data is dropped).</summary>
    public bool Enabled { get; set; } = true;

    public IReadOnlyList<IEventRaycaster> Raycasters => _raycasters;

    void IEngineSystem.Attach(EngineLoop loop) => _hook = loop.AddHook(LoopPhase.Input, Process);

    void IEngineSystem.Detach()
    {
        _hook?.Dispose();
        _hook = null;
        _raycasters.Clear();
        _pointers.Clear();
    }

    /// <summary>Registers a raycaster with the running host's event system (once; later calls are ignored).</summary>
    public static void AddRaycaster(IEventRaycaster raycaster)
    {
        ArgumentNullException.ThrowIfNull(raycaster);
        var es = Current;
        if (es is null || es._raycasters.Contains(raycaster)) return;
        es._raycasters.Add(raycaster);
    }

    public static void RemoveRaycaster(IEventRaycaster raycaster)
    {
        ArgumentNullException.ThrowIfNull(raycaster);
        if (EngineRuntime.Loop is { } loop && loop.TryGetSystem<EventSystem>(out var es)) es._raycasters.Remove(raycaster);
    }

    /// <summary>The live data of a pointer that is down, or none.</summary>
    public PointerEventData? GetPointerData(int pointerId) => _pointers.GetValueOrDefault(pointerId);

    /// <summary>
    /// Whether a pointer is over an object any raycaster reports. For a held pointer this is this frame's hit; for the
    /// mouse (id 0 or -1) while no button is held, a fresh cast at the mouse position.
    /// </summary>
    public bool IsPointerOverGameObject(int pointerId = -1)
    {
        if (_pointers.TryGetValue(pointerId == -1 ? 0 : pointerId, out var data))
            return data.PointerCurrentRaycast.IsValid;
        if (pointerId is not (-1 or 0)) return false;
        var probe = new PointerEventData(this) { PointerId = -1, Position = Input.Input.MousePosition };
        RaycastAll(probe, _results);
        bool over = _results.Count > 0;
        _results.Clear();
        return over;
    }

    /// <summary>
    /// Everything under the pointer, front-most first: higher raycaster priority first; between raycasters, higher
    /// sorting layer, then sorting order; within one raycaster, higher depth, then nearer; remaining ties keep the
    /// order the raycasters reported.
    /// </summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> raycastResults)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        ArgumentNullException.ThrowIfNull(raycastResults);
        raycastResults.Clear();
        for (int i = 0; i < _raycasters.Count; i++)
        {
            int start = raycastResults.Count;
            _raycasters[i].Raycast(eventData, raycastResults);
            for (int k = start; k < raycastResults.Count; k++)
            {
                var r = raycastResults[k];
                r.Module ??= _raycasters[i];
                raycastResults[k] = r;
            }
        }
        for (int k = 0; k < raycastResults.Count; k++)
        {
            var r = raycastResults[k];
            r.Index = k;
            raycastResults[k] = r;
        }
        raycastResults.Sort(CompareResults);
    }

    private static int CompareResults(RaycastResult a, RaycastResult b)
    {
        if (!ReferenceEquals(a.Module, b.Module))
        {
            int pa = a.Module?.SortOrderPriority ?? int.MinValue, pb = b.Module?.SortOrderPriority ?? int.MinValue;
            if (pa != pb) return pb.CompareTo(pa);
            if (a.SortingLayer != b.SortingLayer) return b.SortingLayer.CompareTo(a.SortingLayer);
            if (a.SortingOrder != b.SortingOrder) return b.SortingOrder.CompareTo(a.SortingOrder);
        }
        if (a.Depth != b.Depth) return b.Depth.CompareTo(a.Depth);
        if (a.Distance != b.Distance) return a.Distance.CompareTo(b.Distance);
        return a.Index.CompareTo(b.Index);
    }

    private void Process()
    {
        if (!Enabled)
        {
            if (_pointers.Count > 0) _pointers.Clear();
            return;
        }
        var touches = Input.Input.AllTouches;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            bool began = touch.Phase == Input.TouchPhase.Began;
            bool ended = touch.Phase is Input.TouchPhase.Ended or Input.TouchPhase.Canceled;
            if (!_pointers.TryGetValue(touch.FingerId, out var data))
            {
                if (ended) continue;
                data = new PointerEventData(this) { PointerId = touch.FingerId, Position = touch.Position };
                _pointers[touch.FingerId] = data;
                began = true;
            }
            data.Reset();
            data.Button = InputButton.Left;
            data.Delta = began ? Vector2.Zero : touch.Position - data.Position;
            data.Position = touch.Position;
            RaycastAll(data, _results);
            // The immediate-mode GUI draws over everything: a pointer on one of its boxes reaches nothing below.
            if (Gui.Gui.IsPointerOverGui(data.Position)) _results.Clear();
            data.PointerCurrentRaycast = _results.Count > 0 ? _results[0] : default;
            _results.Clear();
            var over = data.PointerCurrentRaycast.GameObject;

            UpdateHover(data, over);
            if (began) Press(data, over);
            if (ended)
            {
                Release(data, over);
                UpdateHover(data, null);
                _pointers.Remove(touch.FingerId);
            }
            else if (!began) Move(data);
        }
        float wheel = Input.Input.MouseScrollDelta;
        if (wheel != 0f) Scroll(wheel);
        // Pointers whose touch vanished without an end phase (host reset, focus loss) are released in place.
        _endedScratch.Clear();
        foreach (var id in _pointers.Keys)
        {
            bool seen = false;
            for (int i = 0; i < touches.Count && !seen; i++) seen = touches[i].FingerId == id;
            if (!seen) _endedScratch.Add(id);
        }
        foreach (var id in _endedScratch)
        {
            var data = _pointers[id];
            Release(data, null);
            UpdateHover(data, null);
            _pointers.Remove(id);
        }
    }

    private void Scroll(float wheel)
    {
        var data = _scrollData ??= new PointerEventData(this) { PointerId = -1 };
        data.Reset();
        data.Position = Input.Input.MousePosition;
        data.ScrollDelta = new Vector2(0f, wheel);
        GameObject? over = null;
        if (_pointers.TryGetValue(0, out var held)) over = held.PointerCurrentRaycast.GameObject;
        else if (!Gui.Gui.IsPointerOverGui(data.Position))
        {
            RaycastAll(data, _results);
            if (_results.Count > 0) over = _results[0].GameObject;
            _results.Clear();
        }
        ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.Scroll);
    }

    private void Press(PointerEventData data, GameObject? over)
    {
        data.IsPressed = true;
        data.EligibleForClick = true;
        data.Dragging = false;
        data.Delta = Vector2.Zero;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = data.PointerCurrentRaycast;

        var pressed = ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.PointerDown);
        if (!pressed) pressed = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);

        float now = Time.UnscaledTime;
        if (pressed && pressed == data.PointerPress && now - data.ClickTime < MultiClickTime) data.ClickCount++;
        else data.ClickCount = 1;
        data.ClickTime = now;

        data.PointerPress = pressed;
        data.RawPointerPress = over;
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (data.PointerDrag) ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.InitializePotentialDrag);
    }

    private void Move(PointerEventData data)
    {
        if (!data.PointerDrag) return;
        if (!data.Dragging)
        {
            float moved = (data.Position - data.PressPosition).Length();
            if (data.UseDragThreshold && moved < PixelDragThreshold) return;
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.BeginDrag);
            data.Dragging = true;
            if (data.PointerPress != data.PointerDrag)
            {
                // Another object took the drag: the pressed one is released and gets no click.
                ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUp);
                data.EligibleForClick = false;
                data.PointerPress = null;
                data.RawPointerPress = null;
            }
        }
        if (data.Dragging && data.Delta != Vector2.Zero) ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.Drag);
    }

    private void Release(PointerEventData data, GameObject? over)
    {
        ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUp);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (data.PointerPress && data.PointerPress == clickHandler && data.EligibleForClick)
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerClick);
        if (data.PointerDrag && data.Dragging) ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.EndDrag);
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerDrag = null;
        data.Dragging = false;
        data.IsPressed = false;
    }

    private static void UpdateHover(PointerEventData data, GameObject? target)
    {
        if (target == data.PointerEnter && target) return;
        // Exit every hovered object that is not an ancestor-or-self of the new target, deepest first.
        for (int i = 0; i < data.Hovered.Count; i++)
        {
            var h = data.Hovered[i];
            if (target && h && target!.Transform.IsChildOf(h.Transform)) continue;
            data.Hovered.RemoveAt(i--);
            ExecuteEvents.Execute(h, data, ExecuteEvents.PointerExit);
        }
        data.PointerEnter = target;
        if (!target) return;
        // Enter each object from the target up to the first one already hovered.
        int insert = 0;
        for (var t = target!.Transform; t; t = t.Parent!)
        {
            var go = t.GameObject;
            if (data.Hovered.Contains(go)) break;
            data.Hovered.Insert(insert++, go);
            ExecuteEvents.Execute(go, data, ExecuteEvents.PointerEnter);
        }
    }
}
