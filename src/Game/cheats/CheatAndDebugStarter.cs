using Engine.Core;
using Engine.Diagnostics;

namespace QueltCore.CheatAndDebug;

/// <summary>
/// Starts the cheat and debug tools once per run, before the first scene loads: nothing when the settings asset is
/// missing or off, or when the tools are limited to listed devices and this device's
/// <see cref="SystemInfo.DeviceUniqueIdentifier"/> is not listed; otherwise logs "Cheat and Debug Start" and makes the
/// kept-alive object "CheatAndDebugService". A second call in the same run gives the service already made.
/// </summary>
public static class CheatAndDebugStarter
{
    /// <summary>Starts from the shipped settings asset.</summary>
    public static CheatAndDebugService? Startup() => Startup(CheatAndDebugSettings.def);

    public static CheatAndDebugService? Startup(CheatAndDebugSettings? settings)
    {
        if (settings is null || !settings.enable) return null;
        if (settings.availableOnlyOnListedDevices && !settings.HasDeviceId(SystemInfo.DeviceUniqueIdentifier)) return null;
        var existing = GameObject.FindFirstObjectByType<CheatAndDebugService>(true);
        if (existing) return existing;
        Log.Info("Cheat and Debug Start");
        var go = new GameObject(CheatAndDebugService.ObjectName);
        go.SetActive(false);
        var service = go.AddComponent<CheatAndDebugService>();
        service.Setup(settings);
        EngineObject.DontDestroyOnLoad(go);
        go.SetActive(true);
        return service;
    }
}
