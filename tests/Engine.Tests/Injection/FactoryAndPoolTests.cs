/*
 * Covers factories and memory pools obtained from the container: passing arguments to products,
 * swapping in a custom factory, drawing from a pool, and copying prefabs. Tests bind a factory or
 * pool, resolve it, then call Create or Spawn and Despawn and check the products and counts. Item
 * records its pool's callbacks so their order can be compared, while the prefab tests rely on the
 * host kept for each test.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Injection;

namespace Engine.Tests.Injection;

public sealed class FactoryAndPoolTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    public sealed class Bullet
    {
        [Inject] public IAlpha Alpha = null!;
        /// <summary>
        /// Filled from the factory argument by type, as the tests bind no int.
        /// </summary>
        [Inject] public int Speed;
        public sealed class Factory : PlaceholderFactory<int, Bullet>;
    }

    /// <summary>
    /// Stands behind Bullet.Factory in one test. It doubles the speed and hands it to Instantiate
    /// as an extra argument, so the product still gets its Alpha from the container.
    /// </summary>
    public sealed class DoubleSpeed : IFactory<int, Bullet>
    {
        [Inject] public DiContainer Container = null!;
        public Bullet Create(int speed) => Container.Instantiate<Bullet>([speed * 2]);
    }

    [Fact]
    public void A_placeholder_factory_builds_injected_products_with_its_arguments()
    {
        var c = new DiContainer();
        c.Bind<IAlpha>().To<Service>().AsSingle();
        c.BindFactory<int, Bullet, Bullet.Factory>();
        var f = c.Resolve<Bullet.Factory>();
        var b = f.Create(3);
        Assert.Equal(3, b.Speed);
        Assert.Same(c.Resolve<IAlpha>(), b.Alpha);
        // Products are new for each call, but the factory itself is a single, as the next
        // assertion shows.
        Assert.NotSame(b, f.Create(3));
        Assert.Same(f, c.Resolve<Bullet.Factory>());
    }

    public sealed class Shell;

    public sealed class ShellFactory : PlaceholderFactory<Shell>;

    public sealed class ShellPool : MemoryPool<Shell>;

    [Fact]
    public void A_factory_can_hand_out_what_a_resolved_pool_spawns_under_its_id()
    {
        var c = new DiContainer();
        // The pool is bound under an id, so the factory's getter below has to name the same id to
        // find it.
        c.BindMemoryPool<Shell, ShellPool>().WithId("shells");
        c.BindFactory<Shell, ShellFactory>().FromResolveGetter<ShellPool>(pool => pool.Spawn(), "shells");
        var pool = c.ResolveId<ShellPool>("shells");
        var first = c.Resolve<ShellFactory>().Create();
        // Returning the shell makes it the idle item that the next Create has to hand out.
        pool.Despawn(first);
        Assert.Same(first, c.Resolve<ShellFactory>().Create());
        // The second Create reused the first shell, so the total is still 1.
        Assert.Equal((1, 1), (pool.NumTotal, pool.NumActive));
    }

    [Fact]
    public void A_factory_can_be_served_by_a_custom_factory_class()
    {
        var c = new DiContainer();
        c.Bind<IAlpha>().To<Service>().AsSingle();
        c.BindFactory<int, Bullet, Bullet.Factory>().FromFactory<DoubleSpeed>();
        // DoubleSpeed turns the 4 into 8; an 8 here shows that it made the bullet and not the
        // default path.
        Assert.Equal(8, c.Resolve<Bullet.Factory>().Create(4).Speed);
    }

    [Fact]
    public void A_prefab_factory_places_injected_copies_under_the_given_parent()
    {
        var c = new DiContainer();
        c.Bind<IAlpha>().To<Service>().AsSingle();
        var template = GameObject.CreateTemplate("Probe");
        // Placed on the template's root, so the copy's direct parent is the one given to the
        // factory.
        template.AddComponent<AwakeProbe>();
        var parent = new GameObject("Parent").Transform;
        c.BindFactory<AwakeProbe, ProbeFactory>().FromComponentInNewPrefab(template, parent);
        var p = c.Resolve<ProbeFactory>().Create();
        Assert.True(p.InjectedBeforeAwake);
        Assert.Same(parent, p.Transform.Parent);
    }

    public sealed class ProbeFactory : PlaceholderFactory<AwakeProbe>;

    public sealed class Item
    {
        public readonly List<string> Calls = new();
    }

    /// <summary>
    /// Writes each callback into the item itself, so a test can follow one item through several
    /// spawns. The id comes from WithArguments through the constructor.
    /// </summary>
    public sealed class ItemPool : MemoryPool<string, Item>
    {
        public ItemPool(string id) => Id = id;
        public string Id { get; }
        protected override void OnCreated(Item item) => item.Calls.Add("created");
        protected override void OnSpawned(Item item) => item.Calls.Add("spawned");
        protected override void Reinitialize(string arg, Item item) => item.Calls.Add("reinit " + arg);
        protected override void OnDespawned(Item item) => item.Calls.Add("despawned");
    }

    [Fact]
    public void A_pool_runs_its_hooks_in_order_and_reuses_items()
    {
        var c = new DiContainer();
        c.BindMemoryPool<Item, ItemPool>().WithInitialSize(2).WithArguments("fx");
        // Makes the pool and its two initial items before the first spawn, as the counts below
        // check.
        c.ResolveRoots();
        var pool = c.Resolve<ItemPool>();
        Assert.Equal("fx", pool.Id);
        Assert.Equal((2, 0), (pool.NumInactive, pool.NumActive));
        var item = pool.Spawn("a");
        Assert.Equal(["created", "spawned", "reinit a"], item.Calls);
        pool.Despawn(item);
        // Of the two idle items the one just returned must come out first.
        Assert.Same(item, pool.Spawn("b"));
        // "created" appears once, and the second round adds despawned, spawned and reinit, with
        // OnSpawned ahead of Reinitialize.
        Assert.Equal(["created", "spawned", "reinit a", "despawned", "spawned", "reinit b"], item.Calls);
        // Of the two initial items one is out and one idle; no third was made.
        Assert.Equal((1, 1, 2), (pool.NumInactive, pool.NumActive, pool.NumTotal));
    }

    [Fact]
    public void Despawning_an_idle_item_is_an_error_and_changes_nothing()
    {
        var c = new DiContainer();
        c.BindMemoryPool<Item, ItemPool>().WithArguments("fx");
        var pool = c.Resolve<ItemPool>();
        var item = pool.Spawn("a");
        pool.Despawn(item);
        // The first Despawn left one idle and none active. The second must throw and leave those
        // counts alone, since listing the item twice would let two callers get the same object.
        var e = Assert.Throws<InvalidOperationException>(() => pool.Despawn(item));
        Assert.Contains("already idle", e.Message);
        Assert.Equal((1, 0), (pool.NumInactive, pool.NumActive));
    }

    public sealed class Fx : Behaviour
    {
        [Inject] public IAlpha Alpha = null!;
    }

    public sealed class FxPool : MemoryPool<Fx>;

    [Fact]
    public void A_prefab_pool_makes_injected_items_under_a_group_named_like_the_template()
    {
        var c = new DiContainer();
        c.Bind<IAlpha>().To<Service>().AsSingle();
        var template = GameObject.CreateTemplate("Spark");
        template.AddComponent<Fx>();
        // The copy goes under an object called VFX and keeps the template's name, Spark, with no
        // suffix.
        c.BindMemoryPool<Fx, FxPool>().WithInitialSize(1).FromComponentInNewPrefab(template).UnderTransformGroup("VFX");
        c.ResolveRoots();
        var fx = c.Resolve<FxPool>().Spawn();
        Assert.NotNull(fx.Alpha);
        Assert.Equal("Spark", fx.GameObject.Name);
        Assert.Equal("VFX", fx.Transform.Parent!.GameObject.Name);
    }
}
