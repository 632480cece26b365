namespace Engine.Coroutines;

/// <summary>Waits the given seconds of scaled time (at least one frame). Reusable.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; set; } = seconds;
}
