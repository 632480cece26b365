using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Injection;
using Engine.Storage;
using GameCore.GameScene.Combat;
using GameCore.GameScene.Combat.Projectiles;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Dig;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Extraction;
using GameCore.GameScene.UI;
using QueltCore.Content;
using QueltCore.Content.GameScene;
using QueltCore.Content.LevelScene;

namespace Benchmarks.GameScene;

/// <summary>
/// One frame (0.02 s: one physics step) of the real level scene "GameScene" on the first floor, headless, in steady
/// state: the character stands where the ship let it out, its start gun firing at the <see cref="Enemies"/> enemies
/// (100, the shipped size, as the baseline; 200 and 400 show whether the cost stays linear) crowding it (they
/// cannot die and it cannot either: health far beyond their blows), 50 more bullets parked on a ring above the
/// planet, and about a thousand stones left on the floor once the drill has cleared its reach. The waves are
/// replaced by one endless wave without entries, so nothing spawns and the frames stay alike. Goal: 0 B a frame,
/// 100 enemies under 0.5 ms and 400 within 4.5 times of 100.
/// </summary>
[MemoryDiagnoser]
public class LevelFrameBenchmarks
{
    [Params(100, 200, 400)]
    public int Enemies { get; set; }

    public const int ParkedBullets = 50;
    public const float Step = 0.02f;

    private string _data = null!;
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _data = Directory.CreateTempSubdirectory("quelt-bench-").FullName;
        _host = new HeadlessHost(dataPath: _data);
        SettingsContent.Register();
        GameSceneBuilder.Register();
        Quiet(GameSceneContent.Registered!.Assets);
        Preferences.SetString("PlayerHp", "{\"value\":100000000,\"lvl\":1}");
        SceneManager.LoadScene(GameSceneBuilder.Name);
        StepUntil(() => Scene?.HasBinding(typeof(ExtractionController)) == true && Scene.Resolve<ExtractionController>().Extractor is not null, "the floor and the ship");
        _host.Step(10, Step);
        _host.Click(new Vector2(270f, 330f));
        var extraction = Scene!.Resolve<ExtractionController>();
        StepUntil(() => extraction.State == ExtractionState.Fighting, "the character let out");

        var waves = Scene.Resolve<EnemiesWavesController>();
        var assets = GameSceneContent.Registered!.Assets;
        var kinds = new[] { EnemyType.Spider, EnemyType.Snake, EnemyType.Bloom, EnemyType.Flame, EnemyType.Skeleton };
        for (int i = 0; i < Enemies; i++) waves.SpawnEnemy(assets.Enemy(kinds[i % kinds.Length]));

        var factory = Scene.Resolve<ProjectileFactory>();
        var owner = Scene.Resolve<Player>();
        for (int i = 0; i < ParkedBullets; i++)
        {
            var bullet = factory.Create<ProjectileBullet>(ProjectileType.Bullet)!;
            float a = i * MathF.Tau / ParkedBullets;
            var at = new Vector3(MathF.Cos(a) * 25f, 0f, MathF.Sin(a) * 25f);
            bullet.Init(at, 0f, owner, 5f, default, at);
        }

        // Warm up: the enemies close in, the drill clears its reach, level-ups are answered, pools fill.
        var rewards = GameObject.FindFirstObjectByType<LvlRewardUI>(true)!;
        for (int i = 0; i < 1500; i++)
        {
            if (rewards.IsOpen) rewards._cells[0]._btn.OnClick.Invoke();
            _host.Step(1, Step);
        }
        _host.Step(100, Step);
        if (rewards.IsOpen || Time.TimeScale < 0.99f) throw new InvalidOperationException("The level is paused after the warm-up.");
        Console.WriteLine($"// level frame: {CountAlive<EnemyUnit>()} enemies, {CountAlive<ProjectileBullet>()} bullets, {Scene.Resolve<DigStoneUnits>().list.Count(s => s.GameObject.ActiveInHierarchy)} stones");
    }

    private static DiContainer? Scene => GameObject.FindFirstObjectByType<SceneContext>()?.Container;

    private static int CountAlive<T>() where T : class => GameObject.FindObjectsByType<T>().Length;

    /// <summary>One endless wave without entries, and enemies that take every hit without dying.</summary>
    private static void Quiet(GameSceneAssets assets)
    {
        var waves = assets.enemyWavesDatabase.WavesConfigs[0].Waves;
        waves.Clear();
        waves.Add(new WaveDataStruct { EnemyWaveData = new(), WaveDuration = 1e6f });
        foreach (var config in assets.enemyConfigs) config._hp = 1e12f;
    }

    // The host's clock moves with its frames, so twenty seconds of frames are twenty seconds of the level's waits.
    private void StepUntil(Func<bool> condition, string what)
    {
        if (!_host.StepUntil(condition, (int)(20f / Step), Step)) throw new InvalidOperationException($"The level never reached {what}.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        try { Directory.Delete(_data, true); }
        catch (IOException) { /* a temp folder left behind is harmless */ }
    }

    [Benchmark]
    public void Frame() => _host.Step(1, Step);
}
