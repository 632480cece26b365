namespace QueltCore.Game.Views.UI.PopUps.GameCurrency;

/// <summary>The flying icon of the XP currency.</summary>
public class XPCurrencyFlyingPopUpView : GameCurrencyFlyingPopUpView;
