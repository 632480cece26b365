using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Physics;
using GameCore.GameScene.Combat.Projectiles;
using GameCore.GameScene.Combat.Weapons;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Factories;

namespace Game.Tests.GameScene;

/// <summary>
/// A projectile factory over three pools (bullets and electric bullets with a trigger sphere and a gravity-free
/// body, grenades with a body), enemies with a collider, and weapons made on an owner enemy at the origin.
/// </summary>
internal sealed class CombatFixture
{
    public readonly DiContainer Container = new();
    public readonly ProjectileFactory Factory;
    public readonly LevelUnitPool<ProjectileBullet> Bullets;
    public readonly LevelUnitPool<ProjectileBullet> Electricity;
    public readonly LevelUnitPool<ProjectileGrenade> Grenades;
    public readonly CreatureBase Owner;

    public const int ProjectileLayer = 9;

    public CombatFixture()
    {
        // As the game's layer settings do: projectiles never touch each other.
        Physics.IgnoreLayerCollision(ProjectileLayer, ProjectileLayer);
        LevelPoolBindings.BindPooled<ProjectileBullet, ProjectileFactoryBullet>(Container, Template<ProjectileBullet>("Bullet", trigger: true), ProjectileType.Bullet);
        LevelPoolBindings.BindPooled<ProjectileBullet, ProjectileFactoryElectricity>(Container, Template<ProjectileBullet>("Electricity", trigger: true), ProjectileType.Electricity);
        LevelPoolBindings.BindPooled<ProjectileGrenade, ProjectileFactoryGrenade>(Container, Template<ProjectileGrenade>("Grenade", trigger: false), ProjectileType.Grenade);
        Container.Bind<ProjectileFactory>().AsSingle();
        Factory = Container.Resolve<ProjectileFactory>();
        Bullets = Container.ResolveId<LevelUnitPool<ProjectileBullet>>(ProjectileType.Bullet);
        Electricity = Container.ResolveId<LevelUnitPool<ProjectileBullet>>(ProjectileType.Electricity);
        Grenades = Container.ResolveId<LevelUnitPool<ProjectileGrenade>>(ProjectileType.Grenade);
        Owner = CreatureFixture.Enemy(1000f, withEffects: false).Unit;
        Owner.Transform.Position = Vector3.Zero;
    }

    /// <summary>A living enemy with a sphere collider of radius 0.4 at <paramref name="at"/>.</summary>
    public static CreatureFixture.Built<EnemyUnit, GameCore.GameScene.Combat.Damage.EnemyDamageReceiver> Enemy(Vector3 at, float hp = 100f)
    {
        var enemy = CreatureFixture.Enemy(hp, withEffects: false);
        enemy.Unit.Transform.Position = at;
        enemy.Unit.GameObject.AddComponent<SphereCollider>().Radius = 0.4f;
        return enemy;
    }

    public T Weapon<T>(WeaponDataBase data) where T : WeaponBase
    {
        var weapon = new GameObject(typeof(T).Name).AddComponent<T>();
        weapon.Init(data, Owner, Factory, null, null);
        return weapon;
    }

    /// <summary>A beam on the owner with one ray under a holder, as its template has.</summary>
    public WeaponBeam Beam(WeaponDataBeam data)
    {
        var beam = new GameObject("Beam").AddComponent<WeaponBeam>();
        var holder = new GameObject("Holder");
        holder.Transform.SetParent(beam.Transform, false);
        var ray = new GameObject("Ray");
        ray.Transform.SetParent(holder.Transform, false);
        beam._particles.Add(ray.AddComponent<Engine.Rendering.ParticleSystem>());
        beam.Init(data, Owner, Factory, null, null);
        return beam;
    }

    private static GameObject Template<T>(string name, bool trigger) where T : ProjectileBase
    {
        var template = GameObject.CreateTemplate(name);
        template.Layer = ProjectileLayer;
        var body = template.AddComponent<Rigidbody>();
        body.UseGravity = false;
        var sphere = template.AddComponent<SphereCollider>();
        sphere.Radius = 0.1f;
        sphere.IsTrigger = trigger;
        template.AddComponent<T>();
        return template;
    }
}
