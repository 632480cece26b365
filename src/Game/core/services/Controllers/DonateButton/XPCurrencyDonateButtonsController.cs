/*
 * Selects the XP presenter, model and module for the inherited flow, in which a tap lowers the XP
 * total.
 */
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Presenters.Currencies;
using QueltCore.Game.Settings.Modules;

namespace QueltCore.Game.Controllers.Currencies.DonateButton;

/// <summary>Donate buttons of the XP currency.</summary>
public class XPCurrencyDonateButtonsController : GameCurrencyDonateButtonsController<XPCurrencyPresenter, PlayerXPCurrencyCollectModel>
{
    /// <summary>
    /// Evaluated on each access, not cached, so every Spawn uses the module current then.
    /// </summary>
    public override GameCurrencyGCSModule? settings => GameCurrencyModules.xp;
}
