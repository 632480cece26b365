using QueltCore.Game.DataConfigs;
using QueltCore.Game.Settings;

namespace GameCore.GameScene.Configs;

/// <summary>The price of a reroll of the reward choice: a product and its amount.</summary>
public class LevelRewardData : SettingsSO
{
    public IdDataConfig? _rerollProduct;
    public int _rerollCost;

    public IdDataConfig? RerollProduct => _rerollProduct;
    public int RerollCost => _rerollCost;
}
