using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;

namespace Benchmarks.Engine;

/// <summary>
/// One engine frame over N objects with one updating behaviour each, beside a plain loop of virtual calls over the
/// same behaviours doing the same work: the ratio is what the loop adds per object. A second plain loop walks N small
/// objects allocated back to back, to show how much of the cost at large N is the scattered memory of scene objects
/// rather than the loop.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost _host = null!;
    private Ticker[] _behaviours = null!;
    private PackedTicker[] _packed = null!;

    [Params(100, 1_000, 10_000, 100_000)]
    public int Objects;

    private abstract class Ticker : Behaviour
    {
        public abstract void Tick();
    }

    private sealed class Counter : Ticker
    {
        public int Ticks;

        public override void Tick() => Ticks++;

        protected override void Update() => Ticks++;
    }

    private abstract class PackedTicker
    {
        public abstract void Tick();
    }

    private sealed class PackedCounter : PackedTicker
    {
        public int Ticks;

        public override void Tick() => Ticks++;
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _behaviours = new Ticker[Objects];
        for (int i = 0; i < Objects; i++) _behaviours[i] = new GameObject("C" + i).AddComponent<Counter>();
        _packed = new PackedTicker[Objects];
        for (int i = 0; i < Objects; i++) _packed[i] = new PackedCounter();
        _host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public void PlainLoop()
    {
        var items = _behaviours;
        for (int i = 0; i < items.Length; i++) items[i].Tick();
    }

    [Benchmark]
    public void Frame() => _host.Loop.Frame(1f / 60f);

    [Benchmark]
    public void PackedPlainLoop()
    {
        var items = _packed;
        for (int i = 0; i < items.Length; i++) items[i].Tick();
    }
}
