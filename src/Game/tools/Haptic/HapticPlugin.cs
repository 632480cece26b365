namespace QueltCoreModules.QueltCore.Module.Haptic;

/// <summary>
/// The haptics plug-in on this platform: nothing vibrates, so every request is counted, and it never reports a
/// pattern as stopped on its own (no pattern was played). <see cref="RaiseStopped"/> stands for the notification a
/// device engine raises. Only the first request of each kind (and the first plain vibration) is logged: the level
/// asks for impacts many times a second, and a line per request would fill the log and allocate on every strike.
/// </summary>
public static class HapticPlugin
{
    private static readonly int[] s_counts = new int[9];
    private static bool s_vibrateLogged;

    public static event Action? HapticsStopped;

    public static int TotalRequests { get; private set; }

    public static HapticType? LastRequest { get; private set; }

    public static int Count(HapticType type) => s_counts[(int)type];

    /// <summary>A request with the fixed options: no vibration fall-back, no controller rumble, no host object, all controllers (-1).</summary>
    public static void Haptic(HapticType type, bool defaultToRegularVibrate = false, bool alsoRumble = false, object? host = null, int controllerId = -1)
    {
        s_counts[(int)type]++;
        TotalRequests++;
        LastRequest = type;
        if (s_counts[(int)type] == 1)
            Engine.Diagnostics.Log.Info($"[Haptic] {type} requested (recorded; no device feedback; later requests are only counted).");
    }

    /// <summary>Plain device vibrations asked for; recorded like the haptics, none is felt here.</summary>
    public static int VibrateRequests { get; private set; }

    public static void Vibrate()
    {
        VibrateRequests++;
        if (s_vibrateLogged) return;
        s_vibrateLogged = true;
        Engine.Diagnostics.Log.Info("[Haptic] Vibrate requested (recorded; no device feedback; later requests are only counted).");
    }

    public static void RaiseStopped() => HapticsStopped?.Invoke();

    public static void ResetRecord()
    {
        Array.Clear(s_counts);
        TotalRequests = 0;
        VibrateRequests = 0;
        LastRequest = null;
        s_vibrateLogged = false;
    }
}
