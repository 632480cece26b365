using System.Linq.Expressions;
using System.Reflection;
using Engine.Core;

namespace Engine.Injection;

/// <summary>
/// What the container does to build and fill one type, found by reflection once and then run through compiled
/// delegates. Members and methods come base class first; an overridden [Inject] method is called once.
/// </summary>
internal sealed class TypePlan
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly Dictionary<Type, TypePlan> Cache = new();
    private static readonly object Gate = new();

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
            foreach (var f in t.GetFields(Declared))
            {
                var attr = f.GetCustomAttribute<InjectAttribute>();
                if (attr is null) continue;
                members.Add(new InjectableInfo(f.FieldType, f.Name, attr.Id, attr.Optional) { Setter = FieldSetter(f) });
            }
            foreach (var p in t.GetProperties(Declared))
            {
                var attr = p.GetCustomAttribute<InjectAttribute>();
                if (attr is null) continue;
                members.Add(new InjectableInfo(p.PropertyType, p.Name, attr.Id, attr.Optional) { Setter = PropertySetter(p) });
            }
            foreach (var m in t.GetMethods(Declared))
            {
                var root = m.GetBaseDefinition();
                if (!m.IsDefined(typeof(InjectAttribute), false) && !root.IsDefined(typeof(InjectAttribute), false)) continue;
                if (!seenMethods.Add(root)) continue;
                if (m.IsGenericMethodDefinition) throw new InjectionException($"[Inject] method '{t.Name}.{m.Name}' can't be generic.");
                methods.Add(new MethodPlan(root, Parameters(root), MethodInvoker(root)));
            }
        }
        Members = members.ToArray();
        Methods = methods.ToArray();
        HasWork = Members.Length > 0 || Methods.Length > 0;

        if (!type.IsAbstract && !type.IsInterface && !typeof(Component).IsAssignableFrom(type) && !type.ContainsGenericParameters)
        {
            var ctor = PickConstructor(type);
            if (ctor is not null)
            {
                CtorParams = Parameters(ctor);
                Construct = Constructor(ctor);
            }
        }
    }

    public Type Type { get; }
    public InjectableInfo[] CtorParams { get; } = [];
    public Func<object?[], object>? Construct { get; }
    public InjectableInfo[] Members { get; }
    public MethodPlan[] Methods { get; }

    /// <summary>True when the type has members or methods to inject.</summary>
    public bool HasWork { get; }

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

    private static Expression[] ArgumentsFrom(ParameterExpression array, MethodBase method)
        => method.GetParameters().Select((p, i) => (Expression)Expression.Convert(
            Expression.ArrayIndex(array, Expression.Constant(i)), p.ParameterType)).ToArray();

    private static Func<object?[], object> Constructor(ConstructorInfo ctor)
    {
        var args = Expression.Parameter(typeof(object?[]), "args");
        var body = Expression.Convert(Expression.New(ctor, ArgumentsFrom(args, ctor)), typeof(object));
        return Expression.Lambda<Func<object?[], object>>(body, args).Compile();
    }

    private static Action<object, object?[]> MethodInvoker(MethodInfo method)
    {
        var target = Expression.Parameter(typeof(object), "target");
        var args = Expression.Parameter(typeof(object?[]), "args");
        var call = Expression.Call(Expression.Convert(target, method.DeclaringType!), method, ArgumentsFrom(args, method));
        return Expression.Lambda<Action<object, object?[]>>(call, target, args).Compile();
    }

    private static Action<object, object?> FieldSetter(FieldInfo field)
    {
        if (field.IsInitOnly || field.DeclaringType!.IsValueType) return field.SetValue;
        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(object), "value");
        var assign = Expression.Assign(Expression.Field(Expression.Convert(target, field.DeclaringType), field),
            Expression.Convert(value, field.FieldType));
        return Expression.Lambda<Action<object, object?>>(assign, target, value).Compile();
    }

    private static Action<object, object?> PropertySetter(PropertyInfo property)
    {
        var setter = property.GetSetMethod(true);
        if (setter is null)
        {
            // A get-only auto-property is filled through its backing field.
            var backing = property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", Declared)
                ?? throw new InjectionException($"[Inject] property '{property.DeclaringType.Name}.{property.Name}' has no setter.");
            return FieldSetter(backing);
        }
        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(object), "value");
        var call = Expression.Call(Expression.Convert(target, property.DeclaringType!), setter, Expression.Convert(value, property.PropertyType));
        return Expression.Lambda<Action<object, object?>>(call, target, value).Compile();
    }
}
