using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Views.UI.PopUps.GameCurrency;

namespace QueltCore.Game.Presenters.Currencies;

/// <summary>The XP currency's presenter.</summary>
public class XPCurrencyPresenter : GameCurrencyPresenter<PlayerXPCurrencyCollectModel, XPCurrencyFlyingPopUpView>;
