using System.Collections;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;

namespace Benchmarks.Engine;

/// <summary>One engine frame over many updating behaviours and running routines.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost _host = null!;

    [Params(1000)]
    public int Behaviours;

    private sealed class Spinner : Behaviour
    {
        protected override void Update() => Transform.Rotate(new System.Numerics.Vector3(0, 1, 0));
    }

    private sealed class Host : Behaviour;

    private static IEnumerator Loop()
    {
        while (true) yield return null;
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var root = new GameObject("Root");
        for (int i = 0; i < Behaviours; i++)
        {
            var go = new GameObject("S" + i, root.Transform);
            go.AddComponent<Spinner>();
            if (i % 10 == 0) go.AddComponent<Host>().StartCoroutine(Loop());
        }
        _host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step(1, 1f / 60f);
}
