using Engine.Injection;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Views.UI.PopUps.GameCurrency;

namespace QueltCore.Game.Presenters.Currencies;

/// <summary>The Ticket currency's presenter.</summary>
public class TicketCurrencyPresenter : GameCurrencyPresenter
{
    [Inject] public PlayerTicketCurrencyCollectModel playerCollectModel { get; set; } = null!;

    public override GameCurrencyCollectModel collectModel => playerCollectModel;

    public override (Type type, string? id) GetPopUpData() => (typeof(TicketCurrencyFlyingPopUpView), null);
}
