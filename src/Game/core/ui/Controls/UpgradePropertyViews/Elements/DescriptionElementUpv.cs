/*
 * Copies the description from the upgrade's config into the label on each row refresh, ignoring
 * the animate flag.
 */
using System.Globalization;
using Engine.UI;

namespace QueltCore.Game.Views.UI.Controls.UpgradePropertyViews.Elements;

/// <summary>The upgrade's description.</summary>
public class DescriptionElementUpv : UpgradePropertyViewElement
{
    public Text _text = null!;

    public override void Validate(bool animate) => _text.Value = _view.model.dataConfig.description;
}
