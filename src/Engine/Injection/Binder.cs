using Engine.Core;

namespace Engine.Injection;

/// <summary>
/// Fluent set-up of one binding. Every step may come in any order; the binding takes effect when the container
/// next resolves or when its context finishes installing. Defaults: source "new", scope transient, lazy.
/// </summary>
public class Binder<TContract>
{
    internal Binder(Binding binding) => Binding = binding;

    internal Binding Binding { get; }

    /// <summary>The concrete type instances are made of (every contract must be assignable from it).</summary>
    public Binder<TContract> To<TConcrete>() => To(typeof(TConcrete));

    public Binder<TContract> To(Type concrete)
    {
        Binding.Concrete = concrete;
        return this;
    }

    public Binder<TContract> FromNew()
    {
        Binding.Source = null;
        Binding.SourceName = "new";
        return this;
    }

    /// <summary>Always this instance (whatever the scope). The container doesn't inject it.</summary>
    public Binder<TContract> FromInstance(TContract instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        Binding.Concrete ??= instance.GetType();
        Binding.Instance = instance;
        Binding.HasInstance = true;
        Binding.SourceName = "instance";
        return this;
    }

    /// <summary>Made by <paramref name="method"/>, called with the binding's container.</summary>
    public Binder<TContract> FromMethod(Func<DiContainer, TContract> method)
        => Source("method", b => method(b.Owner) ?? throw new InjectionException($"The method bound for {Describe(b)} returned null."));

    /// <summary>Asks the container again for the concrete type (for example a base bound to an already bound class).</summary>
    public Binder<TContract> FromResolve(object? id = null)
        => Source("resolve", b => b.Owner.ResolveFor(b.ConcreteType, id, false, null, "FromResolve")!);

    /// <summary>The first component of the concrete type under the context's objects, hierarchy order.</summary>
    public Binder<TContract> FromComponentInHierarchy(bool includeInactive = false)
        => Source(includeInactive ? "hierarchy, inactive included" : "hierarchy", b =>
            b.Owner.FindInHierarchy(b.ConcreteType, includeInactive)
            ?? throw new InjectionException($"No {(includeInactive ? "" : "active ")}component '{TypeNames.Of(b.ConcreteType)}' found in the hierarchy of the context for {Describe(b)}."));

    /// <summary>The component of the concrete type on a new, injected copy of <paramref name="template"/>.</summary>
    public Binder<TContract> FromComponentInNewPrefab(GameObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        return Source("new prefab", b =>
        {
            var copy = b.Owner.InstantiatePrefab(template, b.Owner.DefaultParent);
            return (object?)copy.GetComponentInChildrenOfType(b.ConcreteType, true)
                ?? throw new InjectionException($"The prefab '{template.Name}' has no component '{TypeNames.Of(b.ConcreteType)}' for {Describe(b)}.");
        });
    }

    /// <summary>A new injected component on a new object named after the concrete class (or <paramref name="name"/>).</summary>
    public Binder<TContract> FromNewComponentOnNewGameObject(string? name = null)
        => Source("new game object", b => b.Owner.InstantiateComponentOnNewGameObject(b.ConcreteType, name ?? b.ConcreteType.Name, b.Args));

    /// <summary>The existing component of the concrete type on <paramref name="gameObject"/>.</summary>
    public Binder<TContract> FromComponentOn(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        return Source("component on object", b => (object?)gameObject.GetComponent(b.ConcreteType)
            ?? throw new InjectionException($"'{gameObject.Name}' has no component '{TypeNames.Of(b.ConcreteType)}' for {Describe(b)}."));
    }

    /// <summary>Resolved from a child container that <paramref name="install"/> fills on every creation.</summary>
    public Binder<TContract> FromSubContainerResolve(Action<DiContainer> install)
    {
        ArgumentNullException.ThrowIfNull(install);
        return Source("sub-container", b => SubContainers.ByMethod(b.Owner, install, null, b.ConcreteType, b.Id));
    }

    /// <summary>
    /// Resolved from the context of a new copy of <paramref name="template"/> (a <see cref="GameObjectContext"/> on
    /// its root, with its installers), made on every creation under <paramref name="parent"/> and named like the template.
    /// </summary>
    public Binder<TContract> FromSubContainerResolveByNewPrefab(GameObject template, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        return Source("sub-container of a new prefab", b => SubContainers.ByNewPrefab(b.Owner, template, parent, null, b.ConcreteType, b.Id));
    }

    public Binder<TContract> AsSingle()
    {
        Binding.Scope = BindingScope.Single;
        return this;
    }

    public Binder<TContract> AsTransient()
    {
        Binding.Scope = BindingScope.Transient;
        return this;
    }

    /// <summary>Created when the context starts, whether or not anything asks for it.</summary>
    public Binder<TContract> NonLazy()
    {
        Binding.NonLazy = true;
        return this;
    }

    /// <summary>Created on first request (the default).</summary>
    public Binder<TContract> Lazy()
    {
        Binding.NonLazy = false;
        return this;
    }

    public Binder<TContract> WithId(object id)
    {
        Binding.Id = id;
        return this;
    }

    /// <summary>Seen only by objects of type <typeparamref name="T"/> (or derived) being injected.</summary>
    public Binder<TContract> WhenInjectedInto<T>() => WhenInjectedInto(typeof(T));

    public Binder<TContract> WhenInjectedInto(Type target)
    {
        Binding.InjectedInto = target;
        Binding.Owner.Touch();
        return this;
    }

    /// <summary>Values handed to the construction, matched to parameters and members by type.</summary>
    public Binder<TContract> WithArguments(params object[] args)
    {
        Binding.Args = InjectArg.From(args);
        return this;
    }

    /// <summary>Dropped when a contract of this binding (with its id) is already bound here or in a parent.</summary>
    public Binder<TContract> IfNotBound()
    {
        Binding.IfNotBound = true;
        return this;
    }

    private Binder<TContract> Source(string name, Func<Binding, object> source)
    {
        Binding.Source = source;
        Binding.SourceName = name;
        Binding.HasInstance = false;
        Binding.Instance = null;
        return this;
    }

    private static string Describe(Binding b) => $"'{string.Join(", ", b.Contracts.Select(TypeNames.Of))}'";
}
