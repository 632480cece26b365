using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Views.UI.PopUps.GameCurrency;

namespace QueltCore.Game.Presenters.Currencies;

/// <summary>The Hard currency's presenter.</summary>
public class HardCurrencyPresenter : GameCurrencyPresenter<PlayerHardCurrencyCollectModel, HardCurrencyFlyingPopUpView>;
