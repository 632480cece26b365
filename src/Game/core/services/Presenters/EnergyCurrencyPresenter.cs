using Engine.Injection;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Views.UI.PopUps.GameCurrency;

namespace QueltCore.Game.Presenters.Currencies;

/// <summary>The Energy currency's presenter.</summary>
public class EnergyCurrencyPresenter : GameCurrencyPresenter
{
    [Inject] public PlayerEnergyCurrencyCollectModel playerCollectModel { get; set; } = null!;

    public override GameCurrencyCollectModel collectModel => playerCollectModel;

    public override (Type type, string? id) GetPopUpData() => (typeof(EnergyCurrencyFlyingPopUpView), null);
}
