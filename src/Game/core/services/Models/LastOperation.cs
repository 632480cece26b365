namespace QueltCore.Game.Models.GameCurrencies;

/// <summary>Direction of a currency's last change.</summary>
public enum LastOperation
{
    Increase = 0,
    Decrease = 1,
}
