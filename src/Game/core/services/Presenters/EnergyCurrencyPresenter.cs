using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Views.UI.PopUps.GameCurrency;

namespace QueltCore.Game.Presenters.Currencies;

/// <summary>The Energy currency's presenter.</summary>
public class EnergyCurrencyPresenter : GameCurrencyPresenter<PlayerEnergyCurrencyCollectModel, EnergyCurrencyFlyingPopUpView>;
