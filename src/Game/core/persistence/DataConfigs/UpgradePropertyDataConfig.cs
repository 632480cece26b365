using Engine.Rendering;
using QueltCore.Game.GameBalance;
using QueltCore.Game.Views.UI.Controls.UpgradePropertyViews;

namespace QueltCore.Game.DataConfigs;

/// <summary>
/// One upgradable property: how its price, value and milestones grow with its level, and how it is shown.
/// <see cref="id"/> is the key of the upgrade's save data. A <see cref="maxLevel"/> below 1 means no maximum.
/// </summary>
public class UpgradePropertyDataConfig : DataConfig
{
    public string id = "";
    public bool enableAppearance = true;
    public bool ownView;
    public UpgradePropertyView? viewPrefab;
    public string caption = "";
    public string description = "";
    public Sprite? icon;
    public int maxLevel = -1;
    public bool enablePrice = true;
    public GameBalancePropertyConfig priceConfig = new();
    public GameBalancePropertyConfig valueConfig = new();
    public bool enableMilestone;
    public GameBalancePropertyConfig? milestoneConfig = new();

    public bool IsOwnView() => ownView;

    public bool IsEnableAppearance() => enableAppearance;

    public bool IsEnablePrice() => enablePrice;

    public bool IsEnableMilestone() => enableMilestone;
}
