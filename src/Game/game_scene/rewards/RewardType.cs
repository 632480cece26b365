namespace GameCore.GameScene.Rewards;

/// <summary>What a level-up reward does.</summary>
public enum RewardType
{
    WeaponUpgrade = 0,
    OpenNewWeapon = 1,
    PlayerUpgrade = 2,
}
