namespace QueltCore.Game.Views.UI.PopUps.GameCurrency;

/// <summary>A flying currency icon; each currency has its own kind so the pop-ups catalogue gives it its own template and icon.</summary>
public abstract class GameCurrencyFlyingPopUpView : PopUpView;
