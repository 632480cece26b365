namespace GameCore.GameScene.Progression;

/// <summary>The player upgrades; each name is the stored-preferences key of its record.</summary>
public enum UpgradeType
{
    PlayerMiningSpeed = 0,
    PlayerHp = 1,
    PlayerRunSpeed = 2,
}
