using QueltCore.Game.SaveProperties.Api;
using QueltCore.Game.Views.UI.Controls.SwitchButtons;
using QueltSignals;

namespace QueltCore.Game.Views.UI.Controls;

/// <summary>
/// Wires one settings switch: shown only when available; a flip raises the switch's signal with the new state (the
/// settings controller saves it) and plays the click sound; the initial state comes from the saved preference and is
/// placed without animation.
/// </summary>
public static class UserSettingsSwitch
{
    public static void Wire(SwitchButton switchButton, bool available, BaseSaveProperty<bool> saved, ASignal<bool> signal,
        IButtonUiClickSfxPlayer? clickSfx)
    {
        switchButton.GameObject.SetActive(available);
        if (!available) return;
        switchButton.onChange.On(s =>
        {
            signal.Dispatch(s.on);
            clickSfx?.Play();
        });
        switchButton.on = saved.value;
        switchButton.Validate(false);
    }
}
