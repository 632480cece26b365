using GameCore.GameScene.Configs;

namespace GameCore.GameScene.Rewards;

/// <summary>The character as the reward draw uses it: its own upgrade offers, its weapons and applying an upgrade.</summary>
public interface IRewardPlayer
{
    UpgradeDataBase UpgradeData { get; }

    IRewardWeaponController WeaponController { get; }

    void Upgrade(UpgradeDataBase.UpgradeData upgradeData);
}
