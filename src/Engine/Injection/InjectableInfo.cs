/*
 * Describes one injection target and precomputes what filling it needs, so the reflection is done
 * once in the constructor. Classify sorts the declared type into a kind and the contract to ask
 * the container for. From these the constructor closes a generic maker over ElementType and keeps
 * it as a delegate: Collect for lists and arrays, LazyFactory for lazies. Both stay null for other
 * kinds, so callers must go by Kind first.
 */
using System.Reflection;

namespace Engine.Injection;

/// <summary>One thing to inject: a constructor or method parameter, a field or a property. Built once per type.</summary>
internal sealed class InjectableInfo
{
    private static readonly MethodInfo ListMaker = typeof(InjectableInfo).GetMethod(nameof(MakeList), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo ArrayMaker = typeof(InjectableInfo).GetMethod(nameof(MakeArray), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo LazyMaker = typeof(InjectableInfo).GetMethod(nameof(MakeLazy), BindingFlags.NonPublic | BindingFlags.Static)!;

    public InjectableInfo(Type memberType, string name, object? id, bool optional, bool hasDefault = false, object? defaultValue = null)
    {
        MemberType = memberType;
        Name = name;
        Id = id;
        // A default value makes the target optional even when the optional argument is false.
        Optional = optional || hasDefault;
        HasDefault = hasDefault;
        DefaultValue = defaultValue;
        (Kind, ElementType) = Classify(memberType);
        // ElementType is known only at run time, hence the reflection; the makers return object so
        // that one delegate type serves every T. An IReadOnlyList<Foo> member gets MakeList<Foo>,
        // and a Foo[] member gets MakeArray<Foo>.
        Collect = Kind switch
        {
            InjectableKind.List => ListMaker.MakeGenericMethod(ElementType).CreateDelegate<Func<List<object>, object>>(),
            InjectableKind.Array => ArrayMaker.MakeGenericMethod(ElementType).CreateDelegate<Func<List<object>, object>>(),
            _ => null,
        };
        LazyFactory = Kind == InjectableKind.Lazy
            ? LazyMaker.MakeGenericMethod(ElementType).CreateDelegate<Func<DiContainer, InjectableInfo, Type?, object>>()
            : null;
    }

    public Type MemberType { get; }
    public string Name { get; }
    public object? Id { get; }
    public bool Optional { get; }
    public bool HasDefault { get; }
    public object? DefaultValue { get; }
    public InjectableKind Kind { get; }

    /// <summary>The contract asked of the container: the member type, or the element type of a list or lazy.</summary>
    public Type ElementType { get; }

    public Func<List<object>, object>? Collect { get; }
    public Func<DiContainer, InjectableInfo, Type?, object>? LazyFactory { get; }

    /// <summary>The field (or a property's setter or backing field) filled for members; null for parameters.</summary>
    public MemberInfo? Member { get; init; }

    private static (InjectableKind, Type) Classify(Type t)
    {
        if (t == typeof(DiContainer)) return (InjectableKind.Container, t);
        // MakeArray builds one-dimensional arrays only, so a Foo[,] falls through to Single and is
        // requested as a whole type.
        if (t.IsArray && t.GetArrayRank() == 1) return (InjectableKind.Array, t.GetElementType()!);
        if (t.IsGenericType)
        {
            var def = t.GetGenericTypeDefinition();
            var arg = t.GetGenericArguments()[0];
            // The match is on the exact generic definition, and a List<T> can be assigned to each
            // of these. Other collections, such as HashSet<T>, are Single.
            if (def == typeof(List<>) || def == typeof(IEnumerable<>) || def == typeof(IList<>) || def == typeof(IReadOnlyList<>)
                || def == typeof(IReadOnlyCollection<>) || def == typeof(ICollection<>))
                return (InjectableKind.List, arg);
            if (def == typeof(Lazy<>)) return (InjectableKind.Lazy, arg);
        }
        return (InjectableKind.Single, t);
    }

    private static object MakeList<T>(List<object> items)
    {
        var list = new List<T>(items.Count);
        foreach (var item in items) list.Add((T)item);
        return list;
    }

    private static object MakeArray<T>(List<object> items)
    {
        var array = new T[items.Count];
        for (int i = 0; i < array.Length; i++) array[i] = (T)items[i];
        return array;
    }

    /// <summary>
    /// Nothing is resolved until Value is first read, so the lookup sees the container as it is
    /// then. Lazy&lt;T&gt; keeps the result, and also an exception thrown by the lookup.
    /// </summary>
    private static object MakeLazy<T>(DiContainer container, InjectableInfo info, Type? target)
        => new Lazy<T>(() => (T)container.ResolveFor(typeof(T), info.Id, info.Optional, target, info.Name)!);
}
