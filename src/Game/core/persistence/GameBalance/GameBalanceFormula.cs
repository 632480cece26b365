namespace QueltCore.Game.GameBalance;

/// <summary>How a balance progression turns a level into a value. 0 is no member: a record never edited.</summary>
public enum GameBalanceFormula
{
    Exponent = 1,
    Plus = 2,
    Minus = 3,
    Preset = 4,
}
