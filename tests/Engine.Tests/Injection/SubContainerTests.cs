/*
 * Checks bindings, factories and pools whose objects each come from a sub-container of their own,
 * made either by a method or by copying a prefab that carries a GameObjectContext. Parent supplies
 * the outer container with the shared IAlpha, and EnemyTemplate the prefab whose context binds the
 * brain and the enemy. The tests follow the same pattern: bind, resolve or create two objects,
 * then compare what is private to each copy with what comes from the parent. They also check that
 * inner bindings do not leak into the outer container.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Injection;

namespace Engine.Tests.Injection;

public sealed class SubContainerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>Bound only inside an enemy's own context.</summary>
    public sealed class EnemyBrain
    {
        /// <summary>
        /// The enemy's context does not bind IAlpha, so the lookup goes on to the parent container
        /// and all brains there share one instance.
        /// </summary>
        [Inject] public IAlpha Alpha = null!;
    }

    public sealed class Enemy : Behaviour, IPoolable<IMemoryPool>
    {
        [Inject] public EnemyBrain Brain = null!;
        /// <summary>
        /// The value -1 means that no int was supplied. Factories overwrite it with their Create
        /// argument, while enemies from a pool keep it.
        /// </summary>
        [Inject(Optional = true)] public int Level = -1;
        public IMemoryPool? Pool;
        public int Despawns;

        /// <summary>
        /// Stores whatever pool the caller passed to Spawn, so an item can later return itself.
        /// </summary>
        public void OnSpawned(IMemoryPool pool) => Pool = pool;

        public void OnDespawned()
        {
            Pool = null;
            Despawns++;
        }

        /// <summary>
        /// Valid only between OnSpawned and OnDespawned, since Pool is null outside that span.
        /// </summary>
        public void Die() => Pool!.Despawn(this);
    }

    public sealed class EnemyPool : PoolableMemoryPool<IMemoryPool, Enemy>;

    public sealed class EnemyFactory : PlaceholderFactory<int, Enemy>;

    /// <summary>Made by a sub-container per call; its name comes from the factory argument.</summary>
    public sealed class Extractor
    {
        [Inject] public string Name = null!;
        [Inject] public IAlpha Alpha = null!;
        /// <summary>
        /// The string given to Create is the only source of Name, because no test binds a string.
        /// </summary>
        public sealed class Factory : PlaceholderFactory<string, Extractor>;
    }

    private static GameObject EnemyTemplate()
    {
        var template = GameObject.CreateTemplate("Enemy");
        // The installer gets the container of whichever copy is being set up, so one template
        // serves many enemies. The hierarchy search then finds the Enemy on that copy, even if it
        // is inactive.
        template.AddComponent<GameObjectContext>().Installers.Add(new ActionInstaller(c =>
        {
            c.Bind<EnemyBrain>().AsSingle();
            c.Bind<Enemy>().FromComponentInHierarchy(includeInactive: true).AsSingle();
        }));
        template.AddComponent<Enemy>();
        return template;
    }

    private static DiContainer Parent()
    {
        var c = new DiContainer();
        c.Bind<IAlpha>().To<Service>().AsSingle();
        return c;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_binding_resolves_from_a_new_context_copy_per_creation(bool single)
    {
        var c = Parent();
        var binder = c.Bind<Enemy>().FromSubContainerResolveByNewPrefab(EnemyTemplate());
        // Without AsSingle every resolve makes another copy with its own brain; with it, both
        // resolves return the same enemy.
        if (single) binder.AsSingle();
        var a = c.Resolve<Enemy>();
        var b = c.Resolve<Enemy>();
        Assert.Same(c.Resolve<IAlpha>(), a.Brain.Alpha);
        Assert.Equal("Enemy", a.GameObject.Name);
        Assert.True(a.GameObject.ActiveInHierarchy);
        Assert.Equal(single, ReferenceEquals(a, b));
        Assert.Equal(single, ReferenceEquals(a.Brain, b.Brain));
        // The brain was bound in the copy's container, so the outer one must not know it.
        Assert.False(c.HasBinding<EnemyBrain>());
    }

    [Fact]
    public void A_template_without_a_context_on_its_root_is_reported()
    {
        var c = Parent();
        var template = GameObject.CreateTemplate("Plain");
        template.AddComponent<Enemy>();
        c.Bind<Enemy>().FromSubContainerResolveByNewPrefab(template);
        // The bind above is accepted; the missing context is reported when a copy is asked for,
        // with the template's name in the message.
        var e = Assert.Throws<InjectionException>(() => c.Resolve<Enemy>());
        Assert.Contains("'Plain' has no GameObjectContext", e.Message);
    }

    [Fact]
    public void A_factory_by_method_builds_a_sub_container_per_call_with_its_arguments_bound()
    {
        var c = Parent();
        int installs = 0;
        // The callback binds only the Extractor. Its name must therefore come from the Create
        // argument, which the sub-container makes available by itself.
        c.BindFactory<string, Extractor, Extractor.Factory>().FromSubContainerResolve(sub =>
        {
            installs++;
            sub.Bind<Extractor>().AsSingle();
        });
        var f = c.Resolve<Extractor.Factory>();
        var a = f.Create("north");
        var b = f.Create("south");
        Assert.Equal(("north", "south"), (a.Name, b.Name));
        Assert.Same(c.Resolve<IAlpha>(), a.Alpha);
        // One installation per Create call: two calls, two sub-containers.
        Assert.Equal(2, installs);
        Assert.False(c.HasBinding<Extractor>());
    }

    [Fact]
    public void A_factory_by_context_prefab_hands_its_arguments_to_the_copy_context()
    {
        var c = Parent();
        c.BindFactory<int, Enemy, EnemyFactory>().FromSubContainerResolveByNewPrefab(EnemyTemplate());
        var f = c.Resolve<EnemyFactory>();
        var strong = f.Create(7);
        var weak = f.Create(1);
        // Each argument reaches the Level of its own copy, and 7 is not carried over into the
        // second one.
        Assert.Equal((7, 1), (strong.Level, weak.Level));
        Assert.NotSame(strong.Brain, weak.Brain);
    }

    [Fact]
    public void A_pool_of_context_prefabs_gives_items_their_pool_and_they_return_on_their_own()
    {
        var c = Parent();
        c.BindMemoryPool<Enemy, EnemyPool>().WithInitialSize(2).FromSubContainerResolveByNewPrefab(EnemyTemplate()).UnderTransformGroup("Enemies");
        // The initial size takes effect here, so two enemies are idle before anything has been
        // spawned.
        c.ResolveRoots();
        var pool = c.Resolve<EnemyPool>();
        Assert.Equal(2, pool.NumInactive);
        // The pool is passed as the spawn argument because EnemyPool hands its items an
        // IMemoryPool.
        var enemy = pool.Spawn(pool);
        Assert.Same(pool, enemy.Pool);
        Assert.NotNull(enemy.Brain.Alpha);
        Assert.Equal(-1, enemy.Level);
        Assert.Equal(("Enemy", "Enemies"), (enemy.GameObject.Name, enemy.Transform.Parent!.GameObject.Name));
        enemy.Die();
        // Of the two idle enemies, Spawn took one, leaving 1 idle and 1 active. Die gave it back,
        // so the counts are 2 and 0, with one despawn.
        Assert.Equal((2, 0, 1), (pool.NumInactive, pool.NumActive, enemy.Despawns));
        Assert.Null(enemy.Pool);
        // An item that is already back is refused, so it cannot be counted as idle twice.
        Assert.Throws<InvalidOperationException>(() => pool.Despawn(enemy));
    }

    /// <summary>The enemy's context as a pool or factory binding hands it to a plain template.</summary>
    public sealed class BrainInstaller : ComponentInstaller
    {
        /// <summary>
        /// Makes the same two bindings as the template's own installer above, for templates that
        /// have no context.
        /// </summary>
        public override void InstallBindings()
        {
            Container.Bind<EnemyBrain>().AsSingle();
            Container.Bind<Enemy>().FromComponentInHierarchy(includeInactive: true).AsSingle();
        }
    }

    [Fact]
    public void A_pool_and_a_factory_can_give_plain_template_copies_their_installer_and_leave_the_template_alone()
    {
        var c = Parent();
        var template = GameObject.CreateTemplate("Plain");
        template.AddComponent<Enemy>();
        c.BindMemoryPool<Enemy, EnemyPool>().FromSubContainerResolveByNewPrefabInstaller<BrainInstaller>(template);
        c.BindFactory<int, Enemy, EnemyFactory>().FromSubContainerResolveByNewPrefabInstaller<BrainInstaller>(template);
        var pooled = c.Resolve<EnemyPool>().Spawn(c.Resolve<EnemyPool>());
        var made = c.Resolve<EnemyFactory>().Create(4);
        Assert.NotSame(pooled.Brain, made.Brain);
        Assert.Same(c.Resolve<IAlpha>(), pooled.Brain.Alpha);
        Assert.Equal((-1, 4), (pooled.Level, made.Level));
        Assert.Equal("Plain", made.GameObject.Name);
        Assert.NotNull(made.GameObject.GetComponent<BrainInstaller>());
        // The context and the installer are put on the copies. If they landed on the template, the
        // second binding that uses it would start from a changed object.
        Assert.Null(template.GetComponent<GameObjectContext>());
        Assert.Null(template.GetComponent<BrainInstaller>());

        var prepared = GameObject.CreateTemplate("Prepared");
        prepared.AddComponent<Enemy>();
        prepared.AddComponent<GameObjectContext>().Installers.Add(prepared.AddComponent<BrainInstaller>());
        // The id keeps this factory apart from the EnemyFactory bound earlier in the same
        // container. The template already carries the installer, so the copy must end up with one
        // and not a second beside it.
        c.BindFactory<int, Enemy, EnemyFactory>().WithId("prepared").FromSubContainerResolveByNewPrefabInstaller<BrainInstaller>(prepared);
        var own = c.ResolveId<EnemyFactory>("prepared").Create(2);
        Assert.Single(own.GameObject.GetComponents<BrainInstaller>());
    }

    [Fact]
    public void A_pool_by_method_resolves_each_item_from_its_own_sub_container()
    {
        var c = Parent();
        // AsSingle counts within one sub-container, and each item has its own, so the two brains
        // differ while both get the parent's IAlpha.
        c.BindMemoryPool<EnemyBrain, MemoryPool<EnemyBrain>>().WithInitialSize(2).FromSubContainerResolve(sub => sub.Bind<EnemyBrain>().AsSingle());
        c.ResolveRoots();
        var pool = c.Resolve<MemoryPool<EnemyBrain>>();
        var a = pool.Spawn();
        var b = pool.Spawn();
        Assert.NotSame(a, b);
        Assert.Same(a.Alpha, b.Alpha);
    }
}
