using BenchmarkDotNet.Attributes;
using QueltSignals;

namespace Benchmarks.Signals;

/// <summary>One dispatch to existing subscribers, against the same calls through a plain list of delegates.</summary>
[MemoryDiagnoser]
public class SignalDispatchBenchmarks
{
    private readonly TheSignal _signal = new();
    private readonly TheSignal<int> _intSignal = new();
    private readonly List<Action> _plain = new();
    private readonly List<Action<int>> _plainInt = new();
    private int _sink;

    [Params(1, 10, 100)]
    public int Subscribers { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        for (var i = 0; i < Subscribers; i++)
        {
            // Distinct targets, as in the game: every subscriber is its own object.
            var subscriber = new Subscriber(this);
            _signal.On(subscriber.Hit);
            _plain.Add(subscriber.Hit);
            _intSignal.On(subscriber.Add);
            _plainInt.Add(subscriber.Add);
        }
    }

    [Benchmark(Baseline = true)]
    public void PlainList()
    {
        for (var i = 0; i < _plain.Count; i++)
            _plain[i]();
    }

    [Benchmark]
    public void Signal() => _signal.Dispatch();

    [Benchmark]
    public void PlainListWithArgument()
    {
        for (var i = 0; i < _plainInt.Count; i++)
            _plainInt[i](1);
    }

    [Benchmark]
    public void SignalWithArgument() => _intSignal.Dispatch(1);

    private sealed class Subscriber(SignalDispatchBenchmarks owner)
    {
        public void Hit() => owner._sink++;

        public void Add(int value) => owner._sink += value;
    }
}
