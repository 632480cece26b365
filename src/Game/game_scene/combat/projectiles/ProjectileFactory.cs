using Engine.Injection;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Factories;

namespace GameCore.GameScene.Combat.Projectiles;

/// <summary>
/// Picks the floor's projectile factory by kind: bullets and electric bullets come as <see cref="ProjectileBullet"/>,
/// grenades as <see cref="ProjectileGrenade"/>. A created projectile is spawned (active); its death returns it to its
/// pool. A kind outside the three throws and creates nothing. One per floor.
/// </summary>
public class ProjectileFactory
{
    [Inject] private ProjectileFactoryBullet _factoryBullet = null!;
    [Inject] private ProjectileFactoryGrenade _factoryGrenade = null!;
    [Inject] private ProjectileFactoryElectricity _factoryElectricity = null!;

    /// <returns>The projectile as a <typeparamref name="T"/>, or none when it is not one (it is still created).</returns>
    public T? Create<T>(ProjectileType type) where T : ProjectileBase
    {
        ProjectileBase created = type switch
        {
            ProjectileType.Electricity => _factoryElectricity.Create(),
            ProjectileType.Grenade => _factoryGrenade.Create(),
            ProjectileType.Bullet => _factoryBullet.Create(),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Use one of the three projectile kinds."),
        };
        return created as T;
    }
}
