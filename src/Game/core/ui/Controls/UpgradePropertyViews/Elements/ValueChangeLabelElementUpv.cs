using Engine.UI;

namespace QueltCore.Game.Views.UI.Controls.UpgradePropertyViews.Elements;

/// <summary>
/// A label for the direction of the next level's change. As shipped, a rise shows <see cref="_labelNegative"/> and a
/// fall <see cref="_labelPositive"/> (rows are authored against that reading); no change shows <see cref="_labelNoChange"/>.
/// </summary>
public class ValueChangeLabelElementUpv : UpgradePropertyViewElement
{
    public string? _labelNegative;
    public string? _labelPositive;
    public string? _labelNoChange;
    public Text _text = null!;

    public override void Validate(bool animate)
    {
        var delta = _view.model.nextValueDelta;
        _text.Value = (delta == 0 ? _labelNoChange : delta > 0 ? _labelNegative : _labelPositive) ?? "";
    }
}
