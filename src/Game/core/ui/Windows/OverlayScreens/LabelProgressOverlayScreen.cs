namespace QueltCore.Game.Views.UI.Windows.OverlayScreens;

/// <summary>A progress screen with a label.</summary>
public abstract class LabelProgressOverlayScreen : ProgressOverlayScreen
{
    public abstract void SetLabel(string value);
}
