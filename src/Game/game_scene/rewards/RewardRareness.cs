namespace GameCore.GameScene.Rewards;

/// <summary>How rare a reward looks in the offer.</summary>
public enum RewardRareness
{
    Common = 0,
    Uncommon = 1,
    Legendary = 2,
}
