using GameCore.GameScene.Configs;

namespace GameCore.GameScene.Rewards;

/// <summary>A reward that upgrades a held weapon to <see cref="TargetLvl"/>.</summary>
public class WeaponUpgradeRewardData : RewardDataBase
{
    public WeaponDataBase WeaponData = null!;
    public int TargetLvl;
    public string WeaponName = "";
}
