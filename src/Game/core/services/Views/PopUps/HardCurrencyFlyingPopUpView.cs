namespace QueltCore.Game.Views.UI.PopUps.GameCurrency;

/// <summary>The flying icon of the Hard currency.</summary>
public class HardCurrencyFlyingPopUpView : GameCurrencyFlyingPopUpView;
