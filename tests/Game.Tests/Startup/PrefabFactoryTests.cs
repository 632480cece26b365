/*
 * Checks the two prefab factories, which are resolved from a container and must return an injected
 * copy while the prefab stays untouched. PrefabFactoryEx takes a template object and a parent,
 * PrefabFactorySelf takes the component itself.
 */
using Engine.Core;
using Engine.Injection;
using QueltCore.Game.Factories;

namespace Game.Tests.Startup;

public sealed class PrefabFactoryTests : IDisposable
{
    private readonly StartupFixture _run = new();

    public void Dispose() => _run.Dispose();

    public sealed class Marker : Behaviour
    {
        [Inject] public string injected = "";
    }

    /// <summary>
    /// The bound string "made" is what Marker's injected field receives, so the field tells an
    /// injected copy from the prefab, which keeps its initial value.
    /// </summary>
    private static DiContainer Container()
    {
        var c = new DiContainer();
        c.BindInstance("made");
        c.Bind<PrefabFactoryEx<Marker>>().AsSingle();
        c.Bind<PrefabFactorySelf<Marker>>().AsSingle();
        return c;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_factories_return_the_injected_copy_never_the_prefab(bool self)
    {
        var c = Container();
        var template = GameObject.CreateTemplate("Item", true);
        var prefab = template.AddComponent<Marker>();
        var parent = new GameObject("Parent").Transform;
        var made = self ? c.Resolve<PrefabFactorySelf<Marker>>().Create(prefab) : c.Resolve<PrefabFactoryEx<Marker>>().Create(template, parent);
        Assert.NotSame(prefab, made);
        Assert.False(made.GameObject.IsTemplate);
        Assert.Equal("made", made.injected);
        Assert.Equal("", prefab.injected);
        if (!self) Assert.Same(parent, made.Transform.Parent);
    }

    [Fact]
    public void An_absent_prefab_fails_with_the_product_type_and_makes_nothing()
    {
        var c = Container();
        var dead = GameObject.CreateTemplate("Dead", true);
        // The reference is still not null after this, but the object is dead; the factories must
        // treat it like null.
        EngineObject.DestroyImmediate(dead);
        foreach (var attempt in new Action[] { () => c.Resolve<PrefabFactoryEx<Marker>>().Create(null, null), () => c.Resolve<PrefabFactoryEx<Marker>>().Create(dead, null), () => c.Resolve<PrefabFactorySelf<Marker>>().Create(null) })
            Assert.Equal("Null prefab given to factory create method when instantiating object with type 'Marker'.", Assert.Throws<InvalidOperationException>(attempt).Message);
        // The check for a missing prefab has to come before anything is instantiated.
        Assert.Empty(GameObject.FindObjectsByType<Marker>(true));
    }
}
