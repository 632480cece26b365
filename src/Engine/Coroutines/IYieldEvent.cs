namespace Engine.Coroutines;

/// <summary>
/// An event a coroutine can yield on: the routine resumes after the next time it fires.
/// The scheduler receives the yielded value as a plain object and recognises this interface.
/// </summary>
public interface IYieldEvent
{
    /// <summary>Calls <paramref name="onFired"/> once, the next time the event fires. Disposing the result cancels the wait.</summary>
    IDisposable WaitOnce(Action onFired);
}
