using System.Numerics;
using Engine.Core;
using Engine.Events;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// Scrolls <see cref="Content"/> inside <see cref="Viewport"/> (its own rectangle when none) by dragging, on the
/// enabled axes. Normalised positions run 0 (left / bottom edge of the content at the view) to 1 (right / top);
/// content no larger than the view reads 0 and, clamped, sits at the view's top-left. Content is expected to be a
/// child of the viewport. Clamping is applied on every move and once per frame while not dragging.
/// The mouse wheel scrolls it while the pointer is over it: <see cref="ScrollSensitivity"/> view units per notch,
/// the vertical axis when enabled, else the horizontal one. Turning the wheel away from the user shows more of the
/// top (content moves down), or of the left when only horizontal.
/// </summary>
[RequireComponent(typeof(RectTransform))]
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    [NonSerialized] private Vector2 _dragStartLocal;
    [NonSerialized] private Vector2 _contentStart;
    [NonSerialized] private bool _dragging;
    [NonSerialized] private Vector2 _lastNormalized = new(float.NaN);

    [field: NonSerialized] public UiEvent<Vector2> OnValueChanged { get; } = new();

    public RectTransform? Content { get; set; }
    public RectTransform? Viewport { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Clamped;

    /// <summary>View units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 30f;

    public RectTransform ViewRect => Viewport ? Viewport! : GetComponent<RectTransform>()!;

    public bool IsDragging => _dragging;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(0, value); }
    public float VerticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(1, value); }

    /// <summary>The content's bounds in the view's local space (min, max).</summary>
    public (Vector2 Min, Vector2 Max) ContentBounds()
    {
        if (!Content) return (Vector2.Zero, Vector2.Zero);
        Span<Vector3> c = stackalloc Vector3[4];
        Content!.GetWorldCorners(c);
        var view = ViewRect.Transform;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var p = view.InverseTransformPoint(c[i]);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return (min, max);
    }

    private float GetNormalized(int axis)
    {
        if (!Content) return 0f;
        var (min, max) = ContentBounds();
        var view = ViewRect.Rect;
        float contentSize = max.Get(axis) - min.Get(axis);
        float viewSize = view.Size.Get(axis);
        if (contentSize <= viewSize) return 0f;
        return (view.Position.Get(axis) - min.Get(axis)) / (contentSize - viewSize);
    }

    private void SetNormalized(int axis, float value)
    {
        if (!Content) return;
        var (min, max) = ContentBounds();
        var view = ViewRect.Rect;
        float contentSize = max.Get(axis) - min.Get(axis);
        float viewSize = view.Size.Get(axis);
        float room = contentSize - viewSize;
        if (room <= 0f) return;
        if (MovementType == ScrollMovementType.Clamped) value = Mathf.Clamp01(value);
        float wantedMin = view.Position.Get(axis) - value * room;
        MoveContent(Vector2.Zero.With(axis, wantedMin - min.Get(axis)));
        Notify();
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) { }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != InputButton.Left || !IsActiveAndEnabled || !Content) return;
        // From the press point, so the content stays under the finger across the drag threshold.
        if (!ToViewLocal(eventData.PressPosition, out _dragStartLocal)) return;
        _contentStart = Content!.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || !Content || !ToViewLocal(eventData.Position, out var local)) return;
        var delta = local - _dragStartLocal;
        if (!Horizontal) delta.X = 0f;
        if (!Vertical) delta.Y = 0f;
        Content!.AnchoredPosition = _contentStart + delta;
        Clamp();
        Notify();
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !Content) return;
        float turn = eventData.ScrollDelta.Y * ScrollSensitivity;
        if (Vertical) MoveContent(new Vector2(0f, -turn));
        else if (Horizontal) MoveContent(new Vector2(turn, 0f));
        else return;
        Clamp();
        Notify();
    }

    protected override void LateUpdate()
    {
        if (!_dragging) Clamp();
        Notify();
    }

    protected override void OnDisable() => _dragging = false;

    private bool ToViewLocal(Vector2 screen, out Vector2 local)
    {
        var g = GetComponent<Graphic>();
        var cam = g is not null ? g.EventCamera : null;
        return RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, screen, cam, out local);
    }

    private void Clamp()
    {
        if (MovementType != ScrollMovementType.Clamped || !Content) return;
        var (min, max) = ContentBounds();
        var view = ViewRect.Rect;
        var offset = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            float vMin = view.Position.Get(axis), vMax = vMin + view.Size.Get(axis);
            float cMin = min.Get(axis), cMax = max.Get(axis);
            float o;
            if (cMax - cMin <= vMax - vMin) o = axis == 0 ? vMin - cMin : vMax - cMax;
            else if (cMin > vMin) o = vMin - cMin;
            else if (cMax < vMax) o = vMax - cMax;
            else o = 0f;
            offset = offset.With(axis, o);
        }
        if (offset != Vector2.Zero) MoveContent(offset);
    }

    /// <summary>Moves the content by a distance given in view units.</summary>
    private void MoveContent(Vector2 viewDelta)
    {
        var content = Content!;
        var view = ViewRect.Transform;
        var parent = content.Transform.Parent;
        var world = view.TransformVector(new Vector3(viewDelta, 0f));
        var inParent = parent is null ? world : parent.InverseTransformVector(world);
        content.AnchoredPosition += new Vector2(inParent.X, inParent.Y);
    }

    private void Notify()
    {
        var n = NormalizedPosition;
        if (n == _lastNormalized) return;
        _lastNormalized = n;
        OnValueChanged.Invoke(n);
    }
}
