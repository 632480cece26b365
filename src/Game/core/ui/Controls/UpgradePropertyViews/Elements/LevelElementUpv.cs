using System.Globalization;
using Engine.UI;

namespace QueltCore.Game.Views.UI.Controls.UpgradePropertyViews.Elements;

/// <summary>
/// A prefix and the upgrade's level, or a fixed label at the maximum level when <see cref="_applyLabelWhenMax"/>.
/// With <see cref="_dontShowWhenOnlyOneLevel"/> the element hides itself for upgrades whose maximum level is 2.
/// </summary>
public class LevelElementUpv : UpgradePropertyViewElement
{
    public string _prefix = "";
    public Text _text = null!;
    public bool _dontShowWhenOnlyOneLevel;
    public bool _applyLabelWhenMax;
    public string _labelWhenMax = "MAX";

    public bool IsApplyLabelWhenMax() => _applyLabelWhenMax;

    public override void Validate(bool animate)
    {
        var model = _view.model;
        if (_dontShowWhenOnlyOneLevel)
        {
            var shown = model.maxLevel != 2;
            GameObject.SetActive(shown);
            if (!shown) return;
        }
        _text.Value = _applyLabelWhenMax && model.isMaxLevel
            ? _labelWhenMax
            : string.Format(CultureInfo.CurrentCulture, "{0}{1}", _prefix, model.level);
    }
}
