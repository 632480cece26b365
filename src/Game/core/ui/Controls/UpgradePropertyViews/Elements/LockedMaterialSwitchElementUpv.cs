using Engine.Rendering;
using Engine.UI;

namespace QueltCore.Game.Views.UI.Controls.UpgradePropertyViews.Elements;

/// <summary>Puts the locked material on an image while the upgrade is locked, and its own material back afterwards.</summary>
public class LockedMaterialSwitchElementUpv : LockedElementUpv
{
    public Image _image = null!;
    public Material? _lockedMat;
    private Material? _originalMat;

    public override void InitInternal() => _originalMat = _image.Material;

    public override void Validate(bool animate) => _image.Material = (isLocked ? _lockedMat : _originalMat) ?? _image.Material;
}
