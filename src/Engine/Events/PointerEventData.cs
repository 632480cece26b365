using System.Numerics;
using Engine.Core;

namespace Engine.Events;

/// <summary>
/// One pointer's event state. The event system keeps a single instance per pointer id from press to release and
/// updates it every frame, so code that kept the press data reads the live position and delta.
/// Positions are screen pixels from the bottom left.
/// </summary>
public sealed class PointerEventData : BaseEventData
{
    public PointerEventData(EventSystem? eventSystem) : base(eventSystem) { }

    public int PointerId { get; set; }

    public Vector2 Position { get; set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>The wheel's turn this frame (y; positive away from the user), on scroll events only.</summary>
    public Vector2 ScrollDelta { get; set; }

    public InputButton Button { get; set; }

    /// <summary>The object that took the press (a down or click handler), or none.</summary>
    public GameObject? PointerPress { get; set; }

    /// <summary>The object that was hit when the press began, whether or not it handles anything.</summary>
    public GameObject? RawPointerPress { get; set; }

    /// <summary>The drag handler found under the press, or none.</summary>
    public GameObject? PointerDrag { get; set; }

    /// <summary>The object the pointer is over (the deepest hovered object).</summary>
    public GameObject? PointerEnter { get; set; }

    /// <summary>The objects that got an enter and have not got their exit yet, deepest first.</summary>
    public List<GameObject> Hovered { get; } = new();

    public RaycastResult PointerCurrentRaycast { get; set; }

    public RaycastResult PointerPressRaycast { get; set; }

    /// <summary>Presses in quick succession on the same object (1 for a single press).</summary>
    public int ClickCount { get; set; }

    /// <summary>Unscaled time of the last press.</summary>
    public float ClickTime { get; set; }

    public bool Dragging { get; set; }

    /// <summary>True from the press until a drag starts elsewhere or the pointer is released.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>When false, a drag starts with the first movement.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>True while the pointer is held down.</summary>
    public bool IsPressed { get; internal set; }

    public bool IsPointerMoving() => Delta.LengthSquared() > 0f;

    public override string ToString() =>
        $"Pointer {PointerId} at {Position} (press {PressPosition}, delta {Delta}), press: {Describe(PointerPress)}, drag: {Describe(PointerDrag)}";

    private static string Describe(GameObject? go) => go ? go!.Name : "none";
}
