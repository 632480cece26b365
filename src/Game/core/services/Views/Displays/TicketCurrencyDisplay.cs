/*
 * Gives the base display the ticket module and signal, while the injected ticket presenter is what
 * it registers with in Construct.
 */
using QueltCore.Game.Misc;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Presenters.Currencies;
using QueltCore.Game.Settings.Modules;

namespace QueltCore.Game.Views.UI.Controls.Currencies.Displays;

/// <summary>A display of the Ticket currency.</summary>
public class TicketCurrencyDisplay : GameCurrencyDisplay<TicketCurrencyPresenter>
{
    /// <summary>
    /// Read anew on each access and not cached here; null also means no not-enough pop-up.
    /// </summary>
    public override GameCurrencyGCSModule? _settings => GameCurrencyModules.ticket;

    protected override void DispatchNotEnough() => hub.Get<QCSgnl.GameCurrencySignals.NoEnoughTickets>().Dispatch();
}
