namespace Engine.Core;

/// <summary>
/// Keeps the cached active-in-hierarchy and live flags of a subtree current, then runs the
/// enable/disable side of the life cycle for objects whose live state changed. Flags are set for the
/// whole subtree first, so a parent's OnEnable already sees its children active.
/// </summary>
internal static class Hierarchy
{
    [ThreadStatic] private static Stack<List<GameObject>>? s_pool;

    public static void Refresh(GameObject go)
    {
        var parent = go.Transform._parent;
        bool parentActive = parent is null || parent.GameObject._activeInHierarchy;
        bool playing = go._scene is { IsPlaying: true };
        var changed = Rent();
        SetFlags(go, parentActive, playing, changed);
        Notify(changed);
        Return(changed);
    }

    /// <summary>Runs the dormant side for a live subtree that is about to be destroyed.</summary>
    public static void SetDormant(GameObject go)
    {
        var changed = Rent();
        Collect(go, changed);
        foreach (var g in changed) g._live = false;
        Notify(changed);
        Return(changed);
    }

    private static void Collect(GameObject go, List<GameObject> into)
    {
        if (go._live) into.Add(go);
        foreach (var c in go.Transform._children) Collect(c.GameObject, into);
    }

    private static void SetFlags(GameObject go, bool parentActive, bool playing, List<GameObject> changed)
    {
        bool active = parentActive && go._activeSelf;
        bool live = active && playing && !go._destroyed;
        go._activeInHierarchy = active;
        if (live != go._live)
        {
            go._live = live;
            changed.Add(go);
        }
        var children = go.Transform._children;
        for (int i = 0; i < children.Count; i++) SetFlags(children[i].GameObject, active, playing, changed);
    }

    private static void Notify(List<GameObject> changed)
    {
        for (int i = 0; i < changed.Count; i++)
        {
            var go = changed[i];
            if (go._destroyed) continue;
            var comps = go._components;
            for (int c = 0; c < comps.Count; c++)
            {
                var comp = comps[c];
                if (comp._destroyed) continue;
                if (go._live) comp.HandleBecameLive();
                else comp.HandleBecameDormant();
            }
        }
    }

    private static List<GameObject> Rent()
    {
        s_pool ??= new Stack<List<GameObject>>();
        return s_pool.Count > 0 ? s_pool.Pop() : new List<GameObject>(16);
    }

    private static void Return(List<GameObject> list)
    {
        list.Clear();
        s_pool!.Push(list);
    }
}
