namespace QueltCore.Game.Views.UI.Containers;

public class PopUpContainerOverMenu : PopUpContainer;
