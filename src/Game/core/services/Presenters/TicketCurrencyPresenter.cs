using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Views.UI.PopUps.GameCurrency;

namespace QueltCore.Game.Presenters.Currencies;

/// <summary>The Ticket currency's presenter.</summary>
public class TicketCurrencyPresenter : GameCurrencyPresenter<PlayerTicketCurrencyCollectModel, TicketCurrencyFlyingPopUpView>;
