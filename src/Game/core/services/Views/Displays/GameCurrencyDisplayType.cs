namespace QueltCore.Game.Views.UI.Controls.Currencies.Displays;

/// <summary>Which figure of its currency a display shows.</summary>
public enum GameCurrencyDisplayType
{
    Earned = 0,
    Collected = 1,
    Total = 2,
}
