namespace QueltCore.Game.Views.UI.Windows.OverlayScreens;

/// <summary>An overlay screen that shows how far a load has come.</summary>
public abstract class ProgressOverlayScreen : OverlayScreen
{
    /// <param name="value">Share done, 0 to 1.</param>
    public abstract override void SetProgress(float value);
}
