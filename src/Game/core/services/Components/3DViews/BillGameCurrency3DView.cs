namespace QueltCore.Game.Components.GameCurrencies._3DViews;

/// <summary>A bill: a currency piece with no pick-up effect.</summary>
public class BillGameCurrency3DView : GameCurrency3DView;
