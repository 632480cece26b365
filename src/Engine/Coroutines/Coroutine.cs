using System.Collections;
using Engine.Core;

namespace Engine.Coroutines;

/// <summary>
/// Handle of a running routine. It stays valid after the routine ended (by finishing, by a stop, or with its host);
/// <see cref="IsRunning"/> tells which. Nested routines run on the same handle's stack.
/// </summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Stack = new(2);
    internal WaitKind Wait;
    internal int WaitFrame;
    internal float WaitUntil;
    internal object? WaitObject;
    internal IDisposable? EventWait;
    internal bool EventFired;
    internal bool Stopped;

    internal Coroutine(Behaviour host, IEnumerator routine)
    {
        Host = host;
        Routine = routine;
        Stack.Push(routine);
    }

    public Behaviour Host { get; }

    /// <summary>The routine passed to StartCoroutine.</summary>
    public IEnumerator Routine { get; }

    public bool IsRunning => !Stopped;

    internal static Coroutine Finished(Behaviour host)
    {
        var c = new Coroutine(host, Array.Empty<object>().GetEnumerator());
        c.MarkStopped();
        return c;
    }

    internal void MarkStopped()
    {
        Stopped = true;
        EventWait?.Dispose();
        EventWait = null;
        Stack.Clear();
    }
}

internal enum WaitKind
{
    NextFrame,
    ScaledTime,
    RealTime,
    FixedUpdate,
    EndOfFrame,
    Custom,
    Handle,
    Operation,
    Task,
    Event,
}
