using System.Runtime.CompilerServices;
using Engine.Hosting;
using R3;

namespace Engine.Reactive;

/// <summary>
/// Makes R3 run on the engine: when a host starts, the update, late-update and fixed providers are hooked into its
/// loop and the update provider and the engine clock become R3's defaults.
/// </summary>
public static class ReactiveSetup
{
    private static bool s_hooked;

#pragma warning disable CA2255 // The engine assembly owns the host start event; hooking it here needs no caller.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Hook()
    {
        if (s_hooked) return;
        s_hooked = true;
        EngineRuntime.Started += OnStarted;
        EngineRuntime.Stopped += OnStopped;
    }

    private static void OnStarted()
    {
        var loop = EngineRuntime.RequireLoop();
        EngineFrameProvider.Update.Attach(loop);
        EngineFrameProvider.LateUpdate.Attach(loop);
        EngineFrameProvider.FixedUpdate.Attach(loop);
        ObservableSystem.DefaultFrameProvider = EngineFrameProvider.Update;
        ObservableSystem.DefaultTimeProvider = EngineTimeProvider.Instance;
    }

    private static void OnStopped()
    {
        EngineFrameProvider.Update.Detach();
        EngineFrameProvider.LateUpdate.Detach();
        EngineFrameProvider.FixedUpdate.Detach();
    }
}
