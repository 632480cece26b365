using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Physics;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Enemies;
using QueltSignals;

namespace GameCore.GameScene.Combat.Projectiles;

/// <summary>
/// A projectile in flight: its owner, damage, damage effect and aimed point. <see cref="Init"/> lifts both the start and
/// the aim half a unit along the owner's up (a zero start means the owner's position). <see cref="Death"/> raises
/// <see cref="OnDeath"/> and returns it to the pool that spawned it, when there is one.
/// </summary>
public abstract class ProjectileBase : Behaviour
{
    public const float Lift = 0.5f;

    private Rigidbody? _rbCached;
    protected IMemoryPool? _pool;
    protected CreatureBase? _owner;
    protected float _dmg;
    protected DamageEffectPayload _damagePayload;
    protected Vector3 _target;

    public TheSignal<ProjectileBase> OnDeath { get; } = new();

    public CreatureBase? Owner => _owner;

    public float Dmg => _dmg;

    public Vector3 Target => _target;

    protected Rigidbody? _rb => _rbCached ??= GetComponent<Rigidbody>();

    public virtual void Init(Vector3 target, float speed, CreatureBase owner, float dmg, DamageEffectPayload damagePayload, Vector3 startPos)
    {
        var ownerPos = owner.Transform.Position;
        var lift = Vec3.Normalized(ownerPos) * Lift;
        _damagePayload = damagePayload;
        _target = target + lift;
        if (startPos.LengthSquared() < Vec3.EqualitySqrDistance) startPos = ownerPos + lift;
        Transform.Position = startPos;
        if (_rb) _rb!.Position = startPos;
        _dmg = dmg;
        _owner = owner;
    }

    public void Death()
    {
        OnDeath.Dispatch(this);
        _pool?.Despawn(this);
    }
}
