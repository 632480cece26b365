/*
 * Checks what the container returns for each binding form, and how bindings relate to one another
 * within a container and across a parent and child. The theory takes a row from Cases, has Build
 * turn its label into a container, then resolves the contract twice to compare type and identity.
 * The remaining tests set up their own containers, so no state is shared between tests.
 */
using Engine.Injection;

namespace Engine.Tests.Injection;

public sealed class BindingTableTests
{
    /// <summary>
    /// The first string is a key: it must equal a case label in Build to the letter, or the row
    /// fails with an ArgumentException. Several labels may lead to the same binding and differ just
    /// in the contract asked for.
    /// </summary>
    public static TheoryData<string, Type, Type, bool> Cases => new()
    {
        // form, contract asked, concrete expected, same instance on a second request
        { "Bind<IAlpha>.To<Service>.AsSingle", typeof(IAlpha), typeof(Service), true },
        { "Bind<IAlpha>.To<Service> (transient)", typeof(IAlpha), typeof(Service), false },
        { "Bind<Service> self", typeof(Service), typeof(Service), false },
        { "BindInterfacesTo<Service> as IAlpha", typeof(IAlpha), typeof(Service), true },
        { "BindInterfacesTo<Service> as IBeta", typeof(IBeta), typeof(Service), true },
        { "BindInterfacesAndSelfTo<Service> as Service", typeof(Service), typeof(Service), true },
        { "Bind(IAlpha, IBeta).To<Service> as IBeta", typeof(IBeta), typeof(Service), true },
        { "Bind<BaseService>.To<Service>.FromResolve", typeof(BaseService), typeof(Service), true },
        { "FromInstance", typeof(IAlpha), typeof(OtherAlpha), true },
        { "FromMethod transient", typeof(IAlpha), typeof(OtherAlpha), false },
        { "FromSubContainerResolve single", typeof(IAlpha), typeof(Service), true },
    };

    private static DiContainer Build(string form)
    {
        var c = new DiContainer();
        switch (form)
        {
            case "Bind<IAlpha>.To<Service>.AsSingle": c.Bind<IAlpha>().To<Service>().AsSingle(); break;
            // With no scope call the binding is transient, so the row expects two different
            // instances.
            case "Bind<IAlpha>.To<Service> (transient)": c.Bind<IAlpha>().To<Service>(); break;
            case "Bind<Service> self": c.Bind<Service>(); break;
            case "BindInterfacesTo<Service> as IAlpha":
            // Both labels build the same container; the rows ask for it once as IAlpha and once as
            // IBeta.
            case "BindInterfacesTo<Service> as IBeta": c.BindInterfacesTo<Service>().AsSingle(); break;
            case "BindInterfacesAndSelfTo<Service> as Service": c.BindInterfacesAndSelfTo<Service>().AsSingle(); break;
            case "Bind(IAlpha, IBeta).To<Service> as IBeta": c.Bind(typeof(IAlpha), typeof(IBeta)).To<Service>().AsSingle(); break;
            case "Bind<BaseService>.To<Service>.FromResolve":
                // FromResolve passes the request on to this Service binding, so its AsSingle is
                // what makes two BaseService requests return one object.
                c.Bind<Service>().AsSingle();
                c.Bind<BaseService>().To<Service>().FromResolve();
                break;
            case "FromInstance": c.Bind<IAlpha>().FromInstance(new OtherAlpha()); break;
            case "FromMethod transient": c.Bind<IAlpha>().FromMethod(_ => new OtherAlpha()); break;
            case "FromSubContainerResolve single":
                // The inner AsSingle scopes Service inside the sub-container, while the outer one
                // scopes the result in this container.
                c.Bind<IAlpha>().To<Service>().FromSubContainerResolve(sub => sub.Bind<Service>().AsSingle()).AsSingle();
                break;
            default: throw new ArgumentException(form);
        }
        return c;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_form_resolves_to_its_concrete_with_its_scope(string form, Type contract, Type concrete, bool shared)
    {
        var c = Build(form);
        var first = c.Resolve(contract);
        var second = c.Resolve(contract);
        // IsType demands the exact class, so a BaseService request that yielded a plain
        // BaseService would fail here.
        Assert.IsType(concrete, first);
        Assert.Equal(shared, ReferenceEquals(first, second));
    }

    [Fact]
    public void One_single_binding_shares_its_instance_across_its_contracts()
    {
        var c = new DiContainer();
        c.BindInterfacesAndSelfTo<Service>().AsSingle();
        // Resolved by class first; both interface requests must then return this object and not
        // build their own.
        var s = c.Resolve<Service>();
        Assert.Same(s, c.Resolve<IAlpha>());
        Assert.Same(s, c.Resolve<IBeta>());
    }

    [Fact]
    public void Interfaces_only_binding_does_not_bind_the_class()
    {
        var c = new DiContainer();
        c.BindInterfacesTo<Service>().AsSingle();
        Assert.False(c.HasBinding<Service>());
        Assert.True(c.HasBinding<IAlpha>());
    }

    [Fact]
    public void Non_lazy_is_created_at_roots_and_lazy_on_first_request()
    {
        int made = 0;
        var c = new DiContainer();
        // The two methods add 1 and 10, so the total tells which of them ran: 1 after the roots
        // are resolved, 11 once IBeta has been requested.
        c.Bind<IAlpha>().FromMethod(_ => { made++; return new Service(); }).AsSingle().NonLazy();
        c.Bind<IBeta>().FromMethod(_ => { made += 10; return new Service(); }).AsSingle();
        c.ResolveRoots();
        Assert.Equal(1, made);
        c.Resolve<IBeta>();
        Assert.Equal(11, made);
    }

    [Fact]
    public void If_not_bound_skips_a_contract_bound_here_or_in_a_parent()
    {
        var parent = new DiContainer();
        parent.Bind<IAlpha>().To<Service>().AsSingle();
        var child = new DiContainer(parent);
        // The parent already binds IAlpha, so this binding is dropped and the child still gets the
        // parent's Service.
        child.Bind<IAlpha>().To<OtherAlpha>().IfNotBound();
        child.Bind<IBeta>().To<Service>().IfNotBound();
        // By now the line before has bound IBeta, so this one is dropped and ResolveAll finds a
        // single entry.
        child.Bind<IBeta>().To<Service>().IfNotBound();
        Assert.IsType<Service>(child.Resolve<IAlpha>());
        Assert.Single(child.ResolveAll<IBeta>());
    }

    [Fact]
    public void Child_resolves_from_parent_and_its_own_binding_wins()
    {
        var parent = new DiContainer();
        parent.Bind<IAlpha>().To<Service>().AsSingle();
        parent.Bind<IBeta>().To<Service>().AsSingle();
        var child = new DiContainer(parent);
        child.Bind<IAlpha>().To<OtherAlpha>().AsSingle();
        Assert.IsType<OtherAlpha>(child.Resolve<IAlpha>());
        // The child has no IBeta binding, so the request climbs to the parent and must share the
        // parent's single instance.
        Assert.Same(parent.Resolve<IBeta>(), child.Resolve<IBeta>());
        // The child's own IAlpha binding must not leak upwards.
        Assert.IsType<Service>(parent.Resolve<IAlpha>());
    }
}
