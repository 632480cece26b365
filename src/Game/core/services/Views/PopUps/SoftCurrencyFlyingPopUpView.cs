namespace QueltCore.Game.Views.UI.PopUps.GameCurrency;

/// <summary>The flying icon of the Soft currency.</summary>
public class SoftCurrencyFlyingPopUpView : GameCurrencyFlyingPopUpView;
