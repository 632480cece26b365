namespace Engine.Injection;

/// <summary>Binding shorthands for the signal bus.</summary>
public static class SignalBusExtensions
{
    /// <summary>
    /// Binds one <see cref="SignalBus"/> (single) in this container unless one is bound here already; child
    /// containers use it through their parent, so a bus installed in the project context serves every scene.
    /// </summary>
    public static void InstallSignalBus(this DiContainer container)
    {
        if (!container.HasLocalBinding(typeof(SignalBus))) container.Bind<SignalBus>().AsSingle();
    }

    /// <summary>Declares <typeparamref name="TSignal"/> on the bus this container sees.</summary>
    public static void DeclareSignal<TSignal>(this DiContainer container) => container.Resolve<SignalBus>().DeclareSignal<TSignal>();
}
