namespace QueltCore.Game.Views.UI.Containers;

/// <summary>Pop-ups above the menus, below the windows.</summary>
public class PopUpContainerOverMenu : PopUpContainer;
