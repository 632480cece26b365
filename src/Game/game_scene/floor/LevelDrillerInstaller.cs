using Engine.Core;
using Engine.Injection;
using GameCore.GameScene.Combat.Damage;
using GameCore.GameScene.Combat.Projectiles;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Dig;
using GameCore.GameScene.Drops;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Extraction;
using GameCore.GameScene.Factories;
using GameCore.GameScene.Spine;
using QueltCore.Tools.Extensions;

namespace GameCore.GameScene.Floor;

/// <summary>
/// The floor's installer, on the floor root beside <see cref="LevelDriller"/> and the floor's level.
/// Decide: the level manager installs a level root's installers into the scene context, so the floor's bindings are
/// the scene's (the player's context and the screens are the scene's children and must reach the floor's
/// controllers and factories) rather than an object context's; the floor lives as long as the scene either way, and
/// the installer works in an object context too. It binds, in this order: the floor's scene objects (<see cref="_sceneBindObjects"/>, from the floor's hierarchy), its controllers
/// (<see cref="_bindObjects"/>), the enemy factories over one pool per kind, the projectile and footstep pools, the
/// extractor factory and the damage-number pool; all of them end with the floor.
/// Each enemy copy gets its context from here, built by <see cref="EnemyInstaller"/> (the boss's by
/// <see cref="BossInstaller"/>), each extractor copy by <see cref="ExtractorInstaller"/>; a template needs no context
/// of its own, and one that already lists that installer keeps it. A database without a kind, or a template missing, is broken set-up and throws when the floor installs.
/// </summary>
public class LevelDrillerInstaller : ComponentInstaller
{
    public const int BulletPoolSize = 5;
    public const int FootstepPoolSize = 5;

    /// <summary>The enemy kinds in binding order, each with its factory; a kind's pool is bound under the kind.</summary>
    private static readonly (EnemyType type, Action<DiContainer, GameObject, object> bind)[] EnemyPools =
    [
        (EnemyType.Spider, LevelPoolBindings.BindPooledContext<EnemyUnit, SpiderFactory, EnemyInstaller>),
        (EnemyType.Skeleton, LevelPoolBindings.BindPooledContext<EnemyUnit, SkeletonFactory, EnemyInstaller>),
        (EnemyType.Bloom, LevelPoolBindings.BindPooledContext<EnemyUnit, BloomFactory, EnemyInstaller>),
        (EnemyType.Flame, LevelPoolBindings.BindPooledContext<EnemyUnit, FlameFactory, EnemyInstaller>),
        (EnemyType.Snake, LevelPoolBindings.BindPooledContext<EnemyUnit, SnakeFactory, EnemyInstaller>),
        (EnemyType.Boss_SkeletonGiant, LevelPoolBindings.BindPooledContext<EnemyUnit, Boss_SkeletonGiantFactory, BossInstaller>),
    ];

    public EnemiesDatabase? _enemyDatabase;
    public ProjectileDatabase? _projectileDatabase;
    public ExtractorData? _extractorData;
    public DamageDrawData? _damageDrawData;
    public FootstepsData? _footstepsData;

    /// <summary>The floor's controllers, each bound as a single object made at start, under its own type and its interfaces (the waves' signals, for one).</summary>
    public readonly List<Type> _bindObjects =
    [
        typeof(DigStonesController),
        typeof(OreController),
        typeof(EnemiesWavesController),
        typeof(BuffsDropController),
        typeof(ExtractionController),
        typeof(PathfindingUpdateController),
    ];

    /// <summary>The floor's scene objects, each bound from the floor's hierarchy (inactive included).</summary>
    public readonly List<Type> _sceneBindObjects =
    [
        typeof(DigStoneUnits),
        typeof(OreUnits),
        typeof(EnemiesSpawnPointsProvider),
        typeof(ExtractorLandPoints),
    ];

    public override void InstallBindings()
    {
        foreach (var type in _sceneBindObjects)
            Container.Bind(type).FromComponentInHierarchy(true).AsSingle().NonLazy();
        foreach (var type in _bindObjects)
            Container.Bind([type, .. type.GetInterfaces()]).To(type).AsSingle().NonLazy();
        BindEnemies();
        BindProjectiles();
        BindOthers();
    }

    private void BindEnemies()
    {
        Container.BindDefault<EnemyFactory>();
        var database = Required(_enemyDatabase, nameof(_enemyDatabase));
        foreach (var (type, bind) in EnemyPools)
        {
            var config = database.Get(type) ?? throw new InvalidOperationException($"The floor's enemies database has no {type} enemy; add one config per kind.");
            bind(Container, Template(config.Prefab, $"{type} enemy"), type);
        }
    }

    private void BindProjectiles()
    {
        Container.BindDefault<ProjectileFactory>();
        var database = Required(_projectileDatabase, nameof(_projectileDatabase));
        LevelPoolBindings.BindPooled<ProjectileBullet, ProjectileFactoryBullet>(Container, Projectile(database, ProjectileType.Bullet), ProjectileType.Bullet, BulletPoolSize);
        LevelPoolBindings.BindPooled<ProjectileGrenade, ProjectileFactoryGrenade>(Container, Projectile(database, ProjectileType.Grenade), ProjectileType.Grenade);
        LevelPoolBindings.BindPooled<ProjectileBullet, ProjectileFactoryElectricity>(Container, Projectile(database, ProjectileType.Electricity), ProjectileType.Electricity);
        var footsteps = Required(_footstepsData, nameof(_footstepsData));
        LevelPoolBindings.BindPooled<Footstep, FootstepFactory>(Container, Template(footsteps.Prefab, "footstep"), typeof(Footstep), FootstepPoolSize);
    }

    private void BindOthers()
    {
        var extractor = Template(Required(_extractorData, nameof(_extractorData)).Prefab, "extractor");
        Container.BindFactory<ExtractorUnitView, ExtractorFactory>().FromSubContainerResolveByNewPrefabInstaller<ExtractorInstaller>(extractor);
        var numbers = Required(_damageDrawData, nameof(_damageDrawData));
        LevelPoolBindings.BindPooled<DamageVisualItem, DamageFactory>(Container, Template(numbers.Prefab, "damage number"), typeof(DamageVisualItem));
    }

    private static GameObject Projectile(ProjectileDatabase database, ProjectileType type)
    {
        if (!database.ProjectileConfigs.TryGetValue(type, out var config))
            throw new InvalidOperationException($"The floor's projectile database has no {type} projectile; add one config per kind.");
        return Template(config.Prefab, $"{type} projectile");
    }

    private T Required<T>(T? data, string field) where T : class
        => data ?? throw new InvalidOperationException($"The floor installer on '{GameObject.Name}' has no {field}; set it in the floor template.");

    private static GameObject Template(GameObject? template, string what)
        => template ? template! : throw new InvalidOperationException($"The {what} has no template; set one in its data.");
}
