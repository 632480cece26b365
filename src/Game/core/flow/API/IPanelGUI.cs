using QueltSignals;

namespace QueltCore.Game.API;

/// <summary>
/// An immediate-mode panel. <see cref="onDraw"/> is dispatched with the width and height of the drawing area each
/// time the panel lays out its sections; every subscriber draws its own section, higher priorities first.
/// </summary>
public interface IPanelGUI
{
    bool active { get; }
    void SetActive(bool value);
    void OnGUI();
    TheSignal<float, float> onDraw { get; }
    TheSignal onShow { get; }
    TheSignal onHide { get; }
}
