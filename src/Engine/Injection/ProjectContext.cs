using Engine.Core;
using Engine.Hosting;

namespace Engine.Injection;

/// <summary>
/// The context of the whole run: created on first need (when the first scene context runs), parented to the root
/// container and kept alive across scene loads. Its object comes from <see cref="PrefabBuilder"/> (a template
/// carrying a <see cref="ProjectContext"/> and its installers) or, without one, is an empty object. The copy stays
/// inactive while it installs, so injection precedes its components' Awake. Disposed when the host stops.
/// </summary>
public sealed class ProjectContext : Context
{
    private static ProjectContext? s_instance;

    static ProjectContext() => EngineRuntime.Stopped += () =>
    {
        s_instance = null;
        PreInstall = null;
    };

    /// <summary>Builds the template the project context is copied from.</summary>
    public static Func<GameObject>? PrefabBuilder { get; set; }

    /// <summary>Raised before the project context installs its bindings.</summary>
    public static event Action<ProjectContext>? PreInstall;

    public static bool HasInstance => s_instance;

    public static ProjectContext Instance
    {
        get
        {
            if (s_instance) return s_instance!;
            s_instance = Create();
            return s_instance;
        }
    }

    protected override IReadOnlyList<GameObject> Roots() => [GameObject];

    protected override Transform? DefaultParentForNewObjects => Transform;

    protected override void OnInstalling(DiContainer container) => PreInstall?.Invoke(this);

    private static ProjectContext Create()
    {
        GameObject go;
        if (PrefabBuilder is { } build)
        {
            var template = build();
            bool wasActive = template.ActiveSelf;
            template.SetActive(false);
            go = Instantiate(template);
            template.SetActive(wasActive);
            go.Name = template.Name;
        }
        else
        {
            go = new GameObject(nameof(ProjectContext));
            go.SetActive(false);
        }
        var context = go.GetComponent<ProjectContext>() ?? go.AddComponent<ProjectContext>();
        DontDestroyOnLoad(go);
        s_instance = context;
        try { context.InstallOrFailStart(RootContainer.Container); }
        catch
        {
            s_instance = null;
            DestroyImmediate(go);
            throw;
        }
        go.SetActive(true);
        return context;
    }
}
