using System.Globalization;
using Engine.UI;

namespace QueltCore.Game.Views.UI.Windows.OverlayScreens;

/// <summary>A disc progress screen that also writes the whole percent (halves round to the even neighbour).</summary>
public class DiscTextTimerOverlayScreen : DiscTimerOverlayScreen
{
    public Text? _txtPercent;

    public override void SetProgress(float value)
    {
        base.SetProgress(value);
        if (!_txtPercent) return;
        var percent = Math.Round(value * 100.0, MidpointRounding.ToEven);
        _txtPercent!.Value = string.Format(CultureInfo.InvariantCulture, "{0}%", percent);
    }
}
