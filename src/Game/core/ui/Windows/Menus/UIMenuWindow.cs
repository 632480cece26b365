namespace QueltCore.Game.Views.UI.Windows.Menus;

/// <summary>A window that is part of the scene from its start rather than created by the factory.</summary>
public abstract class UIMenuWindow : UIWindow
{
    /// <summary>Whether the menu is visible when the scene starts.</summary>
    public bool _activeAtStart;
}
