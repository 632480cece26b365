/*
 * Passes values straight to the icon and label components; both must be assigned beforehand, since
 * the setters don't check for null.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace QueltCore.Game.Views.UI.Controls.DataPanels;

/// <summary>A panel that shows an icon and one label.</summary>
public class IconLabelDataPanel : Behaviour
{
    public Image _icon = null!;
    public Text _txtLabel = null!;

    public Image icon => _icon;

    public Text txtLabel => _txtLabel;

    public void SetIcon(Sprite sprite) => _icon.Sprite = sprite;

    public void SetLabel(string value) => _txtLabel.Value = value;
}
