using Engine.UI;

namespace QueltCore.Game.Views.UI.Controls.UpgradePropertyViews.Elements;

/// <summary>A prefix and the value's unit; the label is hidden when the value has no unit.</summary>
public class ValueMeasuringUnitElementUpv : UpgradePropertyViewElement
{
    public string _prefix = "";
    public Text _text = null!;

    public override void Validate(bool animate)
    {
        var unit = _view.model.valueMeasuringUnit;
        var has = !string.IsNullOrEmpty(unit);
        _text.GameObject.SetActive(has);
        if (has) _text.Value = _prefix + unit;
    }
}
