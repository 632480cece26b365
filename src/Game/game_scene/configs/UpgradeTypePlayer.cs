namespace GameCore.GameScene.Configs;

/// <summary>The character's in-level upgrade kinds; each name is an upgrade key.</summary>
public enum UpgradeTypePlayer
{
    Hp = 0,
    Speed = 1,
    MiningSpd = 2,
}
