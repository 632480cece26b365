namespace Engine.Injection;

/// <summary>Adds bindings to a container while its context installs.</summary>
public interface IInstaller
{
    void InstallBindings(DiContainer container);
}
