/*
 * Turns an event's function name into a delegate that Animator.Dispatch can call. For looks in the
 * cache first; on a miss Build searches the type and its bases, keeps a method that Accepts
 * allows, and compiles a call whose argument expression comes from Argument. The delegate takes
 * its target as object, so callers must pass an instance of the type they looked up.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Engine.Animation;

/// <summary>
/// Finds the method an animation event names on a behaviour type and compiles a call to it, once per type and
/// name. Methods may be private; one without arguments wins over one taking string, float, int or AnimationEvent.
/// </summary>
internal static class AnimationEventReceivers
{
    /// <summary>
    /// Null is stored for a type without a matching method, so the reflection search is not
    /// repeated for it.
    /// </summary>
    private static readonly Dictionary<(Type, string), Action<object, AnimationEvent>?> Cache = new();

    public static Action<object, AnimationEvent>? For(Type type, string functionName)
    {
        var key = (type, functionName);
        if (!Cache.TryGetValue(key, out var call))
        {
            call = Build(type, functionName);
            Cache[key] = call;
        }
        return call;
    }

    private static Action<object, AnimationEvent>? Build(Type type, string name)
    {
        MethodInfo? best = null;
        // Goes from the derived type to its bases and stops at the first type with a match, so a
        // derived Hit(string) beats a base Hit(). Searching each level by itself is what finds
        // private base methods.
        for (var cur = type; cur is not null && best is null; cur = cur.BaseType)
        {
            foreach (var m in cur.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition || !Accepts(m)) continue;
                if (best is null || m.GetParameters().Length == 0) best = m;
            }
        }
        if (best is null) return null;

        var target = Expression.Parameter(typeof(object), "target");
        var ev = Expression.Parameter(typeof(AnimationEvent), "ev");
        var instance = Expression.Convert(target, best.DeclaringType!);
        var parameters = best.GetParameters();
        Expression body = parameters.Length == 0
            ? Expression.Call(instance, best)
            : Expression.Call(instance, best, Argument(parameters[0].ParameterType, ev));
        // An Action lambda drops a return value, so non-void methods fit too.
        return Expression.Lambda<Action<object, AnimationEvent>>(body, target, ev).Compile();
    }

    private static bool Accepts(MethodInfo m)
    {
        var ps = m.GetParameters();
        if (ps.Length == 0) return true;
        if (ps.Length != 1) return false;
        var t = ps[0].ParameterType;
        return t == typeof(string) || t == typeof(float) || t == typeof(int) || t == typeof(AnimationEvent);
    }

    private static Expression Argument(Type type, ParameterExpression ev) =>
        type == typeof(string) ? Expression.Property(ev, nameof(AnimationEvent.StringParameter))
        : type == typeof(float) ? Expression.Property(ev, nameof(AnimationEvent.FloatParameter))
        : type == typeof(int) ? Expression.Property(ev, nameof(AnimationEvent.IntParameter))
        : ev;
}
