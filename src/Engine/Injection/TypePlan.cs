using System.Linq.Expressions;
using System.Reflection;
using Engine.Core;

namespace Engine.Injection;

/// <summary>
/// What the container does to build and fill one type, found by reflection once. Members and methods come base
/// class first; an overridden [Inject] method is called once. Every value is read from an array of providers, in
/// member order, then each method's parameters in call order.
/// Decide: most types are built or filled once (a scene's controllers, its installers), and compiling a delegate
/// costs far more than one reflective call, so the first construction and the first injection of a type run through
/// reflection; from the second on, each is compiled into one delegate, after which building allocates nothing but
/// the object. Both ways read the providers in the same order and give the same values; a constructor's or
/// method's own exception comes out unwrapped either way.
/// </summary>
internal sealed class TypePlan
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly Dictionary<Type, TypePlan> Cache = new();
    private static readonly object Gate = new();
    private static readonly MethodInfo ProviderGet = typeof(Provider).GetMethod(nameof(Provider.Get))!;
    private static readonly MethodInfo FieldSet = typeof(FieldInfo).GetMethod(nameof(FieldInfo.SetValue), [typeof(object), typeof(object)])!;

    // Calls through reflection before a type's delegate is compiled: one each, so only a type used again pays for it.
    private const int ReflectedCalls = 1;

    private readonly ConstructorInfo? _ctor;
    private Func<Provider[], object>? _build;
    private Action<object, Provider[]>? _inject;
    private int _builds;
    private int _injections;

    private TypePlan(Type type)
    {
        Type = type;
        var members = new List<InjectableInfo>();
        var methods = new List<MethodPlan>();
        var seenMethods = new HashSet<MethodInfo>();
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType) chain.Add(t);
        chain.Reverse();
        foreach (var t in chain)
        {
            var part = DeclaredPart.Of(t);
            members.AddRange(part.Members);
            foreach (var (root, plan, genericName) in part.Methods)
            {
                if (!seenMethods.Add(root)) continue;
                if (genericName is not null) throw new InjectionException($"[Inject] method '{t.Name}.{genericName}' can't be generic.");
                methods.Add(plan!);
            }
        }
        Members = members.ToArray();
        Methods = methods.ToArray();
        Injectables = [.. Members, .. Methods.SelectMany(m => m.Parameters)];
        HasWork = Members.Length > 0 || Methods.Length > 0;

        if (!type.IsAbstract && !type.IsInterface && !typeof(Component).IsAssignableFrom(type) && !type.ContainsGenericParameters)
        {
            _ctor = PickConstructor(type);
            if (_ctor is not null) CtorParams = Parameters(_ctor);
        }
    }

    public Type Type { get; }
    public InjectableInfo[] CtorParams { get; } = [];
    public bool CanConstruct => _ctor is not null;
    public InjectableInfo[] Members { get; }
    public MethodPlan[] Methods { get; }

    /// <summary>Members, then every method's parameters in call order: what <see cref="Inject"/> reads, by index.</summary>
    public InjectableInfo[] Injectables { get; }

    /// <summary>True when the type has members or methods to inject.</summary>
    public bool HasWork { get; }

    /// <summary>True once construction runs through a compiled delegate.</summary>
    internal bool BuildCompiled => _build is not null;

    /// <summary>True once injection runs through a compiled delegate.</summary>
    internal bool InjectCompiled => _inject is not null;

    /// <summary>Constructs with one provider per constructor parameter.</summary>
    public object Build(Provider[] providers)
    {
        if (_build is not null) return _build(providers);
        if (_builds < ReflectedCalls)
        {
            _builds++;
            return BuildByReflection(providers);
        }
        _build = CompileBuild();
        return _build(providers);
    }

    /// <summary>Fills the members (an optional one given <see cref="Unbound"/> keeps its value), then calls the methods.</summary>
    public void Inject(object target, Provider[] providers)
    {
        if (_inject is not null)
        {
            _inject(target, providers);
            return;
        }
        if (_injections < ReflectedCalls)
        {
            _injections++;
            InjectByReflection(target, providers);
            return;
        }
        _inject = CompileInject();
        _inject(target, providers);
    }

    public static TypePlan For(Type type)
    {
        lock (Gate)
        {
            if (Cache.TryGetValue(type, out var plan)) return plan;
        }
        var built = new TypePlan(type);
        lock (Gate)
        {
            if (Cache.TryGetValue(type, out var plan)) return plan;
            Cache[type] = built;
            return built;
        }
    }

    /// <summary>
    /// The [Inject] members and methods one class declares itself, found once per class: the engine's base classes
    /// sit under every component, and scanning them again for each component type was most of a plan's cost.
    /// </summary>
    private sealed class DeclaredPart
    {
        private static readonly Dictionary<Type, DeclaredPart> Parts = new();

        private DeclaredPart(Type t)
        {
            var members = new List<InjectableInfo>();
            var methods = new List<(MethodInfo, MethodPlan?, string?)>();
            foreach (var f in t.GetFields(Declared))
            {
                var attr = f.GetCustomAttribute<InjectAttribute>();
                if (attr is null) continue;
                members.Add(new InjectableInfo(f.FieldType, f.Name, attr.Id, attr.Optional) { Member = f });
            }
            foreach (var p in t.GetProperties(Declared))
            {
                var attr = p.GetCustomAttribute<InjectAttribute>();
                if (attr is null) continue;
                members.Add(new InjectableInfo(p.PropertyType, p.Name, attr.Id, attr.Optional) { Member = WritableMember(p) });
            }
            foreach (var m in t.GetMethods(Declared))
            {
                var root = m.GetBaseDefinition();
                if (!m.IsDefined(typeof(InjectAttribute), false) && !root.IsDefined(typeof(InjectAttribute), false)) continue;
                // A generic one is kept by name: the plan that first meets its root reports it.
                methods.Add(m.IsGenericMethodDefinition ? (root, null, m.Name) : (root, new MethodPlan(root, Parameters(root)), null));
            }
            Members = members.ToArray();
            Methods = methods.ToArray();
        }

        public InjectableInfo[] Members { get; }

        /// <summary>Each [Inject] method's base definition, with its plan, or its name when it is generic.</summary>
        public (MethodInfo Root, MethodPlan? Plan, string? GenericName)[] Methods { get; }

        public static DeclaredPart Of(Type t)
        {
            lock (Gate)
            {
                if (Parts.TryGetValue(t, out var part)) return part;
            }
            var made = new DeclaredPart(t);
            lock (Gate)
            {
                return Parts.TryAdd(t, made) ? made : Parts[t];
            }
        }
    }

    private static ConstructorInfo? PickConstructor(Type type)
    {
        var all = type.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        var marked = all.Where(c => c.IsDefined(typeof(InjectAttribute), false)).ToArray();
        if (marked.Length > 1) throw new InjectionException($"'{type.Name}' has more than one [Inject] constructor.");
        if (marked.Length == 1) return marked[0];
        var pub = all.Where(c => c.IsPublic).OrderByDescending(c => c.GetParameters().Length).FirstOrDefault();
        return pub ?? all.FirstOrDefault(c => c.GetParameters().Length == 0);
    }

    private static InjectableInfo[] Parameters(MethodBase method)
        => method.GetParameters().Select(p =>
        {
            var attr = p.GetCustomAttribute<InjectAttribute>();
            return new InjectableInfo(p.ParameterType, p.Name ?? "?", attr?.Id, attr?.Optional ?? false, p.HasDefaultValue, p.HasDefaultValue ? p.DefaultValue : null);
        }).ToArray();

    /// <summary>A get-only auto-property is filled through its backing field.</summary>
    private static MemberInfo WritableMember(PropertyInfo property)
    {
        if (property.GetSetMethod(true) is not null) return property;
        return property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", Declared)
            ?? throw new InjectionException($"[Inject] property '{property.DeclaringType.Name}.{property.Name}' has no setter.");
    }

    private object BuildByReflection(Provider[] providers)
    {
        var ctor = _ctor ?? throw new InvalidOperationException($"'{Type}' has no constructor to call.");
        return ctor.Invoke(BindingFlags.DoNotWrapExceptions, null, Values(providers, 0, ctor.GetParameters()), null);
    }

    private void InjectByReflection(object target, Provider[] providers)
    {
        int index = 0;
        foreach (var m in Members)
        {
            var value = providers[index++].Get();
            if (ReferenceEquals(value, Unbound.Value)) continue;
            SetMember(target, m, value);
        }
        foreach (var method in Methods)
        {
            var parameters = method.Method.GetParameters();
            var args = Values(providers, index, parameters);
            index += parameters.Length;
            method.Method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, args, null);
        }
    }

    /// <summary>The values of <paramref name="parameters"/>, read in order from provider <paramref name="first"/> on.</summary>
    private static object?[] Values(Provider[] providers, int first, ParameterInfo[] parameters)
    {
        if (parameters.Length == 0) return [];
        var values = new object?[parameters.Length];
        for (int i = 0; i < values.Length; i++) values[i] = providers[first + i].Get();
        return values;
    }

    private static void SetMember(object target, InjectableInfo member, object? value)
    {
        switch (member.Member)
        {
            case FieldInfo f:
                f.SetValue(target, value);
                return;
            case PropertyInfo p:
                p.GetSetMethod(true)!.Invoke(target, BindingFlags.DoNotWrapExceptions, null, [value], null);
                return;
            default:
                throw new InvalidOperationException($"'{member.Name}' is not a field or property.");
        }
    }

    private static Expression Value(ParameterExpression providers, int index, Type type)
        => Expression.Convert(Expression.Call(Expression.ArrayIndex(providers, Expression.Constant(index)), ProviderGet), type);

    private Func<Provider[], object> CompileBuild()
    {
        var ctor = _ctor ?? throw new InvalidOperationException($"'{Type}' has no constructor to compile.");
        var providers = Expression.Parameter(typeof(Provider[]), "providers");
        var args = ctor.GetParameters().Select((p, i) => Value(providers, i, p.ParameterType));
        var body = Expression.Convert(Expression.New(ctor, args), typeof(object));
        return Expression.Lambda<Func<Provider[], object>>(body, providers).Compile();
    }

    private Action<object, Provider[]> CompileInject()
    {
        var target = Expression.Parameter(typeof(object), "target");
        var providers = Expression.Parameter(typeof(Provider[]), "providers");
        var value = Expression.Variable(typeof(object), "value");
        var steps = new List<Expression>();
        int index = 0;
        foreach (var m in Members)
        {
            steps.Add(Expression.Assign(value, Expression.Call(Expression.ArrayIndex(providers, Expression.Constant(index++)), ProviderGet)));
            steps.Add(Expression.IfThen(Expression.ReferenceNotEqual(value, Expression.Constant(Unbound.Value)), Assign(target, m, value)));
        }
        foreach (var method in Methods)
        {
            var args = method.Method.GetParameters().Select(p => Value(providers, index++, p.ParameterType)).ToArray();
            steps.Add(Expression.Call(Expression.Convert(target, method.Method.DeclaringType!), method.Method, args));
        }
        if (steps.Count == 0) steps.Add(Expression.Empty());
        var body = Expression.Block([value], steps);
        return Expression.Lambda<Action<object, Provider[]>>(body, target, providers).Compile();
    }

    private static Expression Assign(ParameterExpression target, InjectableInfo member, ParameterExpression value)
    {
        switch (member.Member)
        {
            case FieldInfo f when f.IsInitOnly || f.DeclaringType!.IsValueType:
                return Expression.Call(Expression.Constant(f), FieldSet, target, value);
            case FieldInfo f:
                return Expression.Assign(Expression.Field(Expression.Convert(target, f.DeclaringType!), f), Expression.Convert(value, f.FieldType));
            case PropertyInfo p:
                return Expression.Call(Expression.Convert(target, p.DeclaringType!), p.GetSetMethod(true)!, Expression.Convert(value, p.PropertyType));
            default:
                throw new InvalidOperationException($"'{member.Name}' is not a field or property.");
        }
    }
}
