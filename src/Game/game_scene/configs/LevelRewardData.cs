using QueltCore.Game.DataConfigs;
using QueltCore.Game.Settings;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace GameCore.GameScene.Configs;

/// <summary>The price of a reroll of the reward choice: a product and its amount.</summary>
public class LevelRewardData : SettingsSO
{
    public ProductDataConfig? _rerollProduct;
    public int _rerollCost;

    public ProductDataConfig? RerollProduct => _rerollProduct;
    public int RerollCost => _rerollCost;
}
