using Engine.Core;
using QueltCore.Game.API;
using QueltCore.Game.Models;
using QueltCore.Game.Views.UI.Controls.UpgradePropertyViews.Elements;

namespace QueltCore.Game.Views.UI.Controls.UpgradePropertyViews;

/// <summary>
/// One row of the upgrades list, bound to one upgrade model. Its look is the set of elements on its object and below
/// (inactive ones included), collected once. Every change notification of the model refreshes the row with animation
/// and tells each element that an upgrade happened; the row stops listening when destroyed.
/// </summary>
public class UpgradePropertyView : Behaviour
{
    private List<UpgradePropertyViewElement>? _itemsCached;

    public IUpgradesUIDialog dialog { get; private set; } = null!;

    public UpgradePropertyModel model { get; private set; } = null!;

    public List<UpgradePropertyViewElement> items
    {
        get
        {
            if (_itemsCached is null)
            {
                _itemsCached = new List<UpgradePropertyViewElement>();
                GameObject.GetComponentsInChildren(true, _itemsCached);
            }
            return _itemsCached;
        }
    }

    public void Init(IUpgradesUIDialog upgradesDialog, UpgradePropertyModel upgradeModel)
    {
        dialog = upgradesDialog;
        model = upgradeModel;
        model.onChange.On(OnUpgrade);
        foreach (var item in items) item.Init(this);
        Validate(false);
    }

    public void Validate(bool animate)
    {
        foreach (var item in items) item.Validate(animate);
    }

    public void OnUpgrade(uint code)
    {
        Validate(true);
        foreach (var item in items) item.OnUpgrade();
    }

    public void OnLevelUp()
    {
        foreach (var item in items) item.OnLevelUp();
    }

    protected override void OnDestroy() => model?.onChange.Off(OnUpgrade);
}
