/*
 * Ties the inherited spawn, spend and fly steps to the energy presenter and collect model, which
 * the generic base has injected.
 */
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Presenters.Currencies;
using QueltCore.Game.Settings.Modules;

namespace QueltCore.Game.Controllers.Currencies.DonateButton;

/// <summary>Donate buttons of the Energy currency.</summary>
public class EnergyCurrencyDonateButtonsController : GameCurrencyDonateButtonsController<EnergyCurrencyPresenter, PlayerEnergyCurrencyCollectModel>
{
    /// <summary>
    /// Looked up anew at each Spawn; when null, Spawn logs an error and returns null.
    /// </summary>
    public override GameCurrencyGCSModule? settings => GameCurrencyModules.energy;
}
