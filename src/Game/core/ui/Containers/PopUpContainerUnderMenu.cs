namespace QueltCore.Game.Views.UI.Containers;

/// <summary>
/// Pop-ups below the menus: the container has no layer of its own and draws inline in the menus' canvas, so a
/// scene puts it after its touch surface and world labels and before its menus.
/// </summary>
public class PopUpContainerUnderMenu : PopUpContainer;
