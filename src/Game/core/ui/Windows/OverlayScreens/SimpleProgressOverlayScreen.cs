namespace QueltCore.Game.Views.UI.Windows.OverlayScreens;

/// <summary>A progress screen that shows no progress.</summary>
public class SimpleProgressOverlayScreen : ProgressOverlayScreen
{
    public override void SetProgress(float value) { }
}
