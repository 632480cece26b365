/*
 * Setup starts the tweens on separate objects and steps the host once, so their first frame is not
 * timed. The benchmark then runs only the tween runner's normal phase, not a whole host frame.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Tweening;

namespace Benchmarks.Tweening;

/// <summary>One frame of 10,000 running transform tweens.</summary>
[MemoryDiagnoser]
public class TweenStepBenchmarks
{
    private HeadlessHost _host = null!;
    private TweenRunner _runner = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _runner = Tween.Runner;
        // Endless yoyo loops never complete, so each call steps all 10,000.
        for (int i = 0; i < 10_000; i++)
            new GameObject("T").Transform.TweenLocalMove(new Vector3(i, 1, 0), 1f).SetLoops(-1, LoopType.Yoyo);
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "Step 10,000 tweens one frame")]
    public void StepTenThousand() => _runner.Run(UpdatePhase.Normal);
}
