using Engine.Core;

namespace Engine.Injection;

/// <summary>An installer placed on a scene object and listed in a context's installers.</summary>
public abstract class ComponentInstaller : Behaviour, IInstaller
{
    protected DiContainer Container { get; private set; } = null!;

    public void InstallBindings(DiContainer container)
    {
        Container = container;
        InstallBindings();
    }

    public abstract void InstallBindings();
}
