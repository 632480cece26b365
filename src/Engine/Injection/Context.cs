using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Injection;

/// <summary>
/// Base of the scene, project and object contexts. Installing: bind the context itself, run the installers of
/// <see cref="Installers"/> in list order (an installer listed twice runs once; installers may append more while
/// installing), queue every injectable component under the context's objects, then create the non-lazy bindings,
/// inject the queued components and initialise. The context's kernel ticks it and disposes it with its object.
/// Decide: a scene or project context that fails to install leaves its scene unable to start, so after one error
/// line the run is asked to end as a failure (<see cref="Application.Quit"/> with
/// <see cref="Application.StartFailedExitCode"/>); the exception still reaches the caller. An object context's
/// failure stays its object's.
/// </summary>
public abstract class Context : Behaviour
{
    /// <summary>Plain and component installers, in the order they run.</summary>
    public List<IInstaller> Installers { get; } = new();

    public DiContainer Container { get; private set; } = null!;

    public ContextKernel? Kernel { get; private set; }

    /// <summary>True while the installers run; cleared also when one fails.</summary>
    public bool IsInstalling { get; private set; }

    public bool IsInstalled { get; private set; }

    /// <summary>The objects searched for injectable components and "from hierarchy" bindings.</summary>
    protected abstract IReadOnlyList<GameObject> Roots();

    protected virtual void OnInstalling(DiContainer container) { }

    protected void Install(DiContainer? parent)
    {
        if (IsInstalled || IsInstalling) throw new InvalidOperationException($"The context on '{Name}' was already run.");
        var container = new DiContainer(parent) { HierarchyRoots = Roots, DefaultParent = DefaultParentForNewObjects };
        Container = container;
        IsInstalling = true;
        try
        {
            container.Bind(typeof(Context), GetType()).FromInstance(this);
            OnInstalling(container);
            foreach (var filler in GetComponents<IContextFiller>()) filler.Fill(this);
            var done = new HashSet<IInstaller>(ReferenceEqualityComparer.Instance);
            for (int i = 0; i < Installers.Count; i++)
            {
                var installer = Installers[i];
                if (installer is null || !done.Add(installer)) continue;
                container.Inject(installer);
                installer.InstallBindings(container);
            }
            container.Flush();
            var injectables = new List<Component>();
            foreach (var root in Roots()) GameObjectSearch.CollectInjectables(root, injectables, this);
            foreach (var c in injectables) container.QueueForInject(c);
            container.ResolveRoots();
        }
        finally { IsInstalling = false; }
        IsInstalled = true;
        Kernel = new ContextKernel(container);
        Kernel.Initialize();
    }

    /// <summary><see cref="Install"/> for a context its scene can't start without (see the type's summary).</summary>
    protected void InstallOrFailStart(DiContainer? parent)
    {
        try { Install(parent); }
        catch
        {
            Log.Error($"[{GetType().Name}] The context on '{Name}' failed to install, so its scene can't start; the run ends with exit code {Application.StartFailedExitCode}.");
            Application.Quit(Application.StartFailedExitCode);
            throw;
        }
    }

    /// <summary>Parent of objects the context's container creates without an explicit parent.</summary>
    protected virtual Transform? DefaultParentForNewObjects => null;

    protected override void OnDestroy() => Kernel?.Dispose();
}
