using Engine.Core;

namespace QueltCore.Game.Views.UI.Windows.OverlayScreens;

/// <summary>The break screen around an interstitial advert; its content shows only while the advert is due.</summary>
public class InterstitialOverlayScreen : OverlayScreen
{
    public GameObject? _content;

    public void ShowContent(bool value)
    {
        if (_content) _content!.SetActive(value);
    }
}
