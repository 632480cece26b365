/*
 * Clicks and both setters funnel into one method that stores the state, syncs the check mark, then
 * notifies listeners of a real change unless told not to.
 */
using Engine.Events;

namespace Engine.UI;

/// <summary>An on/off switch: a click flips it; <see cref="Graphic"/> (the check mark) is enabled while on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn = true;
    private Graphic? _graphic;

    [field: NonSerialized] public UiEvent<bool> OnValueChanged { get; } = new();

    public Graphic? Graphic { get => _graphic; set { _graphic = value; UpdateGraphic(); } }

    public bool IsOn { get => _isOn; set => Set(value, true); }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != InputButton.Left || !IsActiveAndEnabled || !IsInteractable()) return;
        IsOn = !_isOn;
    }

    private void Set(bool value, bool notify)
    {
        // Must be compared before the field is overwritten; setting true while already on gives
        // false, so no event is raised.
        bool changed = value != _isOn;
        _isOn = value;
        // Runs before the event so listeners find the graphic matching IsOn.
        UpdateGraphic();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    private void UpdateGraphic()
    {
        if (_graphic) _graphic!.Enabled = _isOn;
    }
}
