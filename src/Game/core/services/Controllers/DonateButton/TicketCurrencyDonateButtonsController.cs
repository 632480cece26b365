/*
 * Adds just the ticket module to the inherited flow, whose price check and spending use the
 * injected ticket model.
 */
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Presenters.Currencies;
using QueltCore.Game.Settings.Modules;

namespace QueltCore.Game.Controllers.Currencies.DonateButton;

/// <summary>Donate buttons of the Ticket currency.</summary>
public class TicketCurrencyDonateButtonsController : GameCurrencyDonateButtonsController<TicketCurrencyPresenter, PlayerTicketCurrencyCollectModel>
{
    /// <summary>
    /// Null is allowed: Spawn then logs an error and returns null instead of throwing.
    /// </summary>
    public override GameCurrencyGCSModule? settings => GameCurrencyModules.ticket;
}
