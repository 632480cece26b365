namespace QueltCore.Game.Enums;

/// <summary>The pop-up layers: below the menu, above the menu, above the windows.</summary>
public enum PopUpContainerType
{
    UnderMenu = 0,
    OverMenu = 1,
    OverWindow = 2,
}
