using QueltCore.Game.Enums;

namespace QueltCore.Game.Views.UI.Containers;

/// <summary>Pop-ups above the menus, below the windows.</summary>
public class PopUpContainerOverMenu : PopUpContainer
{
    public override UILayer? layer => UILayer.OverMenu;
}
