using Engine.Hosting;

namespace Engine.Injection;

/// <summary>
/// The container at the top of the chain, filled before anything else (before the first scene or when the first
/// scene context starts). The project context's container has it as parent. A new one is made when a host stops.
/// </summary>
public static class RootContainer
{
    static RootContainer() => EngineRuntime.Stopped += Reset;

    public static DiContainer Container { get; private set; } = new();

    public static void Reset() => Container = new DiContainer();
}
