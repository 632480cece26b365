using Engine.Core;

namespace Engine.Injection;

/// <summary>
/// A dependency-injection container. A request is answered by the nearest container in the parent chain that has a
/// matching binding; list requests (List, IEnumerable, IReadOnlyList, arrays) get every matching binding of that
/// nearest container, in binding order, and an empty list when nothing matches. Objects are built in this order:
/// construct (constructor injection), fill [Inject] fields and properties, call [Inject] methods; the context then
/// calls <see cref="IInitializable.Initialize"/>. Everything runs on the main thread.
/// </summary>
public sealed class DiContainer
{
    private readonly Dictionary<BindingKey, List<Binding>> _map = new();
    private readonly Dictionary<Type, TypeInjector> _injectors = new();
    private TypeInjector? _lastInjector;
    private long _version;
    private readonly List<Binding> _bindings = new();
    private readonly List<Binding> _pending = new();
    private readonly List<object> _injectQueue = new();
    private readonly List<(Type Type, int Order)> _executionOrders = new();

    public DiContainer(DiContainer? parent = null) => Parent = parent;

    public DiContainer? Parent { get; }

    /// <summary>Roots searched by "from hierarchy" bindings; when unset, the parent's roots (or every loaded scene).</summary>
    public Func<IReadOnlyList<GameObject>>? HierarchyRoots { get; set; }

    /// <summary>Where objects this container creates without an explicit parent go (the project context keeps them alive).</summary>
    public Transform? DefaultParent { get; set; }

    public DiContainer CreateSubContainer() => new(this) { DefaultParent = DefaultParent };

    // ---- binding ----

    public Binder<TContract> Bind<TContract>() => new(Add([typeof(TContract)]));

    /// <summary>One binding under an explicit list of contracts (one shared instance when single).</summary>
    public Binder<object> Bind(params Type[] contracts)
    {
        if (contracts.Length == 0) throw new ArgumentException("A binding needs at least one contract.", nameof(contracts));
        return new Binder<object>(Add([.. contracts]));
    }

    public Binder<object> Bind(IEnumerable<Type> contracts) => Bind(contracts.ToArray());

    /// <summary>Every interface of <typeparamref name="T"/>, in the order the runtime reports them.</summary>
    public Binder<T> BindInterfacesTo<T>() => Typed<T>(typeof(T).GetInterfaces(), typeof(T));

    public Binder<T> BindInterfacesAndSelfTo<T>() => Typed<T>([typeof(T), .. typeof(T).GetInterfaces()], typeof(T));

    public Binder<T> BindInstance<T>(T instance) => Bind<T>().FromInstance(instance);

    /// <summary>Execution order of initialisables, tickables and disposables assignable to <typeparamref name="T"/>; lower runs first, default 0.</summary>
    public void BindExecutionOrder<T>(int order) => BindExecutionOrder(typeof(T), order);

    public void BindExecutionOrder(Type type, int order) => _executionOrders.Add((type, order));

    internal Binder<T> Typed<T>(Type[] contracts, Type concrete)
    {
        if (contracts.Length == 0) throw new InjectionException($"'{TypeNames.Of(concrete)}' has no contract to bind to.");
        var binding = Add([.. contracts]);
        binding.Concrete = concrete;
        return new Binder<T>(binding);
    }

    private Binding Add(List<Type> contracts)
    {
        var binding = new Binding(this, contracts);
        _pending.Add(binding);
        Touch();
        return binding;
    }

    /// <summary>Adds bindings made since the last flush to the lookup, in binding order.</summary>
    internal void Flush()
    {
        if (_pending.Count == 0) return;
        var work = _pending.ToArray();
        _pending.Clear();
        foreach (var b in work)
        {
            if (b.IfNotBound && b.Contracts.Any(c => HasBindingInChain(c, b.Id))) continue;
            foreach (var contract in b.Contracts)
                if (!contract.IsAssignableFrom(b.ConcreteType) && !b.ConcreteType.ContainsGenericParameters)
                    throw new InjectionException($"Can't bind '{TypeNames.Of(contract)}' to '{TypeNames.Of(b.ConcreteType)}': it isn't one.");
            b.Order = _bindings.Count;
            _bindings.Add(b);
            Touch();
            foreach (var contract in b.Contracts.Distinct())
            {
                var key = new BindingKey(contract, b.Id);
                if (!_map.TryGetValue(key, out var list)) _map[key] = list = new List<Binding>(1);
                list.Add(b);
            }
        }
    }

    /// <summary>Marks what this container answers as changed, so prepared providers here and in children are rebuilt.</summary>
    internal void Touch() => _version++;

    /// <summary>Changes whenever a binding of this container or of a parent changes (versions only grow).</summary>
    internal long Stamp()
    {
        long stamp = 0;
        for (var c = this; c is not null; c = c.Parent) stamp += c._version;
        return stamp;
    }

    public bool HasBinding<TContract>(object? id = null) => HasBindingInChain(typeof(TContract), id);

    public bool HasBinding(Type contract, object? id = null) => HasBindingInChain(contract, id);

    /// <summary>True when this very container (not a parent) binds <paramref name="contract"/>.</summary>
    public bool HasLocalBinding(Type contract, object? id = null)
    {
        Flush();
        return _map.ContainsKey(new BindingKey(contract, id));
    }

    private bool HasBindingInChain(Type contract, object? id)
    {
        for (var c = this; c is not null; c = c.Parent)
        {
            c.Flush();
            if (c._map.ContainsKey(new BindingKey(contract, id))) return true;
        }
        return false;
    }

    internal int ExecutionOrderOf(Type type)
    {
        for (var c = this; c is not null; c = c.Parent)
            foreach (var (t, order) in c._executionOrders)
                if (t.IsAssignableFrom(type)) return order;
        return 0;
    }

    // ---- resolving ----

    public TContract Resolve<TContract>() => (TContract)ResolveFor(typeof(TContract), null, false, null, null)!;

    public TContract ResolveId<TContract>(object id) => (TContract)ResolveFor(typeof(TContract), id, false, null, null)!;

    public object Resolve(Type contract, object? id = null) => ResolveFor(contract, id, false, null, null)!;

    public TContract? TryResolve<TContract>(object? id = null) where TContract : class
        => (TContract?)ResolveFor(typeof(TContract), id, true, null, null);

    /// <summary>Every matching binding of the nearest container that has one, in binding order.</summary>
    public List<TContract> ResolveAll<TContract>(object? id = null)
    {
        var result = new List<TContract>();
        foreach (var o in ResolveAllFor(typeof(TContract), id, null)) result.Add((TContract)o);
        return result;
    }

    internal object? ResolveFor(Type contract, object? id, bool optional, Type? target, string? member)
    {
        var key = new BindingKey(contract, id);
        for (var c = this; c is not null; c = c.Parent)
        {
            if (c._pending.Count != 0) c.Flush();
            if (!c._map.TryGetValue(key, out var list)) continue;
            Binding? found = null;
            for (int i = 0; i < list.Count; i++)
            {
                var b = list[i];
                if (!b.Matches(target)) continue;
                if (found is not null) throw ConflictError(contract, id, target, member, list);
                found = b;
            }
            if (found is not null) return found.Get();
        }
        if (id is null && contract == typeof(DiContainer)) return this;
        if (optional) return null;
        throw MissingError(contract, id, target, member);
    }

    internal List<object> ResolveAllFor(Type contract, object? id, Type? target)
    {
        var result = new List<object>();
        var key = new BindingKey(contract, id);
        for (var c = this; c is not null; c = c.Parent)
        {
            if (c._pending.Count != 0) c.Flush();
            if (!c._map.TryGetValue(key, out var list)) continue;
            foreach (var b in list)
                if (b.Matches(target)) result.Add(b.Get());
            if (result.Count > 0) break;
        }
        return result;
    }

    /// <summary>Instances of this container's own bindings under <paramref name="contract"/>, in binding order, each once.</summary>
    internal List<object> ResolveLocal(Type contract)
    {
        Flush();
        var result = new List<object>();
        if (!_map.TryGetValue(new BindingKey(contract, null), out var list)) return result;
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var b in list)
        {
            var o = b.Get();
            if (seen.Add(o)) result.Add(o);
        }
        return result;
    }

    /// <summary>
    /// The instances this container's own bindings under <paramref name="contract"/> have already made, in binding
    /// order, each once; nothing is created (a context that ends disposes what it made, never builds to dispose).
    /// </summary>
    internal List<object> ResolveLocalCreated(Type contract)
    {
        Flush();
        var result = new List<object>();
        if (!_map.TryGetValue(new BindingKey(contract, null), out var list)) return result;
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var b in list)
            if (b.HasInstance && b.Instance is { } o && seen.Add(o)) result.Add(o);
        return result;
    }

    // ---- building ----

    public T Instantiate<T>() => (T)InstantiateWith(typeof(T), null);

    /// <summary>Extra arguments are a sequence here so that a lone Type argument still reaches the contract shorthand.</summary>
    public T Instantiate<T>(IEnumerable<object> args) => (T)Instantiate(typeof(T), args.ToArray());

    /// <summary>Builds a plain object of a run-time type and injects it; extra arguments fill parameters by type.</summary>
    public object Instantiate(Type type, params object[] args) => InstantiateWith(type, InjectArg.From(args));

    internal object InstantiateWith(Type type, InjectArg[]? extra)
    {
        var injector = InjectorFor(type);
        try
        {
            var obj = injector.Construct(extra);
            injector.Inject(obj, extra);
            return obj;
        }
        catch (CycleTrace trace) { throw trace.Through(type); }
    }

    /// <summary>Fills the members and calls the [Inject] methods of an existing object.</summary>
    public void Inject(object target, params object[] args) => InjectMembers(target, InjectArg.From(args));

    internal object Construct(Type type, InjectArg[]? args) => InjectorFor(type).Construct(args);

    internal void InjectMembers(object target, InjectArg[]? args) => InjectorFor(target.GetType()).Inject(target, args);

    internal TypeInjector InjectorFor(Type type)
    {
        var last = _lastInjector;
        if (last is not null && last.Type == type) return last;
        if (!_injectors.TryGetValue(type, out var injector)) _injectors[type] = injector = new TypeInjector(this, TypePlan.For(type));
        _lastInjector = injector;
        return injector;
    }

    /// <summary>Where <paramref name="info"/> of a <paramref name="target"/> gets its value from, as seen from this container now.</summary>
    internal Provider ProviderFor(InjectableInfo info, Type target, bool keepUnbound)
    {
        switch (info.Kind)
        {
            case InjectableKind.Container: return Provider.Constant(this);
            case InjectableKind.List:
            case InjectableKind.Array:
            case InjectableKind.Lazy:
                return Provider.Lookup(this, info, target, keepUnbound);
        }
        var key = new BindingKey(info.ElementType, info.Id);
        for (var c = this; c is not null; c = c.Parent)
        {
            if (c._pending.Count != 0) c.Flush();
            if (!c._map.TryGetValue(key, out var list)) continue;
            Binding? found = null;
            foreach (var b in list)
            {
                if (!b.Matches(target)) continue;
                // A conflict is reported when the value is asked for, as before any preparation.
                if (found is not null) return Provider.Lookup(this, info, target, keepUnbound);
                found = b;
            }
            if (found is not null) return Provider.Of(found);
        }
        if (info.Id is null && info.ElementType == typeof(DiContainer)) return Provider.Constant(this);
        if (!info.Optional) return Provider.Lookup(this, info, target, keepUnbound);
        return Provider.Constant(UnboundValue(info, keepUnbound));
    }

    /// <summary>The value of <paramref name="info"/> looked up now, without extra arguments.</summary>
    internal object? Lookup(InjectableInfo info, Type target, bool keepUnbound)
    {
        switch (info.Kind)
        {
            case InjectableKind.Container: return this;
            case InjectableKind.List:
            case InjectableKind.Array:
                return info.Collect!(ResolveAllFor(info.ElementType, info.Id, target));
            case InjectableKind.Lazy:
                return info.LazyFactory!(this, info, target);
        }
        var value = ResolveFor(info.ElementType, info.Id, info.Optional, target, info.Name);
        return value is null && info.Optional ? UnboundValue(info, keepUnbound) : value;
    }

    private static object? UnboundValue(InjectableInfo info, bool keepUnbound)
    {
        if (info.HasDefault) return info.DefaultValue;
        if (keepUnbound) return Unbound.Value;
        return info.MemberType.IsValueType ? Activator.CreateInstance(info.MemberType) : null;
    }

    // ---- objects and prefabs ----

    /// <summary>Injects every injectable component of a tree, inactive objects included.</summary>
    public void InjectGameObject(GameObject root) => InjectTree(root, null, null);

    private void InjectTree(GameObject root, Type? argsFor, InjectArg[]? args)
    {
        var found = new List<Component>();
        GameObjectSearch.CollectInjectables(root, found, null);
        foreach (var c in found)
            InjectMembers(c, argsFor is not null && argsFor.IsInstanceOfType(c) ? args : null);
    }

    /// <summary>
    /// Copies <paramref name="template"/> under <paramref name="parent"/> with the copy kept inactive while it is
    /// injected, then activates it: injected members are set before the copy's Awake and OnEnable.
    /// </summary>
    public GameObject InstantiatePrefab(GameObject template, Transform? parent = null) => InstantiatePrefab(template, parent, null, null);

    public T InstantiatePrefabForComponent<T>(GameObject template, Transform? parent = null, params object[] args) where T : class
        => (T)(object)InstantiatePrefabForComponent(typeof(T), template, parent, args);

    public Component InstantiatePrefabForComponent(Type componentType, GameObject template, Transform? parent, params object[] args)
        => InstantiatePrefabForComponentWith(componentType, template, parent, InjectArg.From(args));

    internal Component InstantiatePrefabForComponentWith(Type componentType, GameObject template, Transform? parent, InjectArg[]? args)
    {
        var copy = InstantiatePrefab(template, parent, componentType, args);
        return copy.GetComponentInChildrenOfType(componentType, true)
            ?? throw new InjectionException($"The prefab '{template.Name}' has no component '{TypeNames.Of(componentType)}'.");
    }

    /// <summary><paramref name="prepare"/> sees the inactive copy before anything in it is injected.</summary>
    internal GameObject InstantiatePrefab(GameObject template, Transform? parent, Type? argsFor, InjectArg[]? args, Action<GameObject>? prepare = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        bool wasActive = template.ActiveSelf;
        GameObject copy;
        if (wasActive) template.SetActive(false);
        try { copy = parent ? EngineObject.Instantiate(template, parent) : EngineObject.Instantiate(template, DefaultParent); }
        finally { if (wasActive) template.SetActive(true); }
        prepare?.Invoke(copy);
        InjectTree(copy, argsFor, args);
        if (wasActive) copy.SetActive(true);
        return copy;
    }

    /// <summary>Adds and injects a component. On a live object its Awake runs before injection; use a new object for the other order.</summary>
    public T InstantiateComponent<T>(GameObject gameObject, params object[] args) where T : Component
    {
        var c = gameObject.AddComponent<T>();
        InjectMembers(c, InjectArg.From(args));
        return c;
    }

    /// <summary>A new object named <paramref name="name"/> with a new component, injected before its Awake.</summary>
    public T InstantiateComponentOnNewGameObject<T>(string? name = null, params object[] args) where T : Component
        => (T)InstantiateComponentOnNewGameObject(typeof(T), name ?? typeof(T).Name, InjectArg.From(args));

    internal Component InstantiateComponentOnNewGameObject(Type type, string name, InjectArg[]? args)
    {
        var go = DefaultParent ? new GameObject(name, DefaultParent!) : new GameObject(name);
        go.SetActive(false);
        var c = go.AddComponent(type);
        InjectMembers(c, args);
        go.SetActive(true);
        return c;
    }

    internal Component? FindInHierarchy(Type type, bool includeInactive)
    {
        for (var c = this; c is not null; c = c.Parent)
        {
            if (c.HierarchyRoots is null) continue;
            foreach (var root in c.HierarchyRoots())
            {
                var found = root.GetComponentInChildrenOfType(type, includeInactive);
                if (found) return found;
            }
            return null;
        }
        foreach (var scene in AllScenes())
            foreach (var root in scene.GetRootGameObjects())
            {
                var found = root.GetComponentInChildrenOfType(type, includeInactive);
                if (found) return found;
            }
        return null;
    }

    private static IEnumerable<Scene> AllScenes()
    {
        for (int i = 0; i < SceneManager.SceneCount; i++) yield return SceneManager.GetSceneAt(i);
    }

    // ---- roots ----

    /// <summary>Queues an object to be injected by <see cref="ResolveRoots"/>.</summary>
    public void QueueForInject(object target) => _injectQueue.Add(target);

    /// <summary>Creates the non-lazy bindings in binding order, then injects the queued objects in queue order.</summary>
    public void ResolveRoots()
    {
        Flush();
        foreach (var b in _bindings.ToArray())
            if (b.NonLazy) b.Get();
        var queued = _injectQueue.ToArray();
        _injectQueue.Clear();
        foreach (var o in queued) InjectMembers(o, null);
    }

    // ---- factories and pools ----

    public FactoryBinder<TValue> BindFactory<TValue, TFactory>() where TFactory : PlaceholderFactory<TValue>
        => new(this, typeof(TFactory), (f, a) => ((IFactory<TValue>)f).Create()!);

    public FactoryBinder<TValue> BindFactory<TParam1, TValue, TFactory>() where TFactory : PlaceholderFactory<TParam1, TValue>
        => new(this, typeof(TFactory), (f, a) => ((IFactory<TParam1, TValue>)f).Create((TParam1)a[0].Value!)!);

    public FactoryBinder<TValue> BindFactory<TParam1, TParam2, TValue, TFactory>() where TFactory : PlaceholderFactory<TParam1, TParam2, TValue>
        => new(this, typeof(TFactory), (f, a) => ((IFactory<TParam1, TParam2, TValue>)f).Create((TParam1)a[0].Value!, (TParam2)a[1].Value!)!);

    public FactoryBinder<TValue> BindFactory<TParam1, TParam2, TParam3, TValue, TFactory>() where TFactory : PlaceholderFactory<TParam1, TParam2, TParam3, TValue>
        => new(this, typeof(TFactory), (f, a) => ((IFactory<TParam1, TParam2, TParam3, TValue>)f).Create((TParam1)a[0].Value!, (TParam2)a[1].Value!, (TParam3)a[2].Value!)!);

    /// <summary>Binds a pool class (its own type) whose items the binder says how to make; non-lazy, so the initial size is made at start.</summary>
    public MemoryPoolBinder<TItem> BindMemoryPool<TItem, TPool>() where TItem : class where TPool : MemoryPoolBase<TItem>
        => new(this, typeof(TPool));

    internal Binding AddBinding(List<Type> contracts) => Add(contracts);

    // ---- errors ----

    private static InjectionException MissingError(Type contract, object? id, Type? target, string? member)
        => new($"Unable to resolve '{TypeNames.Of(contract)}'{IdText(id)}{TargetText(target, member)}: nothing is bound to it.");

    // Kept out of the resolve path: a lambda capturing its parameters would allocate on every resolve.
    private static InjectionException ConflictError(Type contract, object? id, Type? target, string? member, List<Binding> candidates)
        => new($"Conflicting bindings for '{TypeNames.Of(contract)}'{IdText(id)}{TargetText(target, member)}: "
            + string.Join(", ", candidates.Where(b => b.Matches(target)).Select(b => TypeNames.Of(b.ConcreteType))) + ". Use an id, a condition or a list.");

    private static string IdText(object? id) => id is null ? "" : $" with id '{id}'";

    private static string TargetText(Type? target, string? member)
        => target is null ? "" : $" while injecting into '{TypeNames.Of(target)}{(member is null ? "" : "." + member)}'";
}
