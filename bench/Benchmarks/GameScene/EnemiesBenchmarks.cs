/*
 * Measures a host step over a spherical level filled with walking enemies and idle bullets. Setup
 * builds each enemy through the Enemy helper, gives the walkers a shared config and target, then
 * creates bullets through pooled factories and runs ten warm-up steps. Frame moves the shared
 * player transform before stepping, which is what keeps the enemies walking. The order matters in
 * Setup: enemies need the player to exist, and bullets need an owner and a resolved factory.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Injection;
using Engine.Navigation;
using Engine.Physics;
using GameCore.GameScene.Combat.Damage;
using GameCore.GameScene.Combat.Projectiles;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Factories;
using QueltCore.Game.Controllers;

namespace Benchmarks.GameScene;

/// <summary>
/// One level frame with 100 enemies and 50 bullets. The enemies walk the planet (radius 10) toward the player, who
/// hops to the opposite pole every frame so they never arrive; each runs its fly-out check. The bullets are armed
/// and in the physics world, parked on a ring above the planet where they touch nothing, so every frame is alike.
/// </summary>
[MemoryDiagnoser]
public class EnemiesBenchmarks
{
    private const int Enemies = 100;
    private const int Bullets = 50;
    private const float Radius = 10f;
    private const int BulletLayer = 9;

    private HeadlessHost _host = null!;
    private Transform _player = null!;
    private bool _north;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        // The global prefix is needed because inside the Benchmarks namespace a plain Engine binds
        // to Benchmarks.Engine. Ignoring the layer against itself spares bullet pairs from
        // colliding.
        global::Engine.Physics.Physics.IgnoreLayerCollision(BulletLayer, BulletLayer);
        _player = new GameObject("Player").Transform;
        _player.Position = new Vector3(0f, Radius, 0f);
        var config = new EnemyConfig { _type = EnemyType.Spider, _hp = 100f };
        for (int i = 0; i < Enemies; i++)
        {
            var enemy = Enemy();
            // Cosine and sine of the same angle give a horizontal part of length 1, so the vector
            // can't be zero and Normalize is well defined. Height before normalizing is at most
            // 0.5, which keeps |y| under about 4.5 on the radius 10 sphere: enemies start in a
            // band round the equator, away from both poles. For i = 0 the start is (10, 0, 0).
            var dir = Vector3.Normalize(new Vector3(MathF.Cos(i * 0.7f), MathF.Sin(i * 1.3f) * 0.5f, MathF.Sin(i * 0.7f)));
            enemy.Transform.Position = dir * Radius;
            enemy.Init(config, _player);
        }

        var c = new DiContainer();
        var template = GameObject.CreateTemplate("Bullet");
        template.Layer = BulletLayer;
        template.AddComponent<Rigidbody>().UseGravity = false;
        var trigger = template.AddComponent<SphereCollider>();
        trigger.Radius = 0.1f;
        trigger.IsTrigger = true;
        template.AddComponent<ProjectileBullet>();
        var grenade = GameObject.CreateTemplate("Grenade");
        grenade.AddComponent<ProjectileGrenade>();
        // Bullet and Electricity share one template under different factories. All three kinds are
        // bound before ProjectileFactory is resolved, though only Bullet is created below.
        LevelPoolBindings.BindPooled<ProjectileBullet, ProjectileFactoryBullet>(c, template, ProjectileType.Bullet);
        LevelPoolBindings.BindPooled<ProjectileBullet, ProjectileFactoryElectricity>(c, template, ProjectileType.Electricity);
        LevelPoolBindings.BindPooled<ProjectileGrenade, ProjectileFactoryGrenade>(c, grenade, ProjectileType.Grenade);
        c.Bind<ProjectileFactory>().AsSingle();
        var factory = c.Resolve<ProjectileFactory>();
        // An extra enemy serves only as the bullets' owner; it is never given Init, so it has no
        // config or target from here.
        var owner = Enemy();
        owner.Transform.Position = new Vector3(0f, -Radius, 0f);
        for (int i = 0; i < Bullets; i++)
        {
            var bullet = factory.Create<ProjectileBullet>(ProjectileType.Bullet)!;
            // Fifty bullets sit 7.2 degrees apart at distance 25, about 3.1 units from each other
            // and 15 above the surface, far more than their 0.1 radius.
            float a = i * MathF.Tau / Bullets;
            var at = new Vector3(MathF.Cos(a) * 25f, 0f, MathF.Sin(a) * 25f);
            bullet.Init(at, 0f, owner, 5f, default, at);
        }
        _host.Step(10);
    }

    private static EnemyUnit Enemy()
    {
        // Each enemy has its own container, so AsSingle means one per enemy and damage state is
        // not shared between them.
        var c = new DiContainer();
        c.Bind<VfxStack>().AsSingle();
        c.BindInterfacesAndSelfTo<CharacterDamagePayloadApplier>().AsSingle();
        var enemy = new GameObject("Spider").AddComponent<EnemyUnit>();
        var agent = enemy.GameObject.AddComponent<PathAgent>();
        agent.Surface = AgentSurface.Sphere;
        agent.SphereRadius = Radius;
        agent.MaxSpeed = 3f;
        enemy.GameObject.AddComponent<DestinationSetter>();
        enemy.GameObject.AddComponent<SphereCollider>().Radius = 0.4f;
        c.Bind(typeof(EnemyUnit), typeof(CreatureBase)).FromInstance(enemy);
        c.BindInterfacesAndSelfTo<EnemyDamageReceiver>().AsSingle();
        // FromResolve forwards the base type to the existing binding, so both types yield the same
        // receiver.
        c.Bind<DamageReceiverBase>().To<EnemyDamageReceiver>().FromResolve();
        c.Inject(enemy);
        c.Resolve<CharacterDamagePayloadApplier>().Initialize();
        return enemy;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame()
    {
        // The flip comes before the step so that the step sees the new target: the first call
        // gives y = 10, the next y = -10.
        _north = !_north;
        _player.Position = new Vector3(0f, _north ? Radius : -Radius, 0f);
        _host.Step(1);
    }
}
