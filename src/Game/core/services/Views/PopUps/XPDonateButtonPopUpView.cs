namespace QueltCore.Game.Views.UI.PopUps.GameCurrency;

/// <summary>The XP donate button, its own kind so the pop-ups catalogue can give it its own template.</summary>
public class XPDonateButtonPopUpView : GameCurrencyDonateButtonPopUpView;
