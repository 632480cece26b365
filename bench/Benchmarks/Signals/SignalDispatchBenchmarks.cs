/*
 * Setup registers the same subscriber objects with a delegate list, a signal and an R3 subject, in
 * one version without an argument and one with an int. Each benchmark then sends a single
 * notification through one of the three. All handlers write to one shared counter, so the work per
 * subscriber is the same and the differences come from the dispatch.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using QueltSignals;
using R3;

namespace Benchmarks.Signals;

/// <summary>
/// One dispatch to existing subscribers, side by side with the same calls through a plain list of delegates (the
/// baseline of each category) and through an R3 subject. Every dispatch should allocate nothing.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory, BenchmarkLogicalGroupRule.ByParams)]
[CategoriesColumn]
public class SignalDispatchBenchmarks
{
    /// <summary>
    /// The category names are constants because attributes accept only constant values; a benchmark
    /// is compared with the baseline of its own category and subscriber count.
    /// </summary>
    private const string NoArgument = "NoArgument";
    private const string WithArgument = "WithArgument";

    private readonly TheSignal _signal = new();
    private readonly TheSignal<int> _intSignal = new();
    private readonly List<Action> _plain = new();
    private readonly List<Action<int>> _plainInt = new();
    private readonly Subject<Unit> _subject = new();
    private readonly Subject<int> _intSubject = new();
    /// <summary>
    /// With 10 subscribers, one dispatch adds 10 here, by Hit or by Add(1) alike.
    /// </summary>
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
            // Subject<Unit> passes a value that Hit does not take, so a lambda drops it; this path
            // has one more call per subscriber than the other two.
            _subject.Subscribe(_ => subscriber.Hit());
            _intSignal.On(subscriber.Add);
            _plainInt.Add(subscriber.Add);
            _intSubject.Subscribe(subscriber.Add);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _subject.Dispose();
        _intSubject.Dispose();
    }

    [Benchmark(Baseline = true), BenchmarkCategory(NoArgument)]
    public void PlainList()
    {
        for (var i = 0; i < _plain.Count; i++)
            _plain[i]();
    }

    [Benchmark, BenchmarkCategory(NoArgument)]
    public void Signal() => _signal.Dispatch();

    [Benchmark, BenchmarkCategory(NoArgument)]
    public void R3Subject() => _subject.OnNext(Unit.Default);

    [Benchmark(Baseline = true), BenchmarkCategory(WithArgument)]
    public void PlainListWithArgument()
    {
        for (var i = 0; i < _plainInt.Count; i++)
            _plainInt[i](1);
    }

    [Benchmark, BenchmarkCategory(WithArgument)]
    public void SignalWithArgument() => _intSignal.Dispatch(1);

    [Benchmark, BenchmarkCategory(WithArgument)]
    public void R3SubjectWithArgument() => _intSubject.OnNext(1);

    private sealed class Subscriber(SignalDispatchBenchmarks owner)
    {
        public void Hit() => owner._sink++;

        public void Add(int value) => owner._sink += value;
    }
}
