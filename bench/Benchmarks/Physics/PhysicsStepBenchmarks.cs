using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using PhysicsQuery = Engine.Physics.Physics;

namespace Benchmarks.Physics;

/// <summary>
/// A level-sized scene: 2,000 static boxes on a grid and 500 dynamic bodies above them. Measures one physics step
/// and 1,000 ray casts down into the scene.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    private HeadlessHost _host = null!;
    private PhysicsWorld _world = null!;
    private Vector3[] _origins = null!;
    private readonly RaycastHit[] _buffer = new RaycastHit[10];

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (int i = 0; i < 2000; i++)
        {
            var go = new GameObject($"Static{i}");
            go.Transform.Position = new Vector3(i % 50 * 2f, 0f, i / 50 * 2f);
            go.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1f, 1.8f);
        }
        var random = new Random(7);
        for (int i = 0; i < 500; i++)
        {
            var go = new GameObject($"Body{i}");
            go.Transform.Position = new Vector3((float)random.NextDouble() * 98f, 2f + (float)random.NextDouble() * 10f, (float)random.NextDouble() * 78f);
            if (i % 2 == 0) go.AddComponent<SphereCollider>().Radius = 0.4f;
            else go.AddComponent<BoxCollider>().Size = new Vector3(0.8f);
            go.AddComponent<Rigidbody>();
        }
        _world = PhysicsWorld.Current;
        // Let the bodies land so the step measures contacts, not free fall.
        for (int i = 0; i < 60; i++) _world.Step(0.02f);
        _origins = new Vector3[1000];
        for (int i = 0; i < _origins.Length; i++)
            _origins[i] = new Vector3((float)random.NextDouble() * 98f, 30f, (float)random.NextDouble() * 78f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Step() => _world.Step(0.02f);

    [Benchmark]
    public int Raycasts1000()
    {
        int hits = 0;
        for (int i = 0; i < _origins.Length; i++)
            if (PhysicsQuery.Raycast(_origins[i], -Vector3.UnitY, out _, 100f)) hits++;
        return hits;
    }

    [Benchmark]
    public int RaycastNonAlloc1000()
    {
        int hits = 0;
        for (int i = 0; i < _origins.Length; i++)
            hits += PhysicsQuery.RaycastNonAlloc(_origins[i], -Vector3.UnitY, _buffer, 100f);
        return hits;
    }
}
