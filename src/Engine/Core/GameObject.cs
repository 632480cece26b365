using System.Reflection;
using Engine.Hosting;

namespace Engine.Core;

/// <summary>
/// A scene object: one transform, an ordered component list, a name, a layer (0–31), a tag and an active flag.
/// Objects made with <c>new</c> go to the active scene when the engine runs; <see cref="CreateTemplate"/> makes a
/// template (a prefab built in code) that lives in no scene and gets no life-cycle calls until it is instantiated.
/// </summary>
public sealed class GameObject : EngineObject
{
    private string _name;
    private int _layer;
    private string _tag = "Untagged";
    internal bool _activeSelf = true;
    [NonSerialized] internal bool _activeInHierarchy = true;
    [NonSerialized] internal bool _live;
    [NonSerialized] internal Scene? _scene;
    [NonSerialized] internal readonly List<Component> _components = new(4);
    [NonSerialized] private readonly Transform _transform;

    /// <summary>Raised once when the object is destroyed, after its components' OnDestroy.</summary>
    public event Action<GameObject>? Destroyed;

    public GameObject() : this("GameObject") { }

    public GameObject(string name) : this(name, SceneManager.SceneForNewObjects) { }

    public GameObject(string name, params Type[] components) : this(name)
    {
        foreach (var t in components) AddComponent(t);
    }

    /// <summary>Creates an object directly under <paramref name="parent"/> (in the parent's scene or template).</summary>
    public GameObject(string name, Transform parent) : this(name, parent.GameObject._scene)
    {
        _transform.AttachInitial(parent);
    }

    private GameObject(string name, Scene? scene)
    {
        _name = name;
        _transform = new Transform();
        _transform.Attach(this);
        _components.Add(_transform);
        _scene = scene;
        scene?.AddRoot(this);
        _live = scene is { IsPlaying: true };
    }

    /// <summary>
    /// Moves whenever a component joins any object, so systems that cache a "nothing here handles it" answer know
    /// when to ask again. Only ever compared for change, so no host resets it.
    /// </summary>
    internal static int ComponentsAdded { get; private set; }

    internal static GameObject CreateInScene(string name, Scene? scene) => new(name, scene);

    /// <summary>A template root: lives in no scene, never receives life-cycle calls; instantiate it to use it.</summary>
    public static GameObject CreateTemplate(string name, bool active = true)
    {
        var go = new GameObject(name, (Scene?)null);
        go._activeSelf = active;
        go._activeInHierarchy = active;
        return go;
    }

    public override string Name
    {
        get => _name;
        set => _name = value ?? string.Empty;
    }

    public Transform Transform => _transform;

    /// <summary>
    /// Counts layer changes of any object, so indexes filtered by layer (physics overlap grids) know to rebuild. Only
    /// compared for change, so nothing resets it.
    /// </summary>
    internal static int LayerChanges { get; private set; }

    public int Layer
    {
        get => _layer;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is in 0..31.");
            if (_layer == value) return;
            _layer = value;
            LayerChanges = unchecked(LayerChanges + 1);
        }
    }

    public string Tag
    {
        get => _tag;
        set => _tag = value ?? "Untagged";
    }

    public bool CompareTag(string tag) => string.Equals(_tag, tag, StringComparison.Ordinal);

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>Active in the hierarchy of a playing scene: the state in which components receive calls.</summary>
    public bool IsLive => _live;

    public Scene? Scene => _scene;

    /// <summary>True for template objects (in no scene).</summary>
    public bool IsTemplate => _scene is null;

    public int ComponentCount => _components.Count;

    public Component GetComponentAt(int index) => _components[index];

    public void SetActive(bool value)
    {
        if (GuardDestroyed(nameof(SetActive))) return;
        if (_activeSelf == value) return;
        _activeSelf = value;
        Hierarchy.Refresh(this);
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"'{type.Name}' is not a concrete component type.", nameof(type));
        if (type == typeof(Transform)) throw new InvalidOperationException("An object has exactly one transform.");
        if (_destroyed) throw new InvalidOperationException($"Can't add '{type.Name}' to destroyed object '{_name}'.");
        if (type.IsDefined(typeof(DisallowMultipleComponentAttribute), true))
        {
            var existing = GetComponent(type);
            if (existing) return existing!;
        }
        foreach (var req in type.GetCustomAttributes<RequireComponentAttribute>(true))
            foreach (var needed in req.Types)
                if (GetComponent(needed) is null) AddComponent(needed);
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.Attach(this);
        _components.Add(component);
        ComponentsAdded++;
        if (_live) component.HandleBecameLive();
        return component;
    }

    /// <summary>Adds a component created elsewhere (used by cloning).</summary>
    internal void AddComponentInstance(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        ComponentsAdded++;
    }

    public T GetOrAddComponent<T>() where T : Component => GetComponent<T>() ?? AddComponent<T>();

    public T? GetComponent<T>() where T : class
    {
        var list = _components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i]._destroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        var list = _components;
        for (int i = 0; i < list.Count; i++)
            if (type.IsInstanceOfType(list[i]) && !list[i]._destroyed) return list[i];
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var result = new List<T>();
        GetComponents(result);
        return result.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the matching components in component order.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in _components)
            if (c is T t && !c._destroyed) results.Add(t);
    }

    /// <summary>The first match in depth-first pre-order, own object first; inactive objects are skipped unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = _transform._children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        GetComponentsInChildren(includeInactive, result);
        return result.ToArray();
    }

    /// <summary>Every match in depth-first pre-order, own object first; <paramref name="results"/> is appended to.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c._destroyed) results.Add(t);
        var children = _transform._children;
        for (int i = 0; i < children.Count; i++)
            children[i].GameObject.GetComponentsInChildren(includeInactive, results);
    }

    /// <summary>Own object first, then its ancestors. Without <paramref name="includeInactive"/>, inactive objects are skipped.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = _transform; t is not null; t = t._parent)
        {
            var go = t.GameObject;
            if (!includeInactive && !go._activeInHierarchy) continue;
            var found = go.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        for (var t = _transform; t is not null; t = t._parent)
        {
            var go = t.GameObject;
            if (!includeInactive && !go._activeInHierarchy) continue;
            foreach (var c in go._components)
                if (c is T x && !c._destroyed) result.Add(x);
        }
        return result.ToArray();
    }

    // ---- finding ----

    /// <summary>The first component of a type across loaded scenes (including the kept-alive scene).</summary>
    public static T? FindFirstObjectByType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in SceneManager.AllScenes())
            foreach (var root in scene.RootsSnapshot())
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null) return found;
            }
        return null;
    }

    /// <summary>Every component of a type across loaded scenes, in hierarchy order.</summary>
    public static T[] FindObjectsByType<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (var scene in SceneManager.AllScenes())
            foreach (var root in scene.RootsSnapshot())
                root.GetComponentsInChildren(includeInactive, result);
        return result.ToArray();
    }

    /// <summary>The first active object with the name, searched from the roots of loaded scenes.</summary>
    public static GameObject? Find(string name)
    {
        foreach (var scene in SceneManager.AllScenes())
            foreach (var root in scene.RootsSnapshot())
            {
                var found = FindIn(root, name);
                if (found is not null) return found;
            }
        return null;
    }

    public static GameObject? FindWithTag(string tag)
    {
        foreach (var scene in SceneManager.AllScenes())
            foreach (var root in scene.RootsSnapshot())
            {
                var found = FindTagIn(root, tag);
                if (found is not null) return found;
            }
        return null;
    }

    private static GameObject? FindIn(GameObject go, string name)
    {
        if (!go._activeInHierarchy) return null;
        if (go._name == name) return go;
        foreach (var c in go._transform._children)
        {
            var f = FindIn(c.GameObject, name);
            if (f is not null) return f;
        }
        return null;
    }

    private static GameObject? FindTagIn(GameObject go, string tag)
    {
        if (!go._activeInHierarchy) return null;
        if (go.CompareTag(tag)) return go;
        foreach (var c in go._transform._children)
        {
            var f = FindTagIn(c.GameObject, tag);
            if (f is not null) return f;
        }
        return null;
    }

    // ---- destruction ----

    internal void DestroyNow()
    {
        if (_destroyed) return;
        _destroyRequested = true;
        if (_live) Hierarchy.SetDormant(this);
        DestroyTree(this);
        _transform.DetachForDestroy();
    }

    private static void DestroyTree(GameObject go)
    {
        go._destroyRequested = true;
        for (int i = 0; i < go._components.Count; i++)
        {
            var c = go._components[i];
            if (c._destroyed) continue;
            c.HandleDestroy();
        }
        var children = go._transform._children;
        for (int i = 0; i < children.Count; i++) DestroyTree(children[i].GameObject);
        foreach (var c in go._components) c.MarkDestroyed();
        go._destroyed = true;
        go._live = false;
        try { go.Destroyed?.Invoke(go); }
        catch (Exception e) { Diagnostics.Log.Exception(e); }
        go.Destroyed = null;
    }

    internal void RemoveComponentNow(Component c)
    {
        if (c._destroyed || c is Transform) return;
        if (_live) c.HandleBecameDormant();
        c.HandleDestroy();
        c.MarkDestroyed();
        _components.Remove(c);
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        _scene = scene;
        foreach (var child in _transform._children) child.GameObject.SetSceneRecursive(scene);
    }

    internal void NotifyApplicationPause(bool paused)
    {
        foreach (var c in _components.ToArray())
            if (c is Behaviour b && b._enabledLive) b.OnApplicationPause(paused);
        foreach (var child in _transform._children.ToArray()) child.GameObject.NotifyApplicationPause(paused);
    }

    internal void NotifyApplicationQuit()
    {
        foreach (var c in _components.ToArray())
            if (c is Behaviour b && b._enabledLive) b.OnApplicationQuit();
        foreach (var child in _transform._children.ToArray()) child.GameObject.NotifyApplicationQuit();
    }
}
