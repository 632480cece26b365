/*
 * Measures the tween and carrier work of a frame in which many products are in flight between two
 * stacks. Setup fills the first stack without animation, then moves each product to the second
 * with animation, which starts the tweens. A step with a tiny delta and a count of the running
 * tweens confirm the state before measuring. The benchmark repeats that tiny step, so it depends
 * on the flights Setup left unfinished.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Injection;
using Engine.Tweening;
using QueltCore.Game.Tiny.Arrange.Children;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Controllers.Products;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSignals;

namespace Benchmarks.IdleArcade;

/// <summary>
/// One frame while 200 products fly from one stack to another (each a jump and a turn, as a carrier adds them).
/// The frame's delta is so small that no flight ever lands, so every invocation is the same mid-flight frame.
/// </summary>
[MemoryDiagnoser]
public class ProductFlightBenchmarks
{
    private const int Products = 200;
    /// <summary>
    /// Even a million frames advance time by only about 0.001 s, so flights stay in progress
    /// throughout a run.
    /// </summary>
    private const float TinyDelta = 1e-9f;

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var c = new DiContainer();
        c.BindInstance(new SignalHub("Scene"));
        // The container binds itself so that classes it builds can ask for it.
        c.BindInstance(c);
        c.Bind<ProductStoragesController>().AsSingle();
        c.Bind<ProductSpawnController>().AsSingle();
        var pool = c.Resolve<ProductSpawnController>();
        pool.Initialize();
        var template = GameObject.CreateTemplate("Product", true);
        var kind = new ProductDataConfig { id = "gold" };
        template.AddComponent<ProductView>()._dataConfig = kind;
        // Config and view point at each other: the view names its product kind, and the kind names
        // the prefab the pool spawns from.
        kind.viewPrefab = template.GetComponent<ProductView>();

        var from = Stack(c, "From", kind);
        var to = Stack(c, "To", kind);
        to.Transform.Position = new Vector3(3f, 0f, 0f);
        for (var i = 0; i < Products; i++) from.Add(pool.Spawn(kind, null), false, null, null);
        _host.Step(1);
        // Taking products from the end keeps the lower indices valid while the list shrinks; going
        // upwards would skip items.
        for (var i = Products - 1; i >= 0; i--)
        {
            var product = from.products[i];
            from.GetOut(product);
            to.Add(product, true, null, null);
        }
        _host.Step(1, TinyDelta);
        // Each flight needs two tweens, a jump and a turn, so 200 products must give at least 400.
        // Fewer means some landed or never started, and the frame would be too cheap.
        if (Tween.Runner.Count < 2 * Products)
            throw new InvalidOperationException($"Expected {2 * Products} flight tweens, found {Tween.Runner.Count}.");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void FrameWith200ProductsInFlight() => _host.Step(1, TinyDelta);

    private static ArrangeChildrenProductsCarrier Stack(DiContainer c, string name, ProductDataConfig kind)
    {
        var go = new GameObject(name);
        var slots = new GameObject("Slots", go.Transform);
        // One slot per product, 0.1 apart from y = 0 to 19.9, lets either stack hold the whole
        // load.
        for (var i = 0; i < Products; i++) new GameObject("Slot", slots.Transform).Transform.LocalPosition = new Vector3(0f, i * 0.1f, 0f);
        var arranger = go.AddComponent<PredefinedChildrenArranger>();
        arranger.SetPointsContainer(slots.Transform);
        arranger._enableContainer = true;
        arranger._container = new GameObject("Items", go.Transform).Transform;
        var carrier = go.AddComponent<ArrangeChildrenProductsCarrier>();
        carrier._childrenArranger = arranger;
        carrier._acceptableDataConfigs = [kind];
        c.InjectGameObject(go);
        return carrier;
    }
}
