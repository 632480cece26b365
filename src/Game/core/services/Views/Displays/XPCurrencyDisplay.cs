/*
 * Supplies the XP presenter type, module and signal; showing, hiding and the not-enough reaction
 * run in the base display.
 */
using QueltCore.Game.Misc;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Presenters.Currencies;
using QueltCore.Game.Settings.Modules;

namespace QueltCore.Game.Views.UI.Controls.Currencies.Displays;

/// <summary>A display of the XP currency.</summary>
public class XPCurrencyDisplay : GameCurrencyDisplay<XPCurrencyPresenter>
{
    public override GameCurrencyGCSModule? _settings => GameCurrencyModules.xp;

    /// <summary>
    /// Follows the pulse and any pop-up, whether or not the module has a pop-up text.
    /// </summary>
    protected override void DispatchNotEnough() => hub.Get<QCSgnl.GameCurrencySignals.NoEnoughXp>().Dispatch();
}
