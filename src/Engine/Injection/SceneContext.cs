using Engine.Core;

namespace Engine.Injection;

/// <summary>
/// The context of one scene, parented to the project context (created on first need). With <see cref="AutoRun"/>
/// it runs in its Awake; otherwise whoever prepares the scene appends installers and calls <see cref="Run"/>.
/// Its disposables are disposed when its object is destroyed (the scene unloads).
/// </summary>
public sealed class SceneContext : Context
{
    public bool AutoRun { get; set; } = true;

    /// <summary>Installs the scene's bindings, injects the scene and initialises.</summary>
    public void Run() => InstallOrFailStart(ProjectContext.Instance.Container);

    protected override void Awake()
    {
        if (AutoRun) Run();
    }

    protected override IReadOnlyList<GameObject> Roots()
        => GameObject.Scene is { } scene ? scene.GetRootGameObjects() : [Transform.Root.GameObject];
}
