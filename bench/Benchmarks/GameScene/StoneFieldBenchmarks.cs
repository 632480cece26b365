using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Injection;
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
using QueltCoreModules.QueltCore.Module.Haptic;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSignals;

namespace Benchmarks.GameScene;

/// <summary>
/// One level frame over a floor of 1,000 stones (a 40 × 25 grid, one unit apart) with the character's dig module
/// striking on every frame. With <see cref="InReach"/> the character stands among the stones and strikes the dozen
/// around it (they never break), otherwise it stands beside the field and only scans. Steady state: every frame
/// is the same frame.
/// </summary>
[MemoryDiagnoser]
public class StoneFieldBenchmarks
{
    private const int Columns = 40;
    private const int Rows = 25;

    private HeadlessHost _host = null!;

    [Params(true, false)]
    public bool InReach { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var c = new DiContainer();
        c.BindInstance(new SignalHub("Scene"));
        // The controller is injected and initialized by hand, with no delay, before it is bound
        // for the objects created later.
        var order = new InitializeInOrderController { delay = 0 };
        c.Inject(order);
        order.Initialize();
        c.BindInstance(order);
        var floor = new GameObject("Floor");
        var stones = new GameObject("Stones").AddComponent<DigStoneUnits>();
        stones.Transform.SetParent(floor.Transform);
        var ores = new GameObject("Ores").AddComponent<OreUnits>();
        ores.Transform.SetParent(floor.Transform);
        c.BindInstance(stones);
        c.BindInstance(ores);
        c.BindInstance(new ExperienceData());
        c.BindInstance(new StoneTilesData());
        c.Bind<IProductSpawner>().FromInstance(new NoProducts());
        c.Bind<ISoundService>().FromInstance(new Silence());
        c.Bind<IHapticService>().FromInstance(new HapticService());
        c.Bind<VfxStack>().AsSingle();
        c.BindInstance(c.Instantiate<ExperienceController>());
        for (int x = 0; x < Columns; x++)
        for (int z = 0; z < Rows; z++)
        {
            var go = new GameObject("Stone");
            go.Transform.SetParent(stones.Transform);
            // Floor and Stones are not moved, so these local grid coordinates, x 0 to 39 and z 0
            // to 24, compare directly with the character's world position.
            go.Transform.LocalPosition = new Vector3(x, 0f, z);
            var stone = go.AddComponent<DigStoneUnitView>();
            // Health this large keeps stones from breaking under repeated strikes; a broken stone
            // would shrink the field and change later frames.
            stone._maxHealth = int.MaxValue;
            stone._collider = go.AddComponent<BoxCollider>();
            var mesh = new GameObject("Mesh");
            mesh.Transform.SetParent(go.Transform, false);
            stone._meshFilter = mesh.AddComponent<MeshFilter>();
            stone._brokeStages = [new Mesh("0"), new Mesh("1")];
            c.Inject(stone);
        }
        // Both controllers are instantiated after the grid is filled, and bound before the dig
        // module is injected.
        c.BindInstance(c.Instantiate<DigStonesController>());
        c.BindInstance(c.Instantiate<OreController>());
        var character = new GameObject("Player");
        // In reach means (20, 0, 12.5), the middle of the grid. Otherwise the nearest stone stands
        // at the origin, 10 units away and well beyond the scan radius of 4.
        character.Transform.Position = InReach ? new Vector3(Columns / 2f, 0f, Rows / 2f) : new Vector3(-10f, 0f, 0f);
        var dig = character.AddComponent<CharacterDigModule>();
        // A zero period leaves no wait between strikes, so each measured frame carries the same
        // work.
        dig._digPeriod = 0f;
        dig._scanRadius = 4f;
        c.Inject(dig);
        _host.Step(10);
        // Without this check a wiring mistake could pass unnoticed, for example timing a character
        // that only scans under the InReach label.
        if (dig.IsDigging != InReach) throw new InvalidOperationException("The character should dig exactly when stones are in reach.");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void FrameWith1000Stones() => _host.Step(1);

    private sealed class NoProducts : IProductSpawner
    {
        /// <summary>
        /// Throwing turns an unexpected break into a visible failure instead of a frame with
        /// different work.
        /// </summary>
        public Component Spawn(ProductDataConfig config, Transform? parent) => throw new InvalidOperationException("No stone breaks here.");

        public void Despawn(Component product) { }
    }

    private sealed class Silence : ISoundService
    {
        /// <summary>
        /// Playing nothing keeps audio cost out of the dig measurement.
        /// </summary>
        public void PlaySound(SoundType soundType, float volume, Transform? location = null) { }
    }
}
