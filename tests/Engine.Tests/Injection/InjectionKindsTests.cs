/*
 * Covers what can be injected and how a value is picked: optional members, collections,
 * constructor parameters, arguments, ids, target conditions, inject methods, lazy values and
 * mutual references. Each test fills a fresh container, then builds a fixture through Instantiate
 * or Resolve, or fills an existing object through Inject, and inspects the result. The private
 * holder classes serve single tests and keep their demands apart from the shared fixtures.
 */
using Engine.Injection;

namespace Engine.Tests.Injection;

public sealed class InjectionKindsTests
{
    [Fact]
    public void Optional_members_stay_as_they_are()
    {
        var c = new DiContainer();
        c.Bind<IAlpha>().To<Service>().AsSingle();
        var consumer = c.Instantiate<Consumer>();
        Assert.IsType<Service>(consumer.Alpha);
        Assert.Null(consumer.Beta);
        Assert.Equal("kept", consumer.Preset);
        Assert.Single(consumer.All);
        Assert.Single(consumer.AllArray);
        Assert.Single(consumer.AllSeq);
    }

    [Fact]
    public void Lists_get_every_binding_in_binding_order_and_single_requests_then_conflict()
    {
        var listed = new DiContainer();
        listed.Bind<IAlpha>().To<Service>().AsSingle();
        listed.Bind<IAlpha>().To<OtherAlpha>().AsSingle();
        listed.Bind<IAlpha>().FromInstance(new OtherAlpha());
        // Has an id, so requests without one don't see it: the lists below hold three entries, not
        // four.
        listed.Bind<IAlpha>().WithId("x").To<Service>();
        // Consumer also asks for one IAlpha, and three bindings match it, hence the conflict.
        var err = Assert.Throws<InjectionException>(() => listed.Instantiate<Consumer>());
        Assert.Contains("Conflicting", err.Message);
        var holder = new ListHolder();
        // ListHolder asks for collections alone, so the same container can fill it without a
        // conflict.
        listed.Inject(holder);
        Assert.Equal([typeof(Service), typeof(OtherAlpha), typeof(OtherAlpha)], holder.All.Select(a => a.GetType()));
        Assert.Equal(holder.All, holder.Arr);
        Assert.Equal(holder.All, holder.Seq);
        // A list of an unbound contract is empty and not an error, though the member isn't marked
        // optional.
        Assert.Empty(holder.Betas);
    }

    private sealed class ListHolder
    {
        [Inject] public List<IAlpha> All = null!;
        [Inject] public IAlpha[] Arr = null!;
        [Inject] public IReadOnlyList<IAlpha> Seq = null!;
        [Inject] public List<IBeta> Betas = null!;
    }

    [Fact]
    public void Constructor_injection_uses_bindings_then_parameter_defaults()
    {
        var c = new DiContainer();
        c.Bind<IAlpha>().To<Service>().AsSingle();
        var made = c.Instantiate<WithCtor>();
        Assert.Same(c.Resolve<IAlpha>(), made.Alpha);
        // No int is bound, so the parameter keeps its default.
        Assert.Equal(7, made.Count);
    }

    [Fact]
    public void With_arguments_fill_parameters_by_type_before_bindings()
    {
        var c = new DiContainer();
        c.Bind<IAlpha>().To<Service>().AsSingle();
        var own = new OtherAlpha();
        // Both values are matched by type: own goes to the IAlpha parameter ahead of the bound
        // Service, and 42 to count in place of 7.
        c.Bind<WithCtor>().WithArguments(own, 42).AsSingle();
        var made = c.Resolve<WithCtor>();
        Assert.Same(own, made.Alpha);
        Assert.Equal(42, made.Count);
        // Here the arguments come with the call. The 5 fills count, and the IAlpha parameter falls
        // back to the container's binding.
        Assert.Equal(5, c.Instantiate<WithCtor>([5]).Count);
    }

    [Fact]
    public void Ids_pick_their_binding()
    {
        var c = new DiContainer();
        c.Bind<IAlpha>().WithId("a").To<Service>().AsSingle();
        c.Bind<IAlpha>().WithId("b").To<OtherAlpha>().AsSingle();
        var n = c.Instantiate<Named>();
        Assert.IsType<Service>(n.A);
        Assert.IsType<OtherAlpha>(n.B);
        Assert.Same(n.A, c.ResolveId<IAlpha>("a"));
        // Both bindings have ids, so a query without an id finds none.
        Assert.False(c.HasBinding<IAlpha>());
    }

    [Fact]
    public void When_injected_into_is_seen_only_by_that_type()
    {
        var c = new DiContainer();
        c.Bind<IAlpha>().To<Service>().AsSingle().WhenInjectedInto<OnlyTarget>();
        c.Bind<IAlpha>().To<OtherAlpha>().AsSingle().WhenInjectedInto<OtherTarget>();
        Assert.IsType<Service>(c.Instantiate<OnlyTarget>().Alpha);
        Assert.IsType<OtherAlpha>(c.Instantiate<OtherTarget>().Alpha);
        // A direct request has no type being injected into, so neither condition holds and nothing
        // is left to resolve.
        Assert.Throws<InjectionException>(() => c.Resolve<IAlpha>());
    }

    [Fact]
    public void Members_are_set_before_inject_methods_run()
    {
        var c = new DiContainer();
        // One single serves both IAlpha and IBeta, so the method sees both members set, the same
        // IAlpha as its parameter, and a list of one.
        c.BindInterfacesTo<Service>().AsSingle();
        var p = c.Instantiate<PropertyAndMethod>();
        Assert.Equal(["Construct alpha-set=True beta-set=True same=True all=1"], p.Calls);
        Assert.NotNull(p.Beta);
    }

    [Fact]
    public void An_overridden_inject_method_runs_once()
    {
        // CtrlDerived calls its base, so a count of 1 in both fields means the container made one
        // virtual call.
        var d = new DiContainer().Instantiate<CtrlDerived>();
        Assert.Equal(1, d.ConstructCalls);
        Assert.Equal(1, d.DerivedCalls);
    }

    [Fact]
    public void The_container_and_lazy_values_are_injectable()
    {
        var c = new DiContainer();
        int made = 0;
        c.Bind<IAlpha>().FromMethod(_ => { made++; return new Service(); }).AsSingle();
        var h = c.Instantiate<LazyHolder>();
        Assert.Same(c, h.Container);
        // Injecting the Lazy must not run the method; reading Value on the next line does, which
        // takes made from 0 to 1.
        Assert.Equal(0, made);
        Assert.IsType<Service>(h.Alpha.Value);
        Assert.Equal(1, made);
    }

    private sealed class LazyHolder
    {
        [Inject] public DiContainer Container = null!;
        [Inject] public Lazy<IAlpha> Alpha = null!;
    }

    [Fact]
    public void Singles_may_refer_to_each_other_through_members()
    {
        // The references are members, not constructor parameters, so MutualA exists before MutualB
        // asks for it. B must receive that same object, and a second MutualA would break the
        // identity check.
        var c = new DiContainer();
        c.Bind<MutualA>().AsSingle();
        c.Bind<MutualB>().AsSingle();
        var a = c.Resolve<MutualA>();
        Assert.Same(a, a.B.A);
    }

    private sealed class MutualA { [Inject] public MutualB B = null!; }
    private sealed class MutualB { [Inject] public MutualA A = null!; }
}
