namespace QueltCore.Game.Views.UI.Windows.Level;

/// <summary>A window shown when a level ends; its showing ends the scene's play state.</summary>
public interface ILevelEndWindow : IUIWindow
{
}
