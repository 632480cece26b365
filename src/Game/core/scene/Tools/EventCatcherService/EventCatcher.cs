using Engine.Core;
using Engine.Events;
using Engine.UI;
using QueltSignals;

namespace QueltCore.Game.Tools.EventCatcherService;

/// <summary>
/// The scene's touch surface: presses, drags and releases on its rectangle become signals, and the pointers
/// currently down are listed in the order they went down, one entry per pointer id. While any blocker is listed
/// every event is ignored, except that a release still takes its pointer off the list: a finger lifted during a
/// block must not stay listed as down. It counts the presses, releases and drags it passed on, so a listener that
/// comes later (a scene's controllers are injected a few frames after its touch surface is live) can tell that
/// one already happened.
/// </summary>
public class EventCatcher : EventTrigger
{
    /// <summary>A signal carrying the pointer's live event data.</summary>
    public sealed class EventSignal : ASignal<PointerEventData>;

    private readonly List<PointerEventData> _pointers = new();
    private List<object> _blockers = new();
    private RectTransform? _rectTransformCached;
    private Canvas? _canvasCached;

    public EventSignal onDown { get; } = new();
    public EventSignal onUp { get; } = new();
    public EventSignal onDrag { get; } = new();

    /// <summary>While not empty, the catcher ignores every event.</summary>
    public List<object> blockers
    {
        get => _blockers;
        set => _blockers = value ?? new List<object>();
    }

    public int pointerCount => _pointers.Count;

    /// <summary>Presses passed on to <see cref="onDown"/> since the catcher was made.</summary>
    public int downCount { get; private set; }

    /// <summary>Releases passed on to <see cref="onUp"/> since the catcher was made.</summary>
    public int upCount { get; private set; }

    /// <summary>Drags passed on to <see cref="onDrag"/> since the catcher was made.</summary>
    public int dragCount { get; private set; }

    public RectTransform rectTransform
    {
        get
        {
            if (!_rectTransformCached) _rectTransformCached = GetComponent<RectTransform>();
            return _rectTransformCached!;
        }
    }

    /// <summary>The first canvas at or above the catcher.</summary>
    public Canvas canvas
    {
        get
        {
            if (!_canvasCached) _canvasCached = GetComponentInParent<Canvas>(true);
            return _canvasCached!;
        }
    }

    /// <summary>The rectangle's width in canvas units.</summary>
    public float width => rectTransform.Rect.Width;

    /// <summary>The rectangle's height in canvas units.</summary>
    public float height => rectTransform.Rect.Height;

    /// <summary>Canvas units per screen pixel across.</summary>
    public float ratio => width / Screen.Width;

    private bool blocked => _blockers.Count > 0;

    /// <summary>The pointer at <paramref name="index"/> in press order, or none past the end.</summary>
    public PointerEventData? GetPointer(int index) => (uint)index < (uint)_pointers.Count ? _pointers[index] : null;

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (blocked) return;
        base.OnPointerDown(eventData);
        if (IndexOf(eventData.PointerId) < 0) _pointers.Add(eventData);
        downCount++;
        onDown.Dispatch(eventData);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        int index = IndexOf(eventData.PointerId);
        if (index >= 0) _pointers.RemoveAt(index);
        if (blocked) return;
        base.OnPointerUp(eventData);
        upCount++;
        onUp.Dispatch(eventData);
    }

    public override void OnDrag(PointerEventData eventData)
    {
        if (blocked) return;
        base.OnDrag(eventData);
        dragCount++;
        onDrag.Dispatch(eventData);
    }

    private int IndexOf(int pointerId)
    {
        for (int i = 0; i < _pointers.Count; i++)
            if (_pointers[i].PointerId == pointerId) return i;
        return -1;
    }
}
