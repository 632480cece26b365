using QueltCore.Game.Models;

namespace QueltCore.Game.Views.UI.Controls.UpgradePropertyViews.Elements;

/// <summary>Base of the locked-look switches; refreshing the row does nothing here.</summary>
public abstract class LockedElementUpv : UpgradePropertyViewElement
{
    public override void Validate(bool animate) { }

    protected bool isLocked => _view.model.reveal == UpgradePropertyModel.Reveal.Locked;
}
