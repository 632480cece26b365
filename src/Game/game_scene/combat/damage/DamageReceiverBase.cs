using System.Numerics;
using Engine.Injection;
using Engine.Mathematics;
using GameCore.GameScene.Combat.Projectiles;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Enemies;
using QueltCore.Game.Controllers;
using QueltSignals;

namespace GameCore.GameScene.Combat.Damage;

/// <summary>
/// A creature's health. A hit lowers health, raises <see cref="OnReceiveDamage"/>, places the "BloodSplat" effect
/// where a projectile struck, then either dies (once: <see cref="OnDeath"/>, and later hits are ignored) or starts
/// the hit's damage effect. Healing is clamped to 0 and the maximum, reports the amount asked, and never revives.
/// A missing effect is simply not shown. Main thread only.
/// </summary>
public class DamageReceiverBase : IDamagable
{
    public const string BloodSplatVfx = "BloodSplat";

    [Inject] protected CharacterDamagePayloadApplier _damagePayloadApplier = null!;
    [Inject] protected VfxStack _vfxStack = null!;
    [Inject] protected CreatureBase _owner = null!;

    protected float _hp;
    protected float _hpMax;
    protected bool _isAlive;

    public float Hp => _hp;

    public float HpMax => _hpMax;

    public bool IsAlive => _isAlive;

    public CreatureBase Owner => _owner;

    public TheSignal OnDeath { get; } = new();

    /// <summary>The damage of each accepted hit, before death is decided.</summary>
    public TheSignal<float> OnReceiveDamage { get; } = new();

    /// <summary>The amount asked to heal, even when less was missing.</summary>
    public TheSignal<float> OnHeal { get; } = new();

    public virtual void Heal(float value)
    {
        _hp = Math.Clamp(_hp + value, 0f, _hpMax);
        OnHeal.Dispatch(value);
    }

    [Inject]
    public virtual void Construct() => _isAlive = true;

    /// <param name="owner">The attacker; not used by the receiver.</param>
    public virtual void DealDamage(float damage, DamageEffectPayload dmgPayload, ProjectileBase? proj, CreatureBase? owner)
    {
        if (!_isAlive) return;
        _hp -= damage;
        OnReceiveDamage.Dispatch(damage);
        if (proj) ShowBlood(proj!.Transform.Position);
        if (_hp <= 0f)
            Death();
        else if (dmgPayload.Dps != 0f)
            _damagePayloadApplier.ApplyDamagePayload(dmgPayload);
    }

    public void Death()
    {
        _isAlive = false;
        OnDeath.Dispatch();
    }

    private void ShowBlood(Vector3 at)
    {
        var effect = _vfxStack.Spawn(BloodSplatVfx, at);
        if (!effect) return;
        // Looks from the owner, taken at the projectile's height, toward the projectile.
        var from = _owner.Transform.Position with { Y = at.Y };
        var direction = at - from;
        if (direction.LengthSquared() > 1e-12f)
            effect!.Transform.Rotation = Quat.LookRotation(direction);
    }
}
