using Engine.UI;

namespace QueltCore.Game.Views.UI.Windows.OverlayScreens;

/// <summary>A progress screen filling a disc under a label.</summary>
public class DiscLabelTimerOverlayScreen : LabelProgressOverlayScreen
{
    public Image? _disc;
    public Text? _txtLabel;

    public override void SetProgress(float value)
    {
        if (_disc) _disc!.FillAmount = value;
    }

    public override void SetLabel(string value)
    {
        if (_txtLabel) _txtLabel!.Value = value;
    }
}
