using Engine.Core;
using Engine.Hosting;
using Engine.Injection;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Dig;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Extraction;
using GameCore.GameScene.Floor;
using GameCore.GameScene.Spine;
using QueltCore.Content.GameScene;
using QueltCore.Game.Controllers;

namespace Game.Tests.GameScene;

/// <summary>
/// A floor root built as a floor template is (the floor identity, an object context with the floor installer over
/// the shipped enemies, projectiles, footsteps and damage numbers, and a bare extractor), with the floor's scene
/// objects and controllers left out so only its factories and pools are built. The parent container stands in for
/// the level scene: the scene hub, the effect stack, the damage-number data, the saved floor progress and a dig controller for the
/// boss's dig module.
/// </summary>
internal sealed class FloorFixture : IDisposable
{
    public const string FloorId = "Test Floor";

    private readonly TempDataFolder _data = new();
    public readonly HeadlessHost Host;
    public readonly DiContainer Scene = new();
    public readonly GameSaveData Save = new();
    public readonly EnemiesDatabase Enemies;
    public readonly LevelDrillerInstaller Installer;
    public readonly LevelDriller Driller;
    public readonly GameObject Floor;

    public FloorFixture(Action<FloorFixture>? beforeBuild = null)
    {
        Host = new HeadlessHost(dataPath: _data.Path);
        Enemies = EnemiesContent.Database(EnemiesContent.Kinds.Select(EnemiesContent.Config));
        Scene.Bind<VfxStack>().AsSingle();
        Scene.BindInstance(new QueltSignals.SignalHub("Scene"));
        Scene.BindInstance(Save);
        Scene.BindInstance(new DigStonesController());
        var damage = DamageDrawContent.Build();
        Scene.BindInstance(damage);

        Floor = new GameObject("Floor");
        Floor.SetActive(false);
        Driller = Floor.AddComponent<LevelDriller>();
        Driller._config = new LevelFloorDataConfig { id = FloorId };
        Installer = Floor.AddComponent<LevelDrillerInstaller>();
        Installer._bindObjects.Clear();
        Installer._sceneBindObjects.Clear();
        Installer._enemyDatabase = Enemies;
        Installer._projectileDatabase = ProjectilesContent.Database(ProjectilesContent.Bullet(), ProjectilesContent.Grenade(), ProjectilesContent.Electricity());
        Installer._footstepsData = FootstepsContent.Build();
        Installer._damageDrawData = damage;
        Installer._extractorData = new ExtractorData { _prefab = Extractor() };
        Floor.AddComponent<GameObjectContext>().Installers.Add(Installer);
        beforeBuild?.Invoke(this);
    }

    public DiContainer FloorContainer => Floor.GetComponent<GameObjectContext>()!.Container;

    /// <summary>Activates the floor and runs its context, as the level system does when it instantiates a floor.</summary>
    public void Build()
    {
        Floor.SetActive(true);
        Scene.InjectGameObject(Floor);
    }

    public EnemyConfig Config(EnemyType type) => Enemies.Get(type)!;

    public LevelUnitPool<T> Pool<T>(object id) where T : Behaviour, IPoolable<IMemoryPool> => FloorContainer.ResolveId<LevelUnitPool<T>>(id);

    private static GameObject Extractor()
    {
        var template = GameObject.CreateTemplate("Extractor", false);
        template.AddComponent<ExtractorUnitView>();
        return template;
    }

    public void Dispose()
    {
        Host.Dispose();
        _data.Dispose();
    }
}
