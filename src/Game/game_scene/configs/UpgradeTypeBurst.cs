namespace GameCore.GameScene.Configs;

/// <summary>The upgrade kinds of the burst gun and the launcher; each name is an upgrade key.</summary>
public enum UpgradeTypeBurst
{
    Ammo = 0,
    Damage = 1,
    ReloadTime = 2,
    FirePeriod = 3,
}
