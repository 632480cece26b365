/*
 * Compares two dependency containers on the same small object graph. Setup registers five
 * singletons and a transient consumer in each, then resolves once so that the singletons already
 * exist when timing starts. The measured calls therefore either fetch an existing singleton or
 * build one new consumer around existing ones.
 */
using BenchmarkDotNet.Attributes;
using Engine.Injection;
using Microsoft.Extensions.DependencyInjection;

namespace Benchmarks.Injection;

/// <summary>Our container against Microsoft.Extensions.DependencyInjection: a singleton lookup and a class with five dependencies.</summary>
[MemoryDiagnoser]
public class ContainerBenchmarks
{
    public interface IDep;
    public sealed class D1 : IDep;
    public sealed class D2;
    public sealed class D3;
    public sealed class D4;
    public sealed class D5;

    /// <summary>Five injected members (fields) for our container.</summary>
    public sealed class FiveMembers
    {
        [Inject] public IDep A = null!;
        [Inject] public D2 B = null!;
        [Inject] public D3 C = null!;
        [Inject] public D4 D = null!;
        [Inject] public D5 E = null!;
    }

    /// <summary>The same five dependencies through the constructor, for both containers.</summary>
    public sealed class FiveCtor(IDep a, D2 b, D3 c, D4 d, D5 e)
    {
        /// <summary>
        /// Reading the parameters here makes the class store them; unused primary constructor
        /// parameters would not be kept as state.
        /// </summary>
        public object[] All => [a, b, c, d, e];
    }

    private DiContainer _ours = null!;
    private ServiceProvider _ms = null!;

    [GlobalSetup]
    public void Setup()
    {
        _ours = new DiContainer();
        _ours.Bind<IDep>().To<D1>().AsSingle();
        _ours.Bind<D2>().AsSingle();
        _ours.Bind<D3>().AsSingle();
        _ours.Bind<D4>().AsSingle();
        _ours.Bind<D5>().AsSingle();
        // Transient means a new FiveCtor per resolve, while its five arguments stay the same
        // instances.
        _ours.Bind<FiveCtor>().AsTransient();
        _ours.Resolve<FiveCtor>();
        // FiveMembers has no binding: Instantiate creates it directly and fills its marked fields.
        _ours.Instantiate<FiveMembers>();

        var services = new ServiceCollection();
        services.AddSingleton<IDep, D1>();
        services.AddSingleton<D2>();
        services.AddSingleton<D3>();
        services.AddSingleton<D4>();
        services.AddSingleton<D5>();
        services.AddTransient<FiveCtor>();
        _ms = services.BuildServiceProvider();
        _ms.GetRequiredService<FiveCtor>();
    }

    [GlobalCleanup]
    public void Cleanup() => _ms.Dispose();

    /// <summary>
    /// As the baseline, this sets the ratio for the other rows, including those that build objects;
    /// compare the two FiveCtor rows with each other.
    /// </summary>
    [Benchmark(Baseline = true)]
    public object ResolveSingleton_Ours() => _ours.Resolve<IDep>();

    [Benchmark]
    public object ResolveSingleton_MsDi() => _ms.GetRequiredService<IDep>();

    [Benchmark]
    public object InstantiateFiveMembers_Ours() => _ours.Instantiate<FiveMembers>();

    [Benchmark]
    public object ResolveFiveCtor_Ours() => _ours.Resolve<FiveCtor>();

    [Benchmark]
    public object ResolveFiveCtor_MsDi() => _ms.GetRequiredService<FiveCtor>();
}
