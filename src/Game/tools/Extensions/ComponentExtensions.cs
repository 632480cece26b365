using Engine.Core;

namespace QueltCore.Plugins.Tools.QueltTools.Extensions;

/// <summary>Get-or-add and child lookups that start from a component.</summary>
public static class ComponentExtensions
{
    /// <summary>The T on the component's object, added when it has none.</summary>
    public static T GetOrAddComponent<T>(this Component component) where T : Component =>
        component.GameObject.GetOrAddComponent<T>();

    /// <summary>The component of <paramref name="type"/> on the component's object, added when it has none.</summary>
    public static Component GetOrAddComponent(this Component component, Type type)
    {
        var found = component.GameObject.GetComponent(type);
        return found != null ? found! : component.GameObject.AddComponent(type);
    }

    /// <summary>
    /// The first T on the object or below it that is not <paramref name="component"/> itself; another T on the
    /// same object counts. Absent when there is none.
    /// </summary>
    public static T? GetComponentInChildrenExcludeThis<T>(this Component component, bool includeInactive) where T : Component
    {
        foreach (var candidate in component.GameObject.GetComponentsInChildren<T>(includeInactive))
        {
            if (!ReferenceEquals(candidate, component))
                return candidate;
        }
        return null;
    }
}
