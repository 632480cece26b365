namespace Engine.Coroutines;

/// <summary>Resumes once the predicate holds; checked once per frame.</summary>
public sealed class WaitUntil(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool KeepWaiting => !predicate();
}
