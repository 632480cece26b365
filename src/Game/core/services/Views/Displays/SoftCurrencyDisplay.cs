/*
 * Plugs the soft currency into the base display, which registers with the injected presenter or
 * deactivates the object without one.
 */
using QueltCore.Game.Misc;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Presenters.Currencies;
using QueltCore.Game.Settings.Modules;

namespace QueltCore.Game.Views.UI.Controls.Currencies.Displays;

/// <summary>A display of the Soft currency.</summary>
public class SoftCurrencyDisplay : GameCurrencyDisplay<SoftCurrencyPresenter>
{
    /// <summary>
    /// While this is null, a changed amount neither hides nor shows the display.
    /// </summary>
    public override GameCurrencyGCSModule? _settings => GameCurrencyModules.soft;

    protected override void DispatchNotEnough() => hub.Get<QCSgnl.GameCurrencySignals.NoEnoughSoft>().Dispatch();
}
