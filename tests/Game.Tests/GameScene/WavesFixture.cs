/*
 * Assembles an enemy waves controller with its dependencies and records what it does as simulated
 * time passes. The constructor binds data, services and a spawn point into the world's container,
 * creates the controller from it and subscribes the recording lists. A test then adds the
 * character and advances time, while the controller obtains enemies from the nested factory. Wave
 * starts are stamped with the elapsed time kept by the stepping method, so time should be advanced
 * through that method only.
 */
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Drops;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Factories;
using GameCore.GameScene.Floor;
using GameCore.GameScene.Progression;
using GameCore.GameScene.Rewards;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Models;

namespace Game.Tests.GameScene;

/// <summary>
/// A waves controller over the progression services: a main character at (0, 10, 0) that appears on
/// <see cref="AddCharacter"/>, one spawn point 3 units away, and a factory that makes each enemy a copy of one
/// template with a context of its own, as the floor's pools do. Experience drops are off (chance below 0).
/// </summary>
internal sealed class WavesFixture : IDisposable
{
    /// <summary>
    /// Initializers run in textual order, so the world exists before the factory below creates its
    /// template object.
    /// </summary>
    public readonly ProgressionWorld World = new();
    public readonly InteractorCharactersCollection Characters = new();
    public readonly Factory Enemies = new();
    public readonly EnemyWavesDatabase Database = new();
    public readonly List<(int wave, float at)> WaveStarts = new();
    public readonly List<CreatureBase> Deaths = new();
    public EnemiesWavesController Waves = null!;
    public float Elapsed;

    public WavesFixture(params WaveDataStruct[] waves)
    {
        Database._wavesConfigs.Add(new EnemyLevelWavesConfig { _waves = [.. waves] });
        // The container fills in dependencies when it instantiates a type, so the bindings come
        // first and the waves controller is created last.
        var c = World.Container;
        c.BindInstance(Characters);
        c.BindInstance(Database);
        c.BindInstance(Points());
        c.Bind<EnemyFactory>().FromInstance(Enemies);
        var experience = new ExperienceData { _experienceDropChance = { [ExpType.Blue] = -1f } };
        c.BindInstance(experience);
        c.Bind<IProductSpawner>().FromInstance(new RewardFixture.Spawner());
        c.BindInstance(c.Instantiate<ExperienceController>());
        c.BindInstance(World.NewExperience());
        c.Bind<VfxStack>().AsSingle();
        Waves = c.Instantiate<EnemiesWavesController>();
        // A fixed seed makes the controller's random choices repeat from run to run.
        Waves.random = new RandomSource(7);
        Waves.OnWaveStart.On(i => WaveStarts.Add((i, Elapsed)));
        Waves.OnEnemyDeath.On(Deaths.Add);
    }

    public static EnemyConfig Config() => new() { _type = EnemyType.Spider, _hp = 10f, _dropExpType = ExpType.Blue };

    public static WaveDataStruct Wave(float duration, params WaveDataStruct.EnemyWaveDataStruct[] entries) =>
        new() { WaveDuration = duration, EnemyWaveData = [.. entries] };

    public static WaveDataStruct.EnemyWaveDataStruct Entry(EnemyConfig enemy, int max, float period) =>
        new() { Enemy = enemy, MaxInScene = max, SpawnPeriod = period };

    public MainCharacterView AddCharacter()
    {
        var view = new GameObject("Player").AddComponent<MainCharacterView>();
        view.Transform.Position = new Vector3(0f, 10f, 0f);
        Characters.interactors.Add(new MainCharacterModel { view = view, interactorCharactersCollection = Characters });
        return view;
    }

    /// <summary>
    /// Taken from the saved experience value, not from the Deaths list, so it also shows that a
    /// kill reached the save data.
    /// </summary>
    public int Kills => World.Saves.Experience.value;

    /// <summary>Game time in frames of 0.05 s, counted in <see cref="Elapsed"/>.</summary>
    public void Seconds(float seconds)
    {
        // Rounding guards against float error in the division. One second makes 20 frames, 0.12 s
        // makes 2, and 0.02 s makes none.
        int frames = (int)MathF.Round(seconds / 0.05f);
        for (int i = 0; i < frames; i++)
        {
            // Advanced before the step, so a wave that starts in the first frame is stamped 0.05
            // rather than 0.
            Elapsed += 0.05f;
            World.Host.Step(1, 0.05f);
        }
    }

    public void Dispose() => World.Dispose();

    internal sealed class Factory : EnemyFactory
    {
        public readonly List<EnemyUnit> Made = new();
        private readonly GameObject _template = CreatureFixture.EnemyTemplate();

        /// <summary>
        /// Needs both conditions: a dead enemy may still have an active object, and a living one
        /// may be switched off.
        /// </summary>
        public int Active => Made.Count(e => e.GameObject.ActiveSelf && e.DmgReceiver.IsAlive);

        /// <summary>
        /// Only the health is taken from the config; its type and drop settings do not reach the
        /// unit. The copy is activated here and kept in Made for good, so Made.Count is the total
        /// ever spawned.
        /// </summary>
        public override EnemyUnit Create(EnemyConfig config)
        {
            var enemy = CreatureFixture.Enemy(config.Hp, withEffects: false, template: _template).Unit;
            enemy.GameObject.SetActive(true);
            Made.Add(enemy);
            return enemy;
        }
    }

    private static EnemiesSpawnPointsProvider Points()
    {
        var points = new GameObject("Spawn Points").AddComponent<EnemiesSpawnPointsProvider>();
        // The height of 10 matches the character's, so the distance between them is 3 along Z
        // alone.
        points._spawnPoints.Add(new GameObject("Spawn") { Transform = { Position = new Vector3(0f, 10f, 3f) } }.Transform);
        return points;
    }
}
