/*
 * Each benchmark starts a tween or sequence, kills it at once and runs the normal update phase in
 * the same call, so killed tweens don't pile up between calls. Setup goes through the same cycle
 * beforehand, which leaves first-use costs outside the timing.
 */
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Tweening;

namespace Benchmarks.Tweening;

/// <summary>Starting a tween in steady state: taken from the pool, set up, killed and swept back.</summary>
[MemoryDiagnoser]
public class TweenStartBenchmarks
{
    private HeadlessHost _host = null!;
    private TweenRunner _runner = null!;
    private Transform _transform = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _runner = Tween.Runner;
        _transform = new GameObject("One").Transform;
        // Sixteen of each kind are killed before the single run below, so they are swept together
        // rather than one at a time.
        for (int i = 0; i < 16; i++)
        {
            _transform.TweenLocalMoveX(1f, 1f).Kill();
            Tween.Sequence().Kill();
        }
        _runner.Run(UpdatePhase.Normal);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "Transform shorthand with id, ease and link")]
    public void StartTransformTween()
    {
        _transform.TweenLocalMoveX(1f, 1f).SetEase(Ease.OutBack).SetId(_transform).SetLink(_transform.GameObject).Kill();
        _runner.Run(UpdatePhase.Normal);
    }

    [Benchmark(Description = "Sequence of two transform tweens")]
    public void StartSequence()
    {
        // The two scale tweens are children of the sequence, so killing it ends all three.
        Tween.Sequence().Append(_transform.TweenScale(1.2f, 0.1f)).Append(_transform.TweenScale(1f, 0.1f)).Kill();
        _runner.Run(UpdatePhase.Normal);
    }
}
