using Engine.UI;

namespace QueltCore.Game.Views.UI.Controls.Buttons;

/// <summary>The rewarded-video button: the label while a video is ready, the icon and a loading panel while not.</summary>
public class RvButton : IconLabelButton
{
    public RectTransform _loadingPanel = null!;

    public void SetAvailable(bool value)
    {
        txtLabel.GameObject.SetActive(value);
        imgIcon.GameObject.SetActive(!value);
        _loadingPanel.GameObject.SetActive(!value);
    }
}
