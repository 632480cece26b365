using Engine.Core;

namespace Engine.Injection;

/// <summary>Type-keyed hierarchy searches the container needs (pre-order, own object first).</summary>
internal static class GameObjectSearch
{
    public static Component? GetComponentInChildrenOfType(this GameObject go, Type type, bool includeInactive)
    {
        if (!includeInactive && !go.ActiveInHierarchy) return null;
        var own = go.GetComponent(type);
        if (own) return own;
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var found = t.GetChild(i).GameObject.GetComponentInChildrenOfType(type, includeInactive);
            if (found) return found;
        }
        return null;
    }

    /// <summary>
    /// Every component with something to inject, inactive objects included. Below a sub-context only the context
    /// component itself is taken (it injects its own tree); installers are injected when their context installs.
    /// </summary>
    public static void CollectInjectables(GameObject go, List<Component> into, Context? owner)
    {
        var sub = go.GetComponent<GameObjectContext>();
        if (sub && !ReferenceEquals(sub, owner))
        {
            into.Add(sub!);
            return;
        }
        for (int i = 0; i < go.ComponentCount; i++)
        {
            var c = go.GetComponentAt(i);
            if (!c || c is Context || c is IInstaller) continue;
            if (TypePlan.For(c.GetType()).HasWork) into.Add(c);
        }
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) CollectInjectables(t.GetChild(i).GameObject, into, owner);
    }
}
