namespace GameCore.GameScene.Configs;

/// <summary>The projectile kinds; each has one pool per floor.</summary>
public enum ProjectileType
{
    Bullet = 0,
    Grenade = 1,
    Electricity = 2,
}
