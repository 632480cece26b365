using System.Globalization;
using Engine.UI;

namespace QueltCore.Game.Views.UI.Controls.UpgradePropertyViews.Elements;

/// <summary>What the next level adds, after a prefix and an optional plus sign; hidden when the next level adds nothing.</summary>
public class ValueChangeAmountElementUpv : UpgradePropertyViewElement
{
    public string _prefix = "";
    public bool _setPlusSignIfPositive;
    public Text _text = null!;

    public override void Validate(bool animate)
    {
        var delta = _view.model.nextValueDelta;
        var amount = string.Format(CultureInfo.CurrentCulture, "{0}", delta);
        if (delta > 0 && _setPlusSignIfPositive) amount = "+" + amount;
        _text.Value = _prefix + amount;
        _text.GameObject.SetActive(delta != 0);
    }
}
