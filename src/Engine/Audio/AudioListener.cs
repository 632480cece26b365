using Engine.Core;
using Engine.Hosting;

namespace Engine.Audio;

/// <summary>
/// The ears of the scene. Its static <see cref="Volume"/> scales all sound and <see cref="Pause"/> holds every
/// voice where it is; both reset to 1 and false when a host starts.
/// </summary>
public sealed class AudioListener : Behaviour
{
    private static float s_volume = 1f;
    private static bool s_pause;

    static AudioListener() => EngineRuntime.Started += ResetState;

    public static float Volume
    {
        get => s_volume;
        set
        {
            s_volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            Notify();
        }
    }

    public static bool Pause
    {
        get => s_pause;
        set
        {
            s_pause = value;
            Notify();
        }
    }

    private static void ResetState()
    {
        s_volume = 1f;
        s_pause = false;
    }

    private static void Notify()
    {
        if (EngineRuntime.Loop is { } loop && loop.TryGetSystem<AudioSystem>(out var audio)) audio.ApplyListener();
    }
}
