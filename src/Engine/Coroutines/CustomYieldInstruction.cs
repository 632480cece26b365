namespace Engine.Coroutines;

/// <summary>A wait that asks <see cref="KeepWaiting"/> once per frame and resumes when it answers false.</summary>
public abstract class CustomYieldInstruction
{
    public abstract bool KeepWaiting { get; }
}
