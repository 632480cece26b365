using Engine.Core;

namespace QueltCore.Game.Views.UI.Controls.UpgradePropertyViews.Elements;

/// <summary>One aspect of an upgrade row. The row sets <see cref="_view"/> before <see cref="InitInternal"/> and then validates every element.</summary>
public abstract class UpgradePropertyViewElement : Behaviour
{
    protected UpgradePropertyView _view = null!;

    public UpgradePropertyView view => _view;

    public void Init(UpgradePropertyView view)
    {
        _view = view;
        InitInternal();
    }

    public virtual void InitInternal() { }

    public abstract void Validate(bool animate);

    public virtual void OnUpgrade() { }

    public virtual void OnLevelUp() { }
}
