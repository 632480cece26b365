using GameCore.GameScene.Combat.Projectiles;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Enemies;

namespace GameCore.GameScene.Combat.Damage;

/// <summary>What takes hits and heals: a hit of <c>damage</c> with an optional damage effect, the projectile and the attacker (either may be none).</summary>
public interface IDamagable
{
    void DealDamage(float damage, DamageEffectPayload dmgPayload, ProjectileBase? proj, CreatureBase? owner);

    void Heal(float value);
}
