/*
 * Copies the config's icon to the image on each row refresh, at once even when animated.
 */
using Engine.UI;

namespace QueltCore.Game.Views.UI.Controls.UpgradePropertyViews.Elements;

/// <summary>The upgrade's icon.</summary>
public class IconElementUpv : UpgradePropertyViewElement
{
    public Image _image = null!;

    public override void Validate(bool animate) => _image.Sprite = _view.model.dataConfig.icon;
}
