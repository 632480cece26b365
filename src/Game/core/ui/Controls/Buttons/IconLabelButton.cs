using Engine.UI;

namespace QueltCore.Game.Views.UI.Controls.Buttons;

/// <summary>A label button with an icon.</summary>
public class IconLabelButton : LabelButton
{
    public Image _imgIcon = null!;

    public Image imgIcon => _imgIcon;
}
