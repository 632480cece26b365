/*
 * Turns pointer events and the interactable check into a selection state, and that state into a
 * tint on the target graphic. The handlers only record whether the pointer is down or inside, then
 * call ApplyState, which derives the state afresh and moves the fade along. Update makes the same
 * call, which advances a running fade and picks up canvas group changes that no handler reports. A
 * subclass overriding one of these methods must call the base version.
 */
using Engine.Core;
using Engine.Events;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// Base of the interactive widgets. It is interactable when its own flag is on and every canvas group above it
/// allows interaction. With a colour-tint transition the target graphic's <see cref="Graphic.TintColor"/> fades,
/// on unscaled time, to the tint of the current state (pressed while a pointer pressed on it is held over it).
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;
    [NonSerialized] private bool _pointerDown;
    [NonSerialized] private bool _pointerInside;
    [NonSerialized] private Color _fadeFrom = Color.White;
    [NonSerialized] private float _fadeTime;
    /// <summary>
    /// State the current fade leads to; -1 stands for none shown yet, so the next ApplyState begins
    /// a new fade.
    /// </summary>
    [NonSerialized] private SelectionState _shown = (SelectionState)(-1);

    public bool Interactable { get => _interactable; set { _interactable = value; ApplyState(false); } }

    public Graphic? TargetGraphic { get; set; }

    public SelectionTransition Transition { get; set; } = SelectionTransition.ColorTint;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>Own flag and every canvas group above.</summary>
    public bool IsInteractable() => _interactable && CanvasGroup.IsInteractable(Transform);

    /// <summary>
    /// Disabled wins over a held pointer. A press moved off the widget reads as Normal, and as
    /// Pressed again on return, because leaving does not clear _pointerDown.
    /// </summary>
    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : _pointerDown && _pointerInside ? SelectionState.Pressed
        : _pointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != InputButton.Left) return;
        _pointerDown = true;
        // A press counts as inside even when no enter event came first; otherwise it would not
        // read as Pressed.
        _pointerInside = true;
        ApplyState(false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != InputButton.Left) return;
        _pointerDown = false;
        ApplyState(false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        ApplyState(false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        ApplyState(false);
    }

    protected override void OnEnable() => ApplyState(true);

    protected override void OnDisable()
    {
        _pointerDown = _pointerInside = false;
        var g = TargetGraphic;
        if (g) g!.TintColor = Color.White;
        _shown = (SelectionState)(-1);
    }

    protected override void Update() => ApplyState(false);

    private void ApplyState(bool instant)
    {
        var g = TargetGraphic;
        if (Transition != SelectionTransition.ColorTint || !g) return;
        var state = CurrentState;
        var colors = Colors;
        var target = state switch
        {
            SelectionState.Pressed => colors.PressedColor,
            SelectionState.Highlighted => colors.HighlightedColor,
            SelectionState.Disabled => colors.DisabledColor,
            _ => colors.NormalColor,
        } * colors.ColorMultiplier;
        if (state != _shown)
        {
            _shown = state;
            // Starting from the tint on screen, not the old state's colour, keeps an interrupted
            // fade from jumping.
            _fadeFrom = g!.TintColor;
            _fadeTime = 0f;
        }
        else _fadeTime += Time.UnscaledDeltaTime;
        // With a duration of 0.1 and 0.025 elapsed, t is 0.25; the test for zero also avoids a
        // division by it.
        float t = instant || colors.FadeDuration <= 0f ? 1f : Mathf.Clamp01(_fadeTime / colors.FadeDuration);
        g!.TintColor = Color.Lerp(_fadeFrom, target, t);
    }
}
