using Engine.Mathematics;
using Engine.UI;

namespace QueltCore.Game.Views.UI.Controls.UpgradePropertyViews.Elements;

/// <summary>Gives a label the locked colour while the upgrade is locked, and its own colour back afterwards.</summary>
public class LockedTextColorSwitchElementUpv : LockedElementUpv
{
    public Text _text = null!;
    public Color _lockedColor = Color.Gray;
    private Color _originalColor;

    public override void InitInternal() => _originalColor = _text.Color;

    public override void Validate(bool animate) => _text.Color = isLocked ? _lockedColor : _originalColor;
}
