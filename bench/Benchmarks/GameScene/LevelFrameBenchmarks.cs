using System.Numerics;
using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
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
    public const float Step = SteadyLevel.Step;

    private string _data = null!;
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _data = Directory.CreateTempSubdirectory("quelt-bench-").FullName;
        _host = new HeadlessHost(dataPath: _data);
        SteadyLevel.Load(Frame);
        _host.Step(10, Step);
        _host.Click(new Vector2(270f, 330f));
        SteadyLevel.LetOutAndCrowd(Frame, Enemies);

        var factory = Scene.Resolve<ProjectileFactory>();
        var owner = Scene.Resolve<Player>();
        for (int i = 0; i < ParkedBullets; i++)
        {
            var bullet = factory.Create<ProjectileBullet>(ProjectileType.Bullet)!;
            float a = i * MathF.Tau / ParkedBullets;
            var at = new Vector3(MathF.Cos(a) * 25f, 0f, MathF.Sin(a) * 25f);
            bullet.Init(at, 0f, owner, 5f, default, at);
        }

        SteadyLevel.WarmUp(Frame, 1500, 100);
        Console.WriteLine($"// level frame: {CountAlive<EnemyUnit>()} enemies, {CountAlive<ProjectileBullet>()} bullets, {Scene.Resolve<DigStoneUnits>().list.Count(s => s.GameObject.ActiveInHierarchy)} stones");
    }

    private static DiContainer Scene => SteadyLevel.Scene!;

    private static int CountAlive<T>() where T : class => GameObject.FindObjectsByType<T>().Length;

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
