using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;

namespace Benchmarks.Engine;

/// <summary>
/// One engine frame over N objects with one updating behaviour each, beside a plain loop of virtual calls over
/// the same behaviours doing the same work; the ratio is the loop's per-object overhead.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost _host = null!;
    private Ticker[] _plain = null!;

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

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _plain = new Ticker[Objects];
        for (int i = 0; i < Objects; i++) _plain[i] = new GameObject("C" + i).AddComponent<Counter>();
        _host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public void PlainLoop()
    {
        var items = _plain;
        for (int i = 0; i < items.Length; i++) items[i].Tick();
    }

    [Benchmark]
    public void Frame() => _host.Loop.Frame(1f / 60f);
}
