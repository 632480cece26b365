using Engine.UI;

namespace QueltCore.Game.Views.UI.Windows.OverlayScreens;

/// <summary>An overlay screen with a label and no progress.</summary>
public class InfiniteOverlayScreen : OverlayScreen
{
    public Text? _txtLabel;

    public void SetLabel(string value)
    {
        if (_txtLabel) _txtLabel!.Value = value;
    }
}
