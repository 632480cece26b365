/*
 * Binds the shared display behaviour to the hard currency by supplying its presenter type,
 * settings module and not-enough signal.
 */
using QueltCore.Game.Misc;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Presenters.Currencies;
using QueltCore.Game.Settings.Modules;

namespace QueltCore.Game.Views.UI.Controls.Currencies.Displays;

/// <summary>A display of the Hard currency.</summary>
public class HardCurrencyDisplay : GameCurrencyDisplay<HardCurrencyPresenter>
{
    public override GameCurrencyGCSModule? _settings => GameCurrencyModules.hard;

    /// <summary>
    /// PlayNotEnoughAnimation calls this last, so the signal goes out even when no pop-up was
    /// shown.
    /// </summary>
    protected override void DispatchNotEnough() => hub.Get<QCSgnl.GameCurrencySignals.NoEnoughHard>().Dispatch();
}
