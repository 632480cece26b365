namespace QueltCore.Game.Views.UI.Containers;

public class PopUpContainerOverWindow : PopUpContainer;
