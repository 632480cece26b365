using System.Collections;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Coroutines;

/// <summary>
/// Runs routines. A routine's first step runs inside StartCoroutine. Yielded values:
/// null or anything unknown → next frame; <see cref="WaitForSeconds"/> (scaled) and <see cref="WaitForSecondsRealtime"/>;
/// <see cref="WaitForFixedUpdate"/>; <see cref="WaitForEndOfFrame"/>; <see cref="CustomYieldInstruction"/> (checked each frame);
/// an <see cref="IEnumerator"/> (run nested, resumes the parent when it ends); a <see cref="Coroutine"/> handle;
/// an <see cref="AsyncOperation"/>; a <see cref="System.Threading.Tasks.Task"/>; an <see cref="IYieldEvent"/> (resumes on the
/// frame after it fires). A stop marks the routine; the current step still runs to its next yield.
/// </summary>
internal sealed class CoroutineScheduler
{
    private readonly List<Coroutine> _active = new();

    public int Count => _active.Count;

    /// <summary>Starts <paramref name="routine"/> on <paramref name="reuse"/> when that ended handle of the same host is free, else on a new handle.</summary>
    public Coroutine Start(Behaviour host, IEnumerator routine, Coroutine? reuse = null)
    {
        Coroutine c;
        if (reuse is { Reusable: true } && ReferenceEquals(reuse.Host, host))
        {
            c = reuse;
            c.Restart(routine);
        }
        else c = new Coroutine(host, routine);
        (host._routines ??= new List<Coroutine>()).Add(c);
        Step(c);
        if (!c.Stopped)
        {
            _active.Add(c);
            c.Scheduled = true;
        }
        return c;
    }

    public void Stop(Coroutine c)
    {
        if (c.Stopped) return;
        c.MarkStopped();
        c.Host._routines?.Remove(c);
    }

    public void ResumeFrame() => Resume(WaitKind.NextFrame);

    public void ResumeFixed() => Resume(WaitKind.FixedUpdate);

    public void ResumeEndOfFrame() => Resume(WaitKind.EndOfFrame);

    public void StopAll()
    {
        foreach (var c in _active)
        {
            c.MarkStopped();
            c.Scheduled = false;
        }
        _active.Clear();
    }

    private void Resume(WaitKind phase)
    {
        int count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _active[i];
            if (c.Stopped || !Ready(c, phase)) continue;
            Step(c);
        }
        RemoveStopped();
    }

    // In place, so the handles that leave are marked free for reuse; a stopped handle stays listed until here.
    private void RemoveStopped()
    {
        int kept = 0;
        for (int i = 0; i < _active.Count; i++)
        {
            var c = _active[i];
            if (c.Stopped) c.Scheduled = false;
            else _active[kept++] = c;
        }
        _active.RemoveRange(kept, _active.Count - kept);
    }

    private static bool Ready(Coroutine c, WaitKind phase)
    {
        switch (c.Wait)
        {
            case WaitKind.FixedUpdate: return phase == WaitKind.FixedUpdate;
            case WaitKind.EndOfFrame: return phase == WaitKind.EndOfFrame;
        }
        if (phase != WaitKind.NextFrame || c.WaitFrame >= Time.FrameCount) return false;
        switch (c.Wait)
        {
            case WaitKind.NextFrame: return true;
            case WaitKind.ScaledTime: return Time.ScaledTime >= c.WaitUntil;
            case WaitKind.RealTime: return Time.UnscaledTime >= c.WaitUntil;
            case WaitKind.Custom: return !SafeKeepWaiting(c);
            case WaitKind.Handle: return !((Coroutine)c.WaitObject!).IsRunning;
            case WaitKind.Operation: return ((AsyncOperation)c.WaitObject!).IsDone;
            case WaitKind.Task: return ((Task)c.WaitObject!).IsCompleted;
            case WaitKind.Event: return c.EventFired;
            default: return true;
        }
    }

    private static bool SafeKeepWaiting(Coroutine c)
    {
        try { return ((CustomYieldInstruction)c.WaitObject!).KeepWaiting; }
        catch (Exception e)
        {
            Log.Exception(e);
            return false;
        }
    }

    private void Step(Coroutine c)
    {
        c.WaitObject = null;
        c.EventWait?.Dispose();
        c.EventWait = null;
        while (!c.Stopped)
        {
            var e = c.Stack.Peek();
            bool moved;
            try { moved = e.MoveNext(); }
            catch (Exception ex)
            {
                Log.Exception(ex);
                Stop(c);
                return;
            }
            if (c.Stopped) return;
            if (!moved)
            {
                c.Stack.Pop();
                if (c.Stack.Count == 0)
                {
                    Stop(c);
                    return;
                }
                continue;
            }
            if (e.Current is IEnumerator nested)
            {
                c.Stack.Push(nested);
                continue;
            }
            SetWait(c, e.Current);
            return;
        }
    }

    private static void SetWait(Coroutine c, object? yielded)
    {
        c.WaitFrame = Time.FrameCount;
        switch (yielded)
        {
            case WaitForSeconds w:
                c.Wait = WaitKind.ScaledTime;
                c.WaitUntil = Time.ScaledTime + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                c.Wait = WaitKind.RealTime;
                c.WaitUntil = Time.UnscaledTime + w.Seconds;
                break;
            case WaitForFixedUpdate:
                c.Wait = WaitKind.FixedUpdate;
                break;
            case WaitForEndOfFrame:
                c.Wait = WaitKind.EndOfFrame;
                break;
            case CustomYieldInstruction custom:
                c.Wait = WaitKind.Custom;
                c.WaitObject = custom;
                break;
            case Coroutine handle:
                c.Wait = WaitKind.Handle;
                c.WaitObject = handle;
                break;
            case AsyncOperation op:
                c.Wait = WaitKind.Operation;
                c.WaitObject = op;
                break;
            case Task task:
                c.Wait = WaitKind.Task;
                c.WaitObject = task;
                break;
            case IYieldEvent ev:
                c.Wait = WaitKind.Event;
                c.EventFired = false;
                c.EventWait = WaitOnce(c, ev);
                break;
            default:
                c.Wait = WaitKind.NextFrame;
                break;
        }
    }

    // Kept apart from SetWait: a lambda capturing the parameter there would allocate its closure on every step.
    private static IDisposable WaitOnce(Coroutine c, IYieldEvent ev) => ev.WaitOnce(() => c.EventFired = true);
}
