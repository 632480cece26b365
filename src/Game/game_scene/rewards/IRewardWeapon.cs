using GameCore.GameScene.Configs;

namespace GameCore.GameScene.Rewards;

/// <summary>A held weapon as the reward draw sees it: its data and its level (from 1).</summary>
public interface IRewardWeapon
{
    WeaponDataBase WeaponData { get; }

    int Level { get; }
}
