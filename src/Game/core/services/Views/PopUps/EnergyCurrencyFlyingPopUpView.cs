namespace QueltCore.Game.Views.UI.PopUps.GameCurrency;

/// <summary>The flying icon of the Energy currency.</summary>
public class EnergyCurrencyFlyingPopUpView : GameCurrencyFlyingPopUpView;
