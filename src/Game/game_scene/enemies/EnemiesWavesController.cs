using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Coroutines;
using Engine.Injection;
using Engine.Mathematics;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Factories;
using GameCore.GameScene.Floor;
using GameCore.GameScene.Progression;
using GameCore.GameScene.Rewards;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSignals;

namespace GameCore.GameScene.Enemies;

/// <summary>
/// Plays the floor's waves once the main character exists: after <see cref="StartDelay"/> s wave i starts
/// (<see cref="OnWaveStart"/>), brings its boss, and runs one spawn routine per entry that keeps up to the entry's
/// <c>MaxInScene</c> of its enemies alive, one spawn per <c>SpawnPeriod</c>; after the wave's duration its spawn
/// routines are cut off (their enemies stay) and the next wave begins at once. A counted enemy's death drops
/// experience by chance, counts a kill and raises <see cref="OnEnemyDeath"/>, also after its wave ended; an enemy that
/// flies off the planet is let go: it frees its slot and its later deaths are not counted. The wait for the character
/// lives with the floor (its spawn points), the waves and spawns with the player's object.
/// </summary>
public class EnemiesWavesController : ControllerInternal, IEnemyWavesSignals
{
    public const float StartDelay = 3f;
    public const float SpawnOffset = 0.1f;
    public const string SpawnVfx = "EnemySpawn";

    [Inject] private InteractorCharactersCollection _interactorCharactersCollection = null!;
    [Inject] private EnemyWavesDatabase _enemyWavesDatabase = null!;
    [Inject] private EnemiesSpawnPointsProvider _enemiesSpawnPoints = null!;
    [Inject] private EnemyFactory _factory = null!;
    [Inject] private ExperienceController _experienceController = null!;
    [Inject] private ExperienceData _experienceData = null!;
    [Inject] private GlobalExperienceController _globalExperienceController = null!;
    [Inject] private VfxStack _vfxStack = null!;

    private Transform _playerTrs = null!;
    private Behaviour _playerHost = null!;
    private List<WaveDataStruct> _waves = new();
    private int _curWave;
    private readonly List<Coroutine> _spawnRoutines = new();

    /// <summary>The random source of spawn points, delays and drop chances; <see cref="Rand.Source"/> unless a test gives its own.</summary>
    public RandomSource? random;

    public int CurWave => _curWave;

    public TheSignal<EnemyUnit> OnBossProvided { get; } = new();

    public TheSignal<int> OnWaveStart { get; } = new();

    public TheSignal<CreatureBase> OnEnemyDeath { get; } = new();

    public TheSignal<CreatureBase> OnEnemySpawn { get; } = new();

    private RandomSource Random => random ?? Rand.Source;

    public override void Construct()
    {
        // The wait belongs to the floor: a floor gone before its character appears must not start waves later.
        _enemiesSpawnPoints.StartCoroutine(_InitWait());
        base.Construct();
    }

    public EnemyUnit SpawnEnemy(EnemyConfig config)
    {
        var points = _enemiesSpawnPoints.SpawnPoints;
        var point = points[Random.Range(0, points.Count)];
        var unit = _factory.Create(config);
        var up = Vec3.Normalized(point.Position);
        unit.Transform.Position = point.Position + up * SpawnOffset;
        unit.Transform.Rotation = Quat.FromToRotation(Vector3.UnitY, point.Position);
        var effectAt = unit.Transform.Position + unit.Transform.Up * SpawnOffset;
        var effect = _vfxStack.Spawn(SpawnVfx, effectAt);
        if (effect) effect!.Transform.Rotation = Quat.FromToRotation(Vector3.UnitY, effectAt);
        unit.Init(config, _playerTrs);
        OnEnemySpawn.Dispatch(unit);
        return unit;
    }

    private IEnumerator _InitWait()
    {
        while (!_interactorCharactersCollection.mainCharacterView) yield return null;
        _playerHost = _interactorCharactersCollection.mainCharacterView!;
        _playerTrs = _playerHost.Transform;
        _waves = _enemyWavesDatabase.WavesConfigs[0].Waves;
        _playerHost.StartCoroutine(_WavesRoutine());
    }

    private IEnumerator _WavesRoutine()
    {
        yield return new WaitForSeconds(StartDelay);
        while (_curWave < _waves.Count)
        {
            OnWaveStart.Dispatch(_curWave);
            var wave = _waves[_curWave];
            if (wave.WithBoss && wave.Boss is not null) OnBossProvided.Dispatch(SpawnEnemy(wave.Boss));
            _spawnRoutines.Clear();
            if (wave.EnemyWaveData is not null)
                foreach (var entry in wave.EnemyWaveData)
                    _spawnRoutines.Add(_playerHost.StartCoroutine(_SpawnEnemies(entry)));
            yield return new WaitForSeconds(wave.WaveDuration);
            foreach (var routine in _spawnRoutines) _playerHost.StopCoroutine(routine);
            _curWave++;
        }
    }

    private IEnumerator _SpawnEnemies(WaveDataStruct.EnemyWaveDataStruct entry)
    {
        var living = new List<EnemyUnit>();
        yield return new WaitForSeconds(Random.Range(0f, 0.5f));
        var period = new WaitForSeconds(entry.SpawnPeriod);
        while (true)
        {
            yield return period;
            if (living.Count >= entry.MaxInScene) continue;
            var enemy = SpawnEnemy(entry.Enemy);
            living.Add(enemy);
            Count(enemy, living);
        }
    }

    private void Count(EnemyUnit enemy, List<EnemyUnit> living)
    {
        var slot = new WaveEnemySlot(this, enemy, living);
        enemy.DmgReceiver.OnDeath.Once(slot.Death);
        enemy.OnFlewOut.Once(slot.FlewOut);
    }

    private void EnemyDeath(WaveEnemySlot slot)
    {
        var enemy = slot.Enemy;
        Release(slot);
        var config = enemy.Config;
        float chance = _experienceData.ExperienceDropChance.GetValueOrDefault(config.DropExpType);
        if (chance >= Random.Value)
            _experienceController.DropExperienceFountain(enemy.Transform.Position, config.DropXpAmount, config.DropExpType);
        _globalExperienceController.KillEnemy();
        OnEnemyDeath.Dispatch(enemy);
    }

    private void Release(WaveEnemySlot slot)
    {
        slot.Living.Remove(slot.Enemy);
        slot.Enemy.DmgReceiver.OnDeath.Off(slot.Death);
        slot.Enemy.OnFlewOut.Off(slot.FlewOut);
    }

    /// <summary>One counted enemy of a spawn routine: its death is reported once, its fly-out only frees the slot.</summary>
    private sealed class WaveEnemySlot
    {
        private readonly EnemiesWavesController _owner;

        public WaveEnemySlot(EnemiesWavesController owner, EnemyUnit enemy, List<EnemyUnit> living)
        {
            _owner = owner;
            Enemy = enemy;
            Living = living;
            Death = OnDeath;
            FlewOut = OnFlewOut;
        }

        public EnemyUnit Enemy { get; }

        public List<EnemyUnit> Living { get; }

        public Action Death { get; }

        public Action<EnemyUnit> FlewOut { get; }

        private void OnDeath() => _owner.EnemyDeath(this);

        private void OnFlewOut(EnemyUnit _) => _owner.Release(this);
    }
}
