namespace QueltCore.Game.Views.UI.Containers;

public class PopUpContainerUnderMenu : PopUpContainer;
