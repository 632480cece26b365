using Engine.Injection;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Presenters.Currencies;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;

namespace QueltCore.Game.Controllers.Currencies.DonateButton;

/// <summary>Donate buttons of the Ticket currency.</summary>
public class TicketCurrencyDonateButtonsController : GameCurrencyDonateButtonsController
{
    [Inject] public TicketCurrencyPresenter ticketPresenter { get; set; } = null!;
    [Inject] public PlayerTicketCurrencyCollectModel ticketCollectModel { get; set; } = null!;

    public override GameCurrencyPresenter presenter => ticketPresenter;

    public override GameCurrencyCollectModel collectModel => ticketCollectModel;

    public override GameCurrencyGCSModule? settings => GameCoreNewSettings.def is { } s && s.IsTicketCurrencyModuleAdded() ? s.ticketCurrency : null;
}
