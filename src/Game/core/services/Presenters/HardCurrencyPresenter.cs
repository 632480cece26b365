using Engine.Injection;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Views.UI.PopUps.GameCurrency;

namespace QueltCore.Game.Presenters.Currencies;

/// <summary>The Hard currency's presenter.</summary>
public class HardCurrencyPresenter : GameCurrencyPresenter
{
    [Inject] public PlayerHardCurrencyCollectModel playerCollectModel { get; set; } = null!;

    public override GameCurrencyCollectModel collectModel => playerCollectModel;

    public override (Type type, string? id) GetPopUpData() => (typeof(HardCurrencyFlyingPopUpView), null);
}
