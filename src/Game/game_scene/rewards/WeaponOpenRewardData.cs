using GameCore.GameScene.Configs;

namespace GameCore.GameScene.Rewards;

/// <summary>A reward that gives the character a weapon it does not hold.</summary>
public class WeaponOpenRewardData : RewardDataBase
{
    public WeaponDataBase WeaponData = null!;
}
