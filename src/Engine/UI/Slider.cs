/*
 * Keeps a number within a range and ties it to the anchors of a fill and a handle. Property writes
 * and pointer input both end in Set, which limits the value, redraws, and raises the event if the
 * value changed. A press or drag goes through FollowPointer, which turns the pointer's place on
 * the track into a fraction and assigns NormalizedValue. The base class handles only the tint, so
 * the pointer methods here check button, enabled state and interactability themselves.
 */
using System.Numerics;
using Engine.Events;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> (rounded when <see cref="WholeNumbers"/>),
/// shown by stretching <see cref="FillRect"/>'s anchors and placing <see cref="HandleRect"/>'s anchors along the
/// direction. Pressing or dragging sets the value from the pointer's place in the handle's (else the fill's)
/// parent rectangle. While not interactable it is a display only: pointers change nothing.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private bool _wholeNumbers;
    private float _value;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;
    private SliderDirection _direction;

    [field: NonSerialized] public UiEvent<float> OnValueChanged { get; } = new();

    public RectTransform? FillRect { get => _fillRect; set { _fillRect = value; UpdateVisuals(); } }
    public RectTransform? HandleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }
    public SliderDirection Direction { get => _direction; set { _direction = value; UpdateVisuals(); } }
    /// <summary>
    /// Moving a limit re-clamps the value at once and may notify. With value 0 in 0..1, setting the
    /// minimum to 10 first gives 1 (the limits are sorted), and then setting the maximum to 20
    /// gives 10: two events.
    /// </summary>
    public float MinValue { get => _minValue; set { _minValue = value; Set(_value, true); } }
    public float MaxValue { get => _maxValue; set { _maxValue = value; Set(_value, true); } }
    public bool WholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, true); } }

    public float Value { get => _value; set => Set(value, true); }

    public float NormalizedValue
    {
        // An empty range has no fraction to compute and reads as 0.
        get => Mathf.Approximately(_minValue, _maxValue) ? 0f : Mathf.InverseLerp(_minValue, _maxValue, _value);
        set => Value = Mathf.Lerp(_minValue, _maxValue, value);
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    private int Axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void Set(float input, bool notify)
    {
        // Math.Clamp throws when its minimum exceeds its maximum, so the limits are sorted first.
        float lo = MathF.Min(_minValue, _maxValue), hi = MathF.Max(_minValue, _maxValue);
        float v = Math.Clamp(input, lo, hi);
        // Ties go to the even number: 2.5 becomes 2 and 3.5 becomes 4.
        if (_wholeNumbers) v = MathF.Round(v);
        bool changed = v != _value;
        _value = v;
        // Anchors move before the event, so listeners see the new value already drawn.
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        int axis = Axis;
        if (_fillRect)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // At n = 0.25 the fill spans 0 to 0.25 along the axis, or 0.75 to 1 when reversed.
            if (Reversed) min = min.With(axis, 1f - n); else max = max.With(axis, n);
            _fillRect!.AnchorMin = min;
            _fillRect.AnchorMax = max;
        }
        if (_handleRect)
        {
            float at = Reversed ? 1f - n : n;
            // Both anchors share one point along the axis and span the parent fully across it.
            var min = Vector2.Zero.With(axis, at);
            var max = Vector2.One.With(axis, at);
            _handleRect!.AnchorMin = min;
            _handleRect.AnchorMax = max;
        }
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.Button == InputButton.Left && IsActiveAndEnabled && IsInteractable()) FollowPointer(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button == InputButton.Left && IsActiveAndEnabled && IsInteractable()) FollowPointer(eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    private void FollowPointer(PointerEventData eventData)
    {
        // The parent is measured because the anchors set in UpdateVisuals are fractions of it.
        var track = _handleRect ? _handleRect!.ParentRect : _fillRect ? _fillRect!.ParentRect : null;
        if (track is null) return;
        var g = GetComponent<Graphic>();
        var cam = g is not null ? g.EventCamera : null;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(track, eventData.Position, cam, out var local)) return;
        var r = track.Rect;
        int axis = Axis;
        float size = r.Size.Get(axis);
        if (size <= 0f) return;
        // With the track starting at -100, 200 long, and the pointer at 50, n is 0.75, or 0.25
        // once reversed. Clamping pins a drag past either end to that end.
        float n = Mathf.Clamp01((local.Get(axis) - r.Position.Get(axis)) / size);
        NormalizedValue = Reversed ? 1f - n : n;
    }
}
