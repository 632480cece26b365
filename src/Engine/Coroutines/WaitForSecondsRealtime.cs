namespace Engine.Coroutines;

/// <summary>Waits the given seconds of unscaled time (at least one frame); unaffected by the time scale. Reusable.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public float Seconds { get; set; } = seconds;
}
