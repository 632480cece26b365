namespace QueltCore.Game.Views.UI.Containers;

/// <summary>Pop-ups above the windows.</summary>
public class PopUpContainerOverWindow : PopUpContainer;
