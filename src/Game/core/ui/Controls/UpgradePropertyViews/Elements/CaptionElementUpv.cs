using System.Globalization;
using Engine.UI;

namespace QueltCore.Game.Views.UI.Controls.UpgradePropertyViews.Elements;

/// <summary>The upgrade's caption followed by a fixed suffix.</summary>
public class CaptionElementUpv : UpgradePropertyViewElement
{
    public Text _text = null!;
    public string _suffix = "";

    public override void Validate(bool animate) => _text.Value = _view.model.dataConfig.caption + _suffix;
}
