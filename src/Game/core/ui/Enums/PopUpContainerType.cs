namespace QueltCore.Game.Enums;

/// <summary>The pop-up layers, from the lowest.</summary>
public enum PopUpContainerType
{
    UnderMenu = 0,
    OverMenu = 1,
    OverWindow = 2,
}
