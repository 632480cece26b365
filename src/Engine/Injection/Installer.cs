namespace Engine.Injection;

/// <summary>A plain installer: its context injects it, then calls <see cref="InstallBindings()"/>.</summary>
public abstract class Installer : IInstaller
{
    protected DiContainer Container { get; private set; } = null!;

    public void InstallBindings(DiContainer container)
    {
        Container = container;
        InstallBindings();
    }

    public abstract void InstallBindings();
}
