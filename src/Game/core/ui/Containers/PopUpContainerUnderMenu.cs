namespace QueltCore.Game.Views.UI.Containers;

/// <summary>Pop-ups below the menus.</summary>
public class PopUpContainerUnderMenu : PopUpContainer;
