namespace Engine.Coroutines;

/// <summary>Resumes once the predicate stops holding; checked once per frame.</summary>
public sealed class WaitWhile(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool KeepWaiting => predicate();
}
