using Engine.Injection;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Views.UI.PopUps.GameCurrency;

namespace QueltCore.Game.Presenters.Currencies;

/// <summary>The XP currency's presenter.</summary>
public class XPCurrencyPresenter : GameCurrencyPresenter
{
    [Inject] public PlayerXPCurrencyCollectModel playerCollectModel { get; set; } = null!;

    public override GameCurrencyCollectModel collectModel => playerCollectModel;

    public override (Type type, string? id) GetPopUpData() => (typeof(XPCurrencyFlyingPopUpView), null);
}
