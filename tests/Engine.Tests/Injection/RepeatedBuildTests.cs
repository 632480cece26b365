/*
 * Builds each sample type three times from one container and holds every pass to the same
 * expectations, so that the reflection path and the compiled path are compared with each other.
 * Container supplies the IAlpha and IBeta bindings that the sample types need. Two tests finish by
 * asking TypePlan whether a compiled delegate exists, because without that check the loop could
 * pass on reflection alone.
 */
using Engine.Injection;

namespace Engine.Tests.Injection;

/// <summary>
/// A type's first construction and injection run through reflection and later ones through a compiled delegate:
/// every use must fill, call and fail the same way.
/// </summary>
public sealed class RepeatedBuildTests
{
    private sealed class Filled
    {
        /// <summary>
        /// The members differ in how they can be written: a plain field, a readonly field, a
        /// private setter and a property with no setter. Preset is optional and no string is bound,
        /// so its initial value must survive.
        /// </summary>
        [Inject] public IAlpha Field = null!;
        [Inject] public readonly IBeta ReadOnlyField = null!;
        [Inject] public IAlpha Setter { get; private set; } = null!;
        [Inject] public IBeta GetOnly { get; } = null!;
        [Inject(Optional = true)] public string Preset = "kept";
        public readonly List<string> Calls = new();

        [Inject]
        public void Construct(IAlpha alpha, List<IAlpha> all, int count = 3)
            => Calls.Add($"field={Field is not null} same={ReferenceEquals(alpha, Setter)} all={all.Count} count={count}");
    }

    private sealed class Built(IAlpha alpha, int count = 7)
    {
        public IAlpha Alpha { get; } = alpha;
        public int Count { get; } = count;
    }

    private sealed class ThrowsInCtor
    {
        public ThrowsInCtor(IAlpha alpha) => throw new InvalidOperationException("ctor " + alpha.GetType().Name);
    }

    private sealed class ThrowsInMethod
    {
        [Inject] public void Construct(IAlpha alpha) => throw new ArgumentException("method " + alpha.GetType().Name);
    }

    private static DiContainer Container()
    {
        var c = new DiContainer();
        c.Bind<IAlpha>().To<Service>().AsSingle();
        c.Bind<IBeta>().To<Service>().AsSingle();
        return c;
    }

    [Fact]
    public void Every_use_fills_members_and_calls_methods_the_same_way()
    {
        var c = Container();
        var alpha = c.Resolve<IAlpha>();
        for (int i = 0; i < 3; i++)
        {
            var o = c.Instantiate<Filled>();
            Assert.Same(alpha, o.Field);
            Assert.Same(c.Resolve<IBeta>(), o.ReadOnlyField);
            Assert.Same(alpha, o.Setter);
            Assert.Same(c.Resolve<IBeta>(), o.GetOnly);
            Assert.Equal("kept", o.Preset);
            Assert.Equal(["field=True same=True all=1 count=3"], o.Calls);
        }
        Assert.True(TypePlan.For(typeof(Filled)).InjectCompiled, "the later uses went through the compiled delegate");
    }

    [Fact]
    public void Every_construction_passes_bound_values_defaults_and_extra_arguments()
    {
        var c = Container();
        for (int i = 0; i < 3; i++)
        {
            var plain = c.Instantiate<Built>();
            Assert.Same(c.Resolve<IAlpha>(), plain.Alpha);
            Assert.Equal(7, plain.Count);
            // On the first pass i is 0, so Count must be 0 and not the default 7: a given zero
            // counts as a value.
            var given = c.Instantiate<Built>([i]);
            Assert.Equal(i, given.Count);
        }
        Assert.True(TypePlan.For(typeof(Built)).BuildCompiled, "the later constructions went through the compiled delegate");
    }

    [Fact]
    public void A_constructors_own_exception_comes_out_unwrapped_on_every_use()
    {
        var c = Container();
        // Assert.Throws demands the exact type, so a reflection wrapper such as
        // TargetInvocationException would fail here. The message also shows that the argument was
        // resolved before the constructor ran.
        for (int i = 0; i < 3; i++)
            Assert.Equal("ctor Service", Assert.Throws<InvalidOperationException>(() => c.Instantiate<ThrowsInCtor>()).Message);
    }

    [Fact]
    public void An_inject_methods_own_exception_comes_out_unwrapped_on_every_use()
    {
        var c = Container();
        // Here construction succeeds and the exception comes from the later injection step, which
        // has its own reflection and compiled forms.
        for (int i = 0; i < 3; i++)
            Assert.Equal("method Service", Assert.Throws<ArgumentException>(() => c.Instantiate<ThrowsInMethod>()).Message);
    }
}
