using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Core;

/// <summary>
/// Scenes are built by registered builders, by name and by build index. A single-mode load replaces every
/// loaded scene (destroying its objects: OnDisable, then OnDestroy) except the kept-alive scene.
/// A load requested during a frame happens at the end of that frame; outside a frame it happens at once.
/// Objects of a scene being built are woken (Awake, OnEnable) only after the whole scene is built; objects made
/// while it is built or woken go into that scene, whatever the mode. Later ones go into the active scene, which an
/// additive load does not change (see <see cref="SetActiveScene"/>). An asynchronous load or unload completes on a
/// later frame; a routine waiting for it runs on, whichever scene started it, as long as its own runner lives.
/// Unloading raises no trigger-exit events for occupants.
/// </summary>
public static class SceneManager
{
    public const string KeepAliveSceneName = "DontDestroyOnLoad";

    private static readonly Dictionary<string, (Action<Scene> Build, int Index)> Registry = new(StringComparer.Ordinal);
    private static readonly List<string> ByIndex = new();
    private static readonly List<Scene> Loaded = new();
    private static readonly List<(SceneOperation Op, LoadSceneMode Mode, Scene? Unload, int Frames)> Pending = new();
    private static Scene? s_keepAlive;
    private static Scene? s_active;

    public static event Action<Scene, LoadSceneMode>? SceneLoaded;
    public static event Action<Scene>? SceneUnloaded;
    public static event Action<Scene?, Scene>? ActiveSceneChanged;

    /// <summary>Registers a scene builder; the first registered gets build index 0, the next 1, and so on.</summary>
    public static void Register(string name, Action<Scene> build)
    {
        if (!Registry.ContainsKey(name)) ByIndex.Add(name);
        Registry[name] = (build, ByIndex.IndexOf(name));
    }

    public static bool IsRegistered(string name) => Registry.ContainsKey(name);

    public static int SceneCountInBuildSettings => ByIndex.Count;

    public static Scene ActiveScene => s_active ?? throw new InvalidOperationException("No scene is loaded.");

    public static bool HasActiveScene => s_active is not null;

    public static int SceneCount => Loaded.Count;

    public static Scene GetSceneAt(int index) => Loaded[index];

    public static Scene? GetSceneByName(string name)
    {
        foreach (var s in Loaded) if (s.Name == name) return s;
        return null;
    }

    public static bool SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || !Loaded.Contains(scene)) return false;
        var old = s_active;
        s_active = scene;
        if (!ReferenceEquals(old, scene)) ActiveSceneChanged?.Invoke(old, scene);
        return true;
    }

    /// <summary>
    /// Where <c>new GameObject</c> goes: the scene being built while a builder runs (and, for a single-mode load,
    /// while its objects wake), else the active scene.
    /// </summary>
    internal static Scene? SceneForNewObjects => EngineRuntime.Loop is null ? null : s_building ?? s_active;

    private static Scene? s_building;

    internal static IEnumerable<Scene> AllScenes()
    {
        foreach (var s in Loaded.ToArray()) yield return s;
        if (s_keepAlive is not null) yield return s_keepAlive;
    }

    /// <summary>Makes an empty loaded scene with the given name (not registered, build index -1).</summary>
    public static Scene CreateScene(string name)
    {
        var scene = new Scene(name, -1) { IsLoaded = true };
        Loaded.Add(scene);
        s_active ??= scene;
        return scene;
    }

    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = new SceneOperation(name);
        if (EngineRuntime.Loop is { InFrame: true }) Pending.Add((op, mode, null, 0));
        else LoadNow(op, mode);
    }

    public static void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => LoadScene(NameOf(buildIndex), mode);

    /// <summary>Loads on a later frame, reporting progress; awaitable and yieldable.</summary>
    public static SceneOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = new SceneOperation(name);
        if (!Registry.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it has not been added to the build settings.");
            op.Complete();
            return op;
        }
        Pending.Add((op, mode, null, 1));
        return op;
    }

    public static SceneOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => LoadSceneAsync(NameOf(buildIndex), mode);

    public static SceneOperation UnloadSceneAsync(Scene scene)
    {
        var op = new SceneOperation(scene.Name) { Scene = scene };
        Pending.Add((op, LoadSceneMode.Additive, scene, 1));
        return op;
    }

    public static SceneOperation UnloadSceneAsync(string name)
    {
        var scene = GetSceneByName(name);
        if (scene is null)
        {
            Log.Error($"Scene '{name}' to unload is not loaded.");
            var done = new SceneOperation(name);
            done.Complete();
            return done;
        }
        return UnloadSceneAsync(scene);
    }

    public static void MoveGameObjectToScene(GameObject go, Scene scene)
    {
        if (go.GuardDestroyed(nameof(MoveGameObjectToScene))) return;
        if (go.Transform.Parent is not null) go.Transform.SetParent(null);
        if (ReferenceEquals(go._scene, scene)) return;
        go._scene?.RemoveRoot(go);
        scene.AddRoot(go);
        go.SetSceneRecursive(scene);
        Hierarchy.Refresh(go);
    }

    internal static void MoveToKeepAlive(GameObject root)
    {
        s_keepAlive ??= new Scene(KeepAliveSceneName, -1) { IsLoaded = true };
        MoveGameObjectToScene(root, s_keepAlive);
    }

    /// <summary>Runs the queued loads and unloads; called by the loop at the end of a frame.</summary>
    internal static void ProcessPending()
    {
        if (Pending.Count == 0) return;
        var work = Pending.ToArray();
        Pending.Clear();
        foreach (var item in work)
        {
            if (item.Frames > 0)
            {
                // Report progress for a frame before finishing, so callers see it complete on a later frame.
                item.Op.SetProgress(0.9f);
                if (!item.Op.AllowSceneActivation && item.Unload is null) { Pending.Add(item); continue; }
                Pending.Add((item.Op, item.Mode, item.Unload, item.Frames - 1));
                continue;
            }
            if (item.Unload is not null) UnloadNow(item.Unload, item.Op, handOver: true);
            else LoadNow(item.Op, item.Mode);
        }
    }

    private static void LoadNow(SceneOperation op, LoadSceneMode mode)
    {
        if (!Registry.TryGetValue(op.SceneName, out var entry))
        {
            Log.Error($"Scene '{op.SceneName}' couldn't be loaded because it has not been added to the build settings.");
            op.Complete();
            return;
        }
        if (mode == LoadSceneMode.Single)
            foreach (var s in Loaded.ToArray()) UnloadNow(s, null);
        var scene = new Scene(op.SceneName, entry.Index);
        Loaded.Add(scene);
        var outer = s_building;
        s_building = scene;
        try { entry.Build(scene); }
        catch (Exception e) { Log.Exception(e); }
        finally { s_building = outer; }
        scene.IsLoaded = true;
        // Objects made while the new scene wakes (its contexts' services, pools) belong to it, also in an additive
        // load: in the active scene they would die with a scene that is unloaded before this one.
        s_building = scene;
        try
        {
            foreach (var root in scene.RootsSnapshot()) Hierarchy.Refresh(root);
        }
        finally { s_building = outer; }
        if (mode == LoadSceneMode.Single || s_active is null) SetActiveScene(scene);
        op.Scene = scene;
        SceneLoaded?.Invoke(scene, mode);
        op.Complete();
    }

    /// <summary>Builder helper: creates a root object inside the scene being built.</summary>
    public static GameObject CreateObject(this Scene scene, string name) => GameObject.CreateInScene(name, scene);

    private static void UnloadNow(Scene scene, SceneOperation? op, bool handOver = false)
    {
        if (!Loaded.Contains(scene)) { op?.Complete(); return; }
        scene.IsUnloading = true;
        foreach (var root in scene.RootsSnapshot()) root.DestroyNow();
        scene.IsUnloading = false;
        scene.IsLoaded = false;
        Loaded.Remove(scene);
        if (ReferenceEquals(s_active, scene))
        {
            s_active = Loaded.Count > 0 ? Loaded[0] : null;
            // A single load replaces the active scene itself and reports that change once it is done.
            if (handOver && s_active is not null) ActiveSceneChanged?.Invoke(scene, s_active);
        }
        SceneUnloaded?.Invoke(scene);
        op?.Complete();
    }

    private static string NameOf(int buildIndex)
    {
        if ((uint)buildIndex >= (uint)ByIndex.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene has this build index.");
        return ByIndex[buildIndex];
    }

    /// <summary>Destroys every scene, including the kept-alive one, and forgets them (host shutdown).</summary>
    internal static void UnloadAll()
    {
        foreach (var s in Loaded.ToArray()) UnloadNow(s, null);
        if (s_keepAlive is not null)
        {
            s_keepAlive.IsUnloading = true;
            foreach (var root in s_keepAlive.RootsSnapshot()) root.DestroyNow();
            s_keepAlive = null;
        }
        Pending.Clear();
        s_active = null;
    }

    /// <summary>Forgets registrations and listeners (a new host starts clean).</summary>
    internal static void Reset()
    {
        Loaded.Clear();
        Pending.Clear();
        Registry.Clear();
        ByIndex.Clear();
        s_keepAlive = null;
        s_active = null;
        s_building = null;
        SceneLoaded = null;
        SceneUnloaded = null;
        ActiveSceneChanged = null;
    }
}
