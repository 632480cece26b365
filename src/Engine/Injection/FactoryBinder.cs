using Engine.Core;

namespace Engine.Injection;

/// <summary>
/// Set-up of a factory binding: the factory class is bound (single) under its own type, and its product is made
/// as chosen here: a new injected object (default), a component of a new prefab copy, a new component on a new
/// object, a new sub-container per product, a getter on a resolved object (a pool), or a custom factory class. The factory's arguments fill the product's members by type.
/// </summary>
public sealed class FactoryBinder<TValue>
{
    private readonly Binding _binding;
    private readonly Func<object, InjectArg[], object> _callCustom;
    private Type _concrete = typeof(TValue);
    private Func<DiContainer, Func<InjectArg[], object>>? _creator;

    internal FactoryBinder(DiContainer container, Type factoryType, Func<object, InjectArg[], object> callCustom)
    {
        _callCustom = callCustom;
        _binding = container.AddBinding([factoryType]);
        _binding.Scope = BindingScope.Single;
        _binding.SourceName = "factory";
        _binding.Source = b =>
        {
            var factory = (PlaceholderFactoryBase<TValue>)b.Owner.InstantiateWith(factoryType, b.Args);
            factory.Creator = (_creator ?? New)(b.Owner);
            return factory;
        };
    }

    public FactoryBinder<TValue> To<TConcrete>() where TConcrete : TValue
    {
        _concrete = typeof(TConcrete);
        return this;
    }

    public FactoryBinder<TValue> FromNew()
    {
        _creator = New;
        return this;
    }

    public FactoryBinder<TValue> FromComponentInNewPrefab(GameObject template, Transform? parent = null)
    {
        _creator = c => args => c.InstantiatePrefabForComponentWith(_concrete, template, parent, args);
        return this;
    }

    public FactoryBinder<TValue> FromNewComponentOnNewGameObject(string? name = null)
    {
        _creator = c => args => c.InstantiateComponentOnNewGameObject(_concrete, name ?? _concrete.Name, args);
        return this;
    }

    /// <summary>
    /// Each product is resolved from a new sub-container that <paramref name="install"/> fills; the factory's
    /// arguments are bound in it as instances first.
    /// </summary>
    public FactoryBinder<TValue> FromSubContainerResolve(Action<DiContainer> install)
    {
        ArgumentNullException.ThrowIfNull(install);
        _creator = c => args => SubContainers.ByMethod(c, install, args, _concrete, null);
        return this;
    }

    /// <summary>
    /// Each product is resolved from the context of a new copy of <paramref name="template"/> (a
    /// <see cref="GameObjectContext"/> on its root); the factory's arguments are bound in that context first.
    /// </summary>
    public FactoryBinder<TValue> FromSubContainerResolveByNewPrefab(GameObject template, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        _creator = c => args => SubContainers.ByNewPrefab(c, template, parent, args, _concrete, null);
        return this;
    }

    /// <summary>
    /// Each product is resolved from the context of a new copy of <paramref name="template"/>, given a new
    /// <typeparamref name="TInstaller"/> (and a <see cref="GameObjectContext"/> when the template has none); the
    /// factory's arguments are bound in that context first.
    /// </summary>
    public FactoryBinder<TValue> FromSubContainerResolveByNewPrefabInstaller<TInstaller>(GameObject template, Transform? parent = null) where TInstaller : ComponentInstaller
    {
        ArgumentNullException.ThrowIfNull(template);
        _creator = c => args => SubContainers.ByNewPrefabInstaller(c, template, parent, typeof(TInstaller), args, _concrete, null);
        return this;
    }

    /// <summary>
    /// Each product is <paramref name="getter"/> applied to the object the container resolves for
    /// <typeparamref name="TObject"/> (under <paramref name="id"/>), looked up once on the first product: a pool's
    /// spawn, for example. The factory's arguments are not passed on.
    /// </summary>
    public FactoryBinder<TValue> FromResolveGetter<TObject>(Func<TObject, TValue> getter, object? id = null) where TObject : class
    {
        ArgumentNullException.ThrowIfNull(getter);
        _creator = c =>
        {
            TObject? source = null;
            return _ => getter(source ??= (TObject)c.ResolveFor(typeof(TObject), id, false, null, "FromResolveGetter")!)!;
        };
        return this;
    }

    /// <summary>Products come from a custom factory class implementing the matching <see cref="IFactory{TValue}"/>, built once by the container.</summary>
    public FactoryBinder<TValue> FromFactory<TCustom>() where TCustom : class
    {
        _creator = c =>
        {
            var custom = c.InstantiateWith(typeof(TCustom), null);
            return args => _callCustom(custom, args);
        };
        return this;
    }

    public FactoryBinder<TValue> WithId(object id)
    {
        _binding.Id = id;
        return this;
    }

    /// <summary>Arguments for the factory class's own construction.</summary>
    public FactoryBinder<TValue> WithFactoryArguments(params object[] args)
    {
        _binding.Args = InjectArg.From(args);
        return this;
    }

    private Func<InjectArg[], object> New(DiContainer c) => args => c.InstantiateWith(_concrete, args);
}
