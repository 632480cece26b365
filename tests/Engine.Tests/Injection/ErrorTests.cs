/*
 * Pins the messages of InjectionException for a missing binding, conflicting bindings, a
 * constructor cycle and a concrete type that doesn't fit its contract. Two tests compare the whole
 * text with member names in it and one the whole cycle path, so rewording a message or renaming a
 * fixture breaks them.
 */
using Engine.Injection;

namespace Engine.Tests.Injection;

public sealed class ErrorTests
{
    [Fact]
    public void Missing_binding_names_the_contract_and_the_member()
    {
        var e = Assert.Throws<InjectionException>(() => new DiContainer().Instantiate<NeedsMissing>());
        Assert.Equal("Unable to resolve 'IBeta' while injecting into 'NeedsMissing.Beta': nothing is bound to it.", e.Message);
    }

    [Fact]
    public void Conflicting_bindings_name_every_candidate()
    {
        var c = new DiContainer();
        // Neither binding has an id or condition, so both match OnlyTarget.Alpha; the message
        // lists them in binding order.
        c.Bind<IAlpha>().To<Service>();
        c.Bind<IAlpha>().To<OtherAlpha>();
        var e = Assert.Throws<InjectionException>(() => c.Instantiate<OnlyTarget>());
        Assert.Equal("Conflicting bindings for 'IAlpha' while injecting into 'OnlyTarget.Alpha': Service, OtherAlpha. Use an id, a condition or a list.", e.Message);
    }

    [Fact]
    public void Constructor_cycle_names_the_path()
    {
        var c = new DiContainer();
        c.Bind<CycleA>().AsSingle();
        c.Bind<CycleB>().AsSingle();
        // CycleA needs a CycleB in its constructor and CycleB a CycleA, so neither can be finished
        // first. The path repeats the starting type at its end.
        var e = Assert.Throws<InjectionException>(() => c.Resolve<CycleA>());
        Assert.Equal("Circular dependency: CycleA -> CycleB -> CycleA.", e.Message);
        // The container stays usable after the failure.
        c.Bind<IAlpha>().To<Service>();
        Assert.IsType<Service>(c.Resolve<IAlpha>());
    }

    [Fact]
    public void Binding_a_contract_to_a_type_that_is_not_one_fails()
    {
        var c = new DiContainer();
        // OtherAlpha implements IAlpha but not IBeta. The mismatch is reported on Resolve, not on
        // this call.
        c.Bind<IBeta>().To<OtherAlpha>();
        var e = Assert.Throws<InjectionException>(() => c.Resolve<IBeta>());
        Assert.Contains("'IBeta'", e.Message);
        Assert.Contains("'OtherAlpha'", e.Message);
    }
}
