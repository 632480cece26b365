/*
 * Checks the binding shorthands on DiContainer, the factory that creates named objects with an
 * injected component, and SimplePool, which needs no container. Each container test fills a new
 * DiContainer and resolves from it, with Impl standing behind the contracts. The headless host
 * lives as long as one test and is disposed after it.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Game.Tests.Flow;
using QueltCore.Plugins.Tools.QueltTools.LittleHelpers;
using QueltCore.Tools.Extensions;
using QueltCore.Tools.InjectionAddons;

namespace Game.Tests.Tools;

public sealed class InjectionShorthandsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    public interface IOne;
    public interface ITwo;
    public abstract class Handler;
    public sealed class NotOne;
    public sealed class Impl : Handler, IOne, ITwo
    {
        /// <summary>
        /// Static, so it adds up instances across tests; a test that reads it must set it to zero
        /// first.
        /// </summary>
        public static int Made;
        public Impl() => Made++;
    }

    [Fact]
    public void Bind_default_makes_one_instance_at_start_for_the_class_and_its_interfaces()
    {
        Impl.Made = 0;
        var c = new DiContainer();
        c.BindDefault<Impl>();
        c.ResolveRoots();
        // The count is already 1 before any Resolve call, so ResolveRoots created the instance.
        // The second check, after three resolves, shows that none of them made another.
        Assert.Equal(1, Impl.Made);
        var i = c.Resolve<Impl>();
        Assert.Same(i, c.Resolve<IOne>());
        Assert.Same(i, c.Resolve<ITwo>());
        Assert.Equal(1, Impl.Made);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Base_contract_lists_bind_the_class_itself_only_with_self(bool withSelf, bool classBound)
    {
        var c = new DiContainer();
        if (withSelf) c.BindInterfacesAndBaseAndSelfToAsDefault<Handler, Impl>();
        else c.BindInterfacesAndBaseToAsDefault<Handler, Impl>();
        // One object must answer for the base class and the interface, and the base must be bound
        // once, or ResolveAll would give two entries.
        Assert.Same(c.Resolve<Handler>(), c.Resolve<IOne>());
        Assert.Single(c.ResolveAll<Handler>());
        Assert.Equal(classBound, c.HasBinding<Impl>());
    }

    [Fact]
    public void Instantiate_of_a_contract_gives_null_when_the_type_is_not_one()
    {
        var c = new DiContainer();
        Assert.IsType<Impl>(c.Instantiate<IOne>(typeof(Impl)));
        Assert.Null(c.Instantiate<IOne>(typeof(NotOne)));
    }

    public sealed class Marker : Engine.Core.Behaviour
    {
        [Inject] public IOne One = null!;
        public bool SetBeforeAwake;
        /// <summary>
        /// Awake sees the state at the moment the component wakes, so the flag is true only if
        /// injection came first.
        /// </summary>
        protected override void Awake() => SetBeforeAwake = One is not null;
    }

    [Fact]
    public void The_named_object_factory_makes_an_injected_component_on_a_new_object()
    {
        var c = new DiContainer();
        c.Bind<IOne>().To<Impl>().AsSingle();
        var f = c.Instantiate<GameObjectWithComponentFactory<Marker>>();
        var m = f.Create("Hint");
        Assert.Equal("Hint", m.GameObject.Name);
        Assert.True(m.SetBeforeAwake);
    }

    [Fact]
    public void Simple_pool_reuses_in_return_order_and_refuses_a_double_return()
    {
        var log = new LogLines();
        int made = 0;
        var pool = new SimplePool<object>(() => { made++; return new object(); });
        var a = pool.Spawn();
        var b = pool.Spawn();
        Assert.Equal(2, made);
        pool.Despawn(a);
        pool.Despawn(b);
        // The refused return logs an error instead of throwing. Had it been queued, the third
        // Spawn would hand out a again and made would stay at 2.
        pool.Despawn(a);
        Assert.Equal(["Already in pool!"], log.Of(LogType.Error));
        // The pool works first in, first out: a was returned before b, so it leaves first.
        Assert.Same(a, pool.Spawn());
        Assert.Same(b, pool.Spawn());
        pool.Spawn();
        Assert.Equal(3, made);
    }
}
