using Engine.Rendering;
using GameCore.GameScene.Progression;
using QueltCore.Game.Settings;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace GameCore.Menu;

/// <summary>
/// The price list entry of one upgrade kind: what a purchase adds to the stored value, its soft-currency price and
/// its price in crystals (an inventory product). Prices do not grow with the level. Authored in content.
/// </summary>
public class UpgradesData : SettingsSO
{
    public UpgradeType _type;
    public float _upgradeAmount;
    public Sprite? _ico;
    public string _description = "";
    public int _cost;
    public ProductDataConfig? _crystalProduct;
    public int _crystalsCost;

    public UpgradeType Type => _type;

    public float UpgradeAmount => _upgradeAmount;

    public Sprite? Ico => _ico;

    public string Description => _description;

    public int Cost => _cost;

    public ProductDataConfig? CrystalProduct => _crystalProduct;

    public int CrystalsCost => _crystalsCost;
}
