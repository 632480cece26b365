using Engine.UI;

namespace QueltCore.Game.Views.UI.Windows.OverlayScreens;

/// <summary>A progress screen filling a disc.</summary>
public class DiscTimerOverlayScreen : ProgressOverlayScreen
{
    public Image? _disc;

    public override void SetProgress(float value)
    {
        if (_disc) _disc!.FillAmount = value;
    }
}
