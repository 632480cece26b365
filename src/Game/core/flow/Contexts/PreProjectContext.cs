using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using QueltCore.Game.Settings;

namespace QueltCore.Game.Contexts;

/// <summary>
/// The context below the project context: it installs straight into the root container, so what it binds exists
/// before any project installer runs and is seen by every later context. One persistent instance per run, copied
/// from the template at "PreProjectContext" (or the older "PreProjectCompositionRoot"), or an empty object named
/// "PreProjectContext" when neither exists. Its installers are the <see cref="IInstaller"/> components listed in
/// <see cref="Installers"/>; its kernel initialises, ticks and disposes what the root container binds.
/// Decide: the engine's context base always makes a container of its own, so this is a behaviour of its own that
/// runs the same start-up steps against the root container; the container has no reflection-baking modes, so
/// those settings are absent. The engine has no start-up hook: the host calls <see cref="InitializeOnLoad"/>
/// before it loads the first scene.
/// </summary>
public class PreProjectContext : Behaviour
{
    public const string ResourcePath = "PreProjectContext";
    public const string ResourcePathOld = "PreProjectCompositionRoot";

    private static PreProjectContext? _instance;
    private static Action<ProjectContext>? _initializeOnPreInstall;

    static PreProjectContext() => EngineRuntime.Stopped += () => _instance = null;

    public static event Action? PreInstall;
    public static event Action? PostInstall;
    public static event Action? PreResolve;
    public static event Action? PostResolve;

    /// <summary>When the instance initialises itself.</summary>
    public InitializeRoutine initializeRoutine = InitializeRoutine.Manual;

    public enum InitializeRoutine
    {
        Manual = 0,
        OnProjectPreInstall = 1,
        OnInstantiate = 2,
    }

    /// <summary>Installers run by <see cref="Initialize"/>, in list order; one listed twice runs once.</summary>
    public List<IInstaller> Installers { get; } = new();

    public bool initialized { get; private set; }

    /// <summary>True while the installers run; cleared also when one fails.</summary>
    public bool isInstalling { get; private set; }

    public static bool ValidateOnNextRun { get; set; }

    public DiContainer Container => RootContainer.Container;

    public ContextKernel? Kernel { get; private set; }

    public static bool HasInstance => _instance;

    public static PreProjectContext instance
    {
        get
        {
            if (!_instance) Instantiate();
            if (!_instance) throw new InvalidOperationException("PreProjectContext instance was not created.");
            return _instance!;
        }
    }

    /// <summary>With the start-up setting on, creates the instance before the first scene loads.</summary>
    public static void InitializeOnLoad()
    {
        var startup = GameCoreStartupSettings.def;
        if (!startup || !startup!.initializeOnLoadPreProjectContext) return;
        Log.Info("[PreProjectContext] InitializeOnLoad");
        _ = instance;
    }

    /// <summary>Installs the bindings into the root container and resolves it, once.</summary>
    public void Initialize()
    {
        if (initialized) return;
        initialized = true;
        var container = Container ?? throw new InvalidOperationException("PreProjectContext has no container.");
        ValidateOnNextRun = false;
        try
        {
            PreInstall?.Invoke();
            var injectables = new List<Component>();
            GetInjectableBehaviours(injectables);
            foreach (var c in injectables) container.QueueForInject(c);
            isInstalling = true;
            try { InstallBindings(); }
            finally { isInstalling = false; }
            PostInstall?.Invoke();
            PreResolve?.Invoke();
            container.ResolveRoots();
            PostResolve?.Invoke();
        }
        catch
        {
            // As the engine's contexts do: no scene can start without this one, so the run must not end as a success.
            Log.Error($"[PreProjectContext] The pre-project context failed to install, so no scene can start; the run ends with exit code {Application.StartFailedExitCode}.");
            Application.Quit(Application.StartFailedExitCode);
            throw;
        }
        Kernel = new ContextKernel(container);
        Kernel.Initialize();
    }

    public void EnsureIsInitialized() { }

    public IEnumerable<GameObject> GetRootGameObjects() => [GameObject];

    /// <summary>
    /// Every component under the context's object that may take injection, inactive included; below an object
    /// sub-context only that context (it injects its own tree). Contexts and installers are left out.
    /// </summary>
    public void GetInjectableBehaviours(List<Component> into) => Collect(GameObject, into, true);

    public static GameObject? TryGetPrefab()
    {
        var prefab = FindPrefab(ResourcePath);
        return prefab ? prefab : FindPrefab(ResourcePathOld);
    }

    protected override void Awake()
    {
        if (Application.IsPlaying) DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy() => Kernel?.Dispose();

    // The kernel that ticks and disposes the root's objects is made after resolving: it reads the bindings.
    private void InstallBindings()
    {
        var container = Container;
        container.Bind<PreProjectContext>().FromInstance(this);
        var done = new HashSet<IInstaller>(ReferenceEqualityComparer.Instance);
        foreach (var installer in Installers.ToArray())
        {
            if (installer is null || !done.Add(installer)) continue;
            container.Inject(installer);
            installer.InstallBindings(container);
        }
    }

    private static GameObject? FindPrefab(string path)
    {
        var found = Resources.LoadAll<GameObject>(path);
        if (found.Length == 0) return null;
        if (found.Length > 1) throw new InvalidOperationException($"Found multiple project context prefabs at resource path '{path}'");
        return found[0];
    }

    private static void Instantiate()
    {
        if (GameObject.FindFirstObjectByType<PreProjectContext>(true))
            throw new InvalidOperationException("Tried to create multiple instances of PreProjectContext!");
        var prefab = TryGetPrefab();
        if (!prefab)
        {
            var go = new GameObject(ResourcePath);
            _instance = go.AddComponent<PreProjectContext>();
            KeepAlive(go);
        }
        else
        {
            bool wasActive = prefab!.ActiveSelf;
            GameObject copy;
            if (wasActive) prefab.SetActive(false);
            try { copy = EngineObject.Instantiate(prefab); }
            finally { if (wasActive) prefab.SetActive(true); }
            copy.Name = prefab.Name;
            var context = copy.GetComponent<PreProjectContext>();
            if (!context)
            {
                DestroyImmediate(copy);
                throw new InvalidOperationException($"Could not find PreProjectContext component on prefab 'Resources/{ResourcePath}.prefab'");
            }
            _instance = context;
            // An inactive copy gets no creation callback, yet must survive scene loads all the same.
            KeepAlive(copy);
            if (wasActive) copy.SetActive(true);
        }
        switch (_instance!.initializeRoutine)
        {
            case InitializeRoutine.OnProjectPreInstall:
                _initializeOnPreInstall ??= static _ => { if (_instance) _instance!.Initialize(); };
                ProjectContext.PreInstall -= _initializeOnPreInstall;
                ProjectContext.PreInstall += _initializeOnPreInstall;
                break;
            case InitializeRoutine.OnInstantiate:
                _instance.Initialize();
                break;
        }
    }

    private static void KeepAlive(GameObject go)
    {
        if (Application.IsPlaying) DontDestroyOnLoad(go);
    }

    private static void Collect(GameObject go, List<Component> into, bool isRoot)
    {
        var sub = go.GetComponent<GameObjectContext>();
        if (sub && !isRoot)
        {
            into.Add(sub!);
            return;
        }
        var own = new List<Component>();
        go.GetComponents(own);
        foreach (var c in own)
            if (c is not Context and not PreProjectContext and not IInstaller && c is not Engine.Core.Transform) into.Add(c);
        foreach (var child in go.Transform.Children) Collect(child.GameObject, into, false);
    }
}
