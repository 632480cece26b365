/*
 * Supplies the hard currency types and module; spawning, the balance check and the spending all
 * run in the base classes.
 */
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Presenters.Currencies;
using QueltCore.Game.Settings.Modules;

namespace QueltCore.Game.Controllers.Currencies.DonateButton;

/// <summary>Donate buttons of the Hard currency.</summary>
public class HardCurrencyDonateButtonsController : GameCurrencyDonateButtonsController<HardCurrencyPresenter, PlayerHardCurrencyCollectModel>
{
    /// <summary>
    /// Spawn searches this module for the config by id; a null module gives no button.
    /// </summary>
    public override GameCurrencyGCSModule? settings => GameCurrencyModules.hard;
}
