using Engine.Injection;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Enemies;

namespace GameCore.GameScene.Combat.Projectiles;

/// <summary>
/// Hands out pooled projectiles by kind: bullets and electric bullets from their own pools of
/// <see cref="ProjectileBullet"/>, grenades from the pool of <see cref="ProjectileGrenade"/>. A created projectile is
/// spawned (active); its death returns it. A kind outside the three throws.
/// </summary>
public class ProjectileFactory
{
    public const string BulletPoolId = "Bullet";
    public const string ElectricityPoolId = "Electricity";

    [Inject(Id = BulletPoolId)] private LevelUnitPool<ProjectileBullet> _factoryBullet = null!;
    [Inject(Id = ElectricityPoolId)] private LevelUnitPool<ProjectileBullet> _factoryElectricity = null!;
    [Inject] private LevelUnitPool<ProjectileGrenade> _factoryGrenade = null!;

    /// <returns>The projectile as a <typeparamref name="T"/>, or none when it is not one.</returns>
    public T? Create<T>(ProjectileType type) where T : ProjectileBase
    {
        ProjectileBase created = type switch
        {
            ProjectileType.Electricity => _factoryElectricity.Spawn(),
            ProjectileType.Grenade => _factoryGrenade.Spawn(),
            ProjectileType.Bullet => _factoryBullet.Spawn(),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };
        return created as T;
    }
}
