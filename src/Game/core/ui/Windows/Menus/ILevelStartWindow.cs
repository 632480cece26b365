namespace QueltCore.Game.Views.UI.Windows.Menus;

/// <summary>The window a level starts behind; hiding it is what starts play.</summary>
public interface ILevelStartWindow : IUIWindow
{
    void Hide();
}
