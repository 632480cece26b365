using System.Collections;
using Engine.Core;

namespace Engine.Coroutines;

/// <summary>
/// Handle of a running routine. It stays valid after the routine ended (by finishing, by a stop, or with its host);
/// <see cref="IsRunning"/> tells which. Nested routines run on the same handle's stack. A handle is only ever run
/// again when the one who holds it asks for it (<see cref="TimedRoutine"/> does, for its own handle).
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

    /// <summary>Whether the scheduler's list of active routines still holds the handle (it leaves it after its end).</summary>
    internal bool Scheduled;

    internal Coroutine(Behaviour host, IEnumerator routine)
    {
        Host = host;
        Routine = routine;
        Stack.Push(routine);
    }

    public Behaviour Host { get; }

    /// <summary>The routine passed to StartCoroutine.</summary>
    public IEnumerator Routine { get; private set; }

    /// <summary>Whether the handle can run another routine: it ended and the scheduler let go of it.</summary>
    internal bool Reusable => Stopped && !Scheduled;

    /// <summary>Readies an ended handle (<see cref="Reusable"/>) to run <paramref name="routine"/> from its start.</summary>
    internal void Restart(IEnumerator routine)
    {
        Routine = routine;
        Stack.Push(routine);
        Wait = WaitKind.NextFrame;
        WaitFrame = 0;
        WaitUntil = 0f;
        WaitObject = null;
        EventFired = false;
        Stopped = false;
    }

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
