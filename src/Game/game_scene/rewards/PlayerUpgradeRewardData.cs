namespace GameCore.GameScene.Rewards;

/// <summary>A reward that upgrades the character itself.</summary>
public class PlayerUpgradeRewardData : RewardDataBase;
