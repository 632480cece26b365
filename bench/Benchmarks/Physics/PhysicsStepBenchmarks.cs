/*
 * Setup builds the same scene twice, in the engine's world and in a bare Jitter2 world, and steps
 * both in turn until they have settled. The benchmarks then work in pairs on that shared state:
 * one step, 1,000 downward rays for the nearest hit, or the same rays collecting several hits.
 * Both sides use the same step length, ray origins and hit limit, so a change to one side must be
 * made to the other or the ratio loses its meaning.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using PhysicsQuery = Engine.Physics.Physics;

namespace Benchmarks.Physics;

/// <summary>
/// A level-sized scene: 2,000 static boxes on a grid and 500 dynamic bodies dropped onto them, once through our
/// physics and once as bare Jitter2 bodies with the same shapes, poses, mass and world settings (our angular drag
/// is the bare bodies' angular damping). Both are stepped until the bodies settled, so a step measures the steady
/// state of a level at rest. Each category has the bare engine as its baseline: the ratio is our cost over it.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class PhysicsStepBenchmarks
{
    private const float Dt = 0.02f;
    /// <summary>
    /// At 0.02 s a step, 2,000 steps are 40 simulated seconds.
    /// </summary>
    private const int SettleSteps = 2000;
    private const float RayLength = 100f;

    private HeadlessHost _host = null!;
    private PhysicsWorld _world = null!;
    private World _bare = null!;
    private readonly List<Rigidbody> _ours = new();
    private readonly List<RigidBody> _bareBodies = new();
    private Vector3[] _origins = null!;
    private readonly RaycastHit[] _buffer = new RaycastHit[10];
    /// <summary>
    /// The capacity of 10 matches _buffer and doubles as the hit limit that _collectAll checks.
    /// </summary>
    private readonly List<float> _bareHits = new(10);
    private DynamicTree.RayCastFilterPost _collectAll = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _bare = new World();
        for (int i = 0; i < 2000; i++)
        {
            // Integer division gives the row and the remainder the column, 50 columns by 40 rows:
            // i = 137 lands at x = 74, z = 4. Boxes 1.8 wide on a pitch of 2 leave gaps of 0.2.
            var position = new Vector3(i % 50 * 2f, 0f, i / 50 * 2f);
            var size = new Vector3(1.8f, 1f, 1.8f);
            var go = new GameObject($"Static{i}");
            go.Transform.Position = position;
            go.AddComponent<BoxCollider>().Size = size;
            var body = _bare.CreateRigidBody();
            body.MotionType = MotionType.Static;
            body.Position = position;
            body.AddShape(new BoxShape(size), MassInertiaUpdateMode.Preserve);
        }
        // The fixed seed repeats the same drop positions and ray origins in each run; adding or
        // reordering draws changes the scene.
        var random = new Random(7);
        for (int i = 0; i < 500; i++)
        {
            var position = new Vector3((float)random.NextDouble() * 98f, 2f + (float)random.NextDouble() * 10f, (float)random.NextDouble() * 78f);
            var go = new GameObject($"Body{i}");
            go.Transform.Position = position;
            if (i % 2 == 0) go.AddComponent<SphereCollider>().Radius = 0.4f;
            else go.AddComponent<BoxCollider>().Size = new Vector3(0.8f);
            var rb = go.AddComponent<Rigidbody>();
            _ours.Add(rb);
            var body = _bare.CreateRigidBody();
            body.Position = position;
            // Drag times the step length gives the damping for one step, clamped to 0..1: a drag
            // of 0.5 becomes 0.01.
            body.Damping = (Math.Clamp(rb.Drag * Dt, 0f, 1f), Math.Clamp(rb.AngularDrag * Dt, 0f, 1f));
            // Preserve leaves the mass alone while the shape is added; the next line sets it from
            // the engine body's mass.
            body.AddShape(i % 2 == 0 ? new SphereShape(0.4f) : new BoxShape(0.8f), MassInertiaUpdateMode.Preserve);
            body.SetMassInertia(rb.Mass);
            _bareBodies.Add(body);
        }
        _world = PhysicsWorld.Current;
        for (int i = 0; i < SettleSteps; i++)
        {
            _world.Step(Dt);
            _bare.Step(Dt, false);
        }
        Console.WriteLine($"// Awake after settling: ours {_ours.Count(b => !b.IsSleeping())}, bare {_bareBodies.Count(b => b.IsActive)} of {_ours.Count}");
        _origins = new Vector3[1000];
        // Origins lie over the grid's span at height 30, above the highest drop of 12, and a ray
        // of 100 reaches well below the boxes at height 0.
        for (int i = 0; i < _origins.Length; i++)
            _origins[i] = new Vector3((float)random.NextDouble() * 98f, 30f, (float)random.NextDouble() * 78f);
        // Returning false rejects the hit, so the tree goes on to the others instead of settling
        // on the nearest. The count check stops at 10 and keeps the list from growing.
        _collectAll = result =>
        {
            if (_bareHits.Count < _bareHits.Capacity) _bareHits.Add(result.Lambda);
            return false;
        };
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        _bare.Dispose();
    }

    /// <summary>
    /// The false argument turns off multithreaded stepping, as in Setup.
    /// </summary>
    [BenchmarkCategory("Step"), Benchmark(Baseline = true)]
    public void Jitter2Step() => _bare.Step(Dt, false);

    [BenchmarkCategory("Step"), Benchmark]
    public void Step() => _world.Step(Dt);

    [BenchmarkCategory("Raycast"), Benchmark(Baseline = true)]
    public int Jitter2Raycasts1000()
    {
        int hits = 0;
        var tree = _bare.DynamicTree;
        var down = -JVector.UnitY;
        for (int i = 0; i < _origins.Length; i++)
            if (tree.RayCast(_origins[i], down, RayLength, null, null, out _, out _, out _)) hits++;
        return hits;
    }

    [BenchmarkCategory("Raycast"), Benchmark]
    public int Raycasts1000()
    {
        // Counts rays that hit something, so the result is at most 1,000.
        int hits = 0;
        for (int i = 0; i < _origins.Length; i++)
            if (PhysicsQuery.Raycast(_origins[i], -Vector3.UnitY, out _, RayLength)) hits++;
        return hits;
    }

    /// <summary>Every hit along each ray, as the bare tree gives them to a filter that keeps them all.</summary>
    [BenchmarkCategory("RaycastAll"), Benchmark(Baseline = true)]
    public int Jitter2RaycastAll1000()
    {
        int hits = 0;
        var tree = _bare.DynamicTree;
        var down = -JVector.UnitY;
        for (int i = 0; i < _origins.Length; i++)
        {
            // Clear keeps the list's capacity, and with it the limit of 10 for the next ray.
            _bareHits.Clear();
            tree.RayCast(_origins[i], down, RayLength, null, _collectAll, out _, out _, out _);
            hits += _bareHits.Count;
        }
        return hits;
    }

    [BenchmarkCategory("RaycastAll"), Benchmark]
    public int RaycastNonAlloc1000()
    {
        int hits = 0;
        for (int i = 0; i < _origins.Length; i++)
            hits += PhysicsQuery.RaycastNonAlloc(_origins[i], -Vector3.UnitY, _buffer, RayLength);
        return hits;
    }
}
