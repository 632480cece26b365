namespace QueltCore.Game.Views.UI.PopUps.GameCurrency;

/// <summary>The flying icon of the Ticket currency.</summary>
public class TicketCurrencyFlyingPopUpView : GameCurrencyFlyingPopUpView;
