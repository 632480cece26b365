/*
 * Joins the prefix and the model's current value on each row refresh, formatting with the current
 * culture, so decimal separators follow it.
 */
using System.Globalization;
using Engine.UI;

namespace QueltCore.Game.Views.UI.Controls.UpgradePropertyViews.Elements;

/// <summary>A prefix and the upgrade's current value.</summary>
public class ValueElementUpv : UpgradePropertyViewElement
{
    public string _prefix = "";
    public Text _text = null!;

    public override void Validate(bool animate) =>
        _text.Value = string.Format(CultureInfo.CurrentCulture, "{0}{1}", _prefix, _view.model.value);
}
