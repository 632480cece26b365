/*
 * Sets up the digging part of a floor for tests: the real controllers run over fake sound and
 * spawning services that record what they are asked to do. The constructor fills one container
 * with data, services and effect pools. Stone and Ore then add blocks and inject them from it, and
 * Build comes last and creates the controllers. After that a test works on the blocks and reads
 * the results from Sound, Products, Effects and the controller fields.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Dig;
using GameCore.GameScene.Drops;
using GameCore.GameScene.Rewards;
using GameCore.GameScene.Sound;
using GameCore.GameScene.Spine;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltCore.Game.DataConfigs;
using QueltCore.Tools.InjectionAddons;
using QueltCoreModules.QueltCore.Module.Haptic;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSignals;

namespace Game.Tests.GameScene;

/// <summary>
/// A floor as its installer binds it: a stone list and an ore list under "Floor", the stone and ore controllers,
/// the level's experience (blue 1, green 5, red 20 points), a spawner that makes pickable views by config, a
/// recording sound service, the haptic service, one tile mesh per shape and effect pools named after every
/// <see cref="StoneType"/> plus the liquid and landing effects. Layers "Stone" (8) and "Ground" (9) are defined.
/// Call <see cref="Build"/> after adding the blocks.
/// </summary>
internal sealed class DigWorld
{
    public const int StoneLayer = 8;
    public const int GroundLayer = 9;

    public readonly DiContainer Container = new();
    public readonly GameObject Floor = new("Floor");
    public readonly DigStoneUnits Stones;
    public readonly OreUnits Ores;
    public readonly Sounds Sound = new();
    public readonly Spawner Products = new();
    public readonly ExperienceData Experience = new();
    public readonly StoneTilesData Tiles = new();
    /// <summary>
    /// Keyed by pool id and copied from the VfxStack in the constructor, so tests count on the same
    /// pool objects that users of the stack get.
    /// </summary>
    public readonly Dictionary<string, ParticleSystemMemoryPoolItem.Pool> Effects = new();
    /// <summary>
    /// Null until Build has run, like the two controllers below.
    /// </summary>
    public DigStonesController StonesController = null!;
    public OreController OreController = null!;
    public ExperienceController Xp = null!;

    /// <summary>
    /// Static, so all DigWorld instances share one config object per colour; a test that changed
    /// one would affect the others.
    /// </summary>
    public static readonly ProductDataConfig Blue = new Config("ExpBlue");
    public static readonly ProductDataConfig Green = new Config("ExpGreen");
    public static readonly ProductDataConfig Red = new Config("ExpRed");

    public DigWorld()
    {
        Layers.Define(StoneLayer, "Stone");
        Layers.Define(GroundLayer, "Ground");
        Stones = new GameObject("Stones").AddComponent<DigStoneUnits>();
        Stones.Transform.SetParent(Floor.Transform);
        Ores = new GameObject("Ores").AddComponent<OreUnits>();
        Ores.Transform.SetParent(Floor.Transform);
        // With costs of 1, 5 and 20 points, 1000 points equal 200 green or 50 red products, so a
        // few pickups stay far below it.
        Experience._requiredExperienceByLevel = [1000, 1000];
        foreach (var (type, config, cost) in new[] { (ExpType.Blue, Blue, 1), (ExpType.Green, Green, 5), (ExpType.Red, Red, 20) })
        {
            Experience._experienceProducts[type] = config;
            Experience._experienceCost[type] = cost;
            // Makes a new object on each call. The loop gives config a separate variable in each
            // pass, so each id keeps making views named after its own colour.
            Products.Kinds[config.id] = () => new GameObject(config.id).AddComponent<ExperienceProductView>();
        }
        foreach (var type in Enum.GetValues<TileType>())
            Tiles._tileMeshes.Add(new StoneTilesData.TileStruct { type = type, mesh = new Mesh(type.ToString()) });

        var c = Container;
        c.BindInstance(new SignalHub("Scene"));
        var order = new InitializeInOrderController { delay = 0 };
        c.BindInstance(order);
        c.Inject(order);
        order.Initialize();
        c.BindInstance(Stones);
        c.BindInstance(Ores);
        c.BindInstance(Experience);
        c.BindInstance(Tiles);
        c.Bind<IProductSpawner>().FromInstance(Products);
        c.Bind<ISoundService>().FromInstance(Sound);
        c.Bind<IHapticService>().FromInstance(new HapticService());
        foreach (var name in Enum.GetNames<StoneType>().Append(CharacterSwimmingModule.DivingSplashVfx).Append(CharacterTrampolineModule.LandingVfx))
            c.BindMemoryPool<ParticleSystemMemoryPoolItem, ParticleSystemMemoryPoolItem.Pool>()
                .FromComponentInNewPrefab(CreatureFixture.EffectTemplate(name)).WithArguments(name);
        // Must follow the loop that binds the pools, because Effects is copied from its list once
        // and a pool bound later would be missing there.
        c.Bind<VfxStack>().AsSingle();
        foreach (var pool in c.Resolve<VfxStack>().all) Effects[pool.id] = pool;
    }

    public DigWorld Build()
    {
        // Each controller is bound before the next is instantiated, so a later one can have the
        // earlier ones injected.
        Xp = Container.Instantiate<ExperienceController>();
        Container.BindInstance(Xp);
        StonesController = Container.Instantiate<DigStonesController>();
        Container.BindInstance(StonesController);
        OreController = Container.Instantiate<OreController>();
        Container.BindInstance(OreController);
        return this;
    }

    public DigStoneUnitView Stone(Vector3 at, int health = 1000, StoneType type = StoneType.Stone_00, int stages = 0)
    {
        // Block has set health, type, collider and meshes before Inject runs, so code that runs on
        // injection finds them in place.
        var stone = Block<DigStoneUnitView>(Stones.Transform, at, health, type, stages);
        Container.Inject(stone);
        return stone;
    }

    public DigOreUnitView Ore(Vector3 at, int health = 1000, StoneType type = StoneType.Crystal_Pink, int period = 0, ProductDataConfig? drop = null)
    {
        var ore = Block<DigOreUnitView>(Ores.Transform, at, health, type, 0);
        // Both drop fields are set before Inject, as in Stone. By default the period is 0 and the
        // config null.
        ore._dropOrePeriod = period;
        ore._dropOre = drop as ProductDataConfig;
        Container.Inject(ore);
        return ore;
    }

    /// <summary>A block with a collider on "Stone", a child mesh and <paramref name="stages"/> stage meshes named "0", "1", ….</summary>
    public static T Block<T>(Transform parent, Vector3 at, int health, StoneType type, int stages) where T : DiggableUnitBase
    {
        var go = new GameObject(typeof(T).Name) { Layer = StoneLayer };
        go.Transform.SetParent(parent);
        // Set after the parent, so that the given point is a world position wherever the parent
        // stands.
        go.Transform.Position = at;
        var block = go.AddComponent<T>();
        block._maxHealth = health;
        block._type = type;
        block._collider = go.AddComponent<BoxCollider>();
        var mesh = new GameObject("Mesh");
        mesh.Transform.SetParent(go.Transform, false);
        block._meshFilter = mesh.AddComponent<MeshFilter>();
        block._meshFilter.SharedMesh = new Mesh("Whole");
        for (int i = 0; i < stages; i++) block._brokeStages.Add(new Mesh(i.ToString()));
        return block;
    }

    /// <summary>
    /// Throws KeyNotFoundException for an id without a pool, so a misspelt name fails the test
    /// instead of counting as 0.
    /// </summary>
    public int EffectsShown(string id) => Effects[id].NumActive;

    internal sealed class Config : ProductDataConfig
    {
        public Config(string id) => this.id = id;
    }

    internal sealed class Sounds : ISoundService
    {
        public readonly List<(SoundType type, float volume)> Played = new();

        /// <summary>
        /// The location is not recorded, so tests can check what was played, how loud and in which
        /// order, but not where.
        /// </summary>
        public void PlaySound(SoundType soundType, float volume, Transform? location = null) => Played.Add((soundType, volume));
    }

    /// <summary>Makes a view per config id from <see cref="Kinds"/>, records spawns and despawns; a despawned view is deactivated.</summary>
    internal sealed class Spawner : IProductSpawner
    {
        public readonly Dictionary<string, Func<PickableProductView>> Kinds = new();
        public readonly List<PickableProductView> Spawned = new();
        public readonly List<Component> Despawned = new();

        public Component Spawn(ProductDataConfig config, Transform? parent)
        {
            // A config id without an entry in Kinds throws here, so a test must register each
            // further product that it expects to drop.
            var view = Kinds[config.id]();
            view._dataConfig = config as ProductDataConfig;
            view.Transform.SetParent(parent);
            Spawned.Add(view);
            return view;
        }

        public void Despawn(Component product)
        {
            // A product despawned twice is listed once, so the list counts products and not calls.
            if (!Despawned.Contains(product)) Despawned.Add(product);
            product.GameObject.SetActive(false);
        }
    }
}
