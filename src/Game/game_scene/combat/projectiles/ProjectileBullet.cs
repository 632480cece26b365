using System.Numerics;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Physics;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Enemies;
using QueltSignals;

namespace GameCore.GameScene.Combat.Projectiles;

/// <summary>
/// A bullet: flies straight at its aim and ends at its first trigger contact, raising <see cref="OnHit"/> and hurting
/// the creature it touched (if any) through that creature's receiver. Later contacts in the same life do nothing; a
/// spawn re-arms it.
/// </summary>
public class ProjectileBullet : ProjectileBase, IPoolable<IMemoryPool>, ITriggerEnterHandler
{
    private bool _alreadyTriggered;

    public TheSignal<Vector3> OnHit { get; } = new();

    public override void Init(Vector3 target, float speed, CreatureBase owner, float dmg, DamageEffectPayload damagePayload, Vector3 startPos)
    {
        base.Init(target, speed, owner, dmg, damagePayload, startPos);
        if (_rb) _rb!.Velocity = Vec3.Normalized(target - Transform.Position) * speed;
    }

    public void OnSpawned(IMemoryPool pool)
    {
        GameObject.SetActive(true);
        _alreadyTriggered = false;
        _pool = pool;
    }

    public void OnDespawned()
    {
        GameObject.SetActive(false);
        if (_rb) _rb!.Velocity = Vector3.Zero;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (_alreadyTriggered) return;
        OnHit.Dispatch(Transform.Position);
        _alreadyTriggered = true;
        var creature = other.GameObject.GetComponent<CreatureBase>();
        if (creature) creature!.DmgReceiver.DealDamage(_dmg, _damagePayload, this, _owner);
        Death();
    }
}
