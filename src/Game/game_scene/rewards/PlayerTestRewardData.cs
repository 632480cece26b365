namespace GameCore.GameScene.Rewards;

/// <summary>A reward kind kept for testing offers by hand; the level never makes one.</summary>
public class PlayerTestRewardData : RewardDataBase;
