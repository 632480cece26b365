/*
 * Closes the generic base over the soft currency types, so taps spend from the player's soft
 * collect model.
 */
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Presenters.Currencies;
using QueltCore.Game.Settings.Modules;

namespace QueltCore.Game.Controllers.Currencies.DonateButton;

/// <summary>Donate buttons of the Soft currency.</summary>
public class SoftCurrencyDonateButtonsController : GameCurrencyDonateButtonsController<SoftCurrencyPresenter, PlayerSoftCurrencyCollectModel>
{
    /// <summary>
    /// A spawned button keeps the config found here, since its click handler captures it.
    /// </summary>
    public override GameCurrencyGCSModule? settings => GameCurrencyModules.soft;
}
