namespace QueltCore.Game.Views.UI;

/// <summary>Screen edges a world-space converter keeps its element inside.</summary>
[Flags]
public enum Borders
{
    None = 0,
    Left = 1,
    Right = 2,
    Top = 4,
    Bottom = 8,
}
