using System.Collections.Concurrent;
using Engine.Diagnostics;

namespace Engine.Async;

/// <summary>
/// The main thread's synchronisation context. Posted continuations (from <c>await</c> on any thread) run when the
/// loop pumps it once per frame; work posted during a pump waits for the next one, so a chain can't stall a frame.
/// Exceptions escaping a continuation (async void, fire-and-forget) are logged as errors. A thread that steps frames
/// while it waits for work of other threads can block on <see cref="WaitForPost"/> instead of sleeping.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly int _threadId = Environment.CurrentManagedThreadId;
    private readonly ManualResetEventSlim _posted = new(false);

    public bool IsMainThread => Environment.CurrentManagedThreadId == _threadId;

    public int PendingCount => _queue.Count;

    private long _postCount;

    /// <summary>Posts so far, from any thread.</summary>
    public long PostCount => Interlocked.Read(ref _postCount);

    public override void Post(SendOrPostCallback d, object? state)
    {
        _queue.Enqueue((d, state));
        Interlocked.Increment(ref _postCount);
        _posted.Set();
    }

    /// <summary>
    /// Blocks until there were more than <paramref name="seen"/> posts (true, at once when there already were) or
    /// <paramref name="timeout"/> passed (false).
    /// </summary>
    public bool WaitForPost(long seen, TimeSpan timeout)
    {
        if (PostCount != seen) return true;
        _posted.Reset();
        // Checked again after the reset: a post between the first check and the reset must not be missed.
        return PostCount != seen || _posted.Wait(timeout);
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? error = null;
        Post(_ =>
        {
            try { d(state); }
            catch (Exception e) { error = e; }
            finally { done.Set(); }
        }, null);
        done.Wait();
        if (error is not null) throw new AggregateException(error);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs the continuations queued before this call.</summary>
    public void Pump()
    {
        int count = _queue.Count;
        var previous = Current;
        SetSynchronizationContext(this);
        try
        {
            for (int i = 0; i < count && _queue.TryDequeue(out var item); i++)
            {
                try { item.Callback(item.State); }
                catch (Exception e) { Log.Exception(e); }
            }
        }
        finally { SetSynchronizationContext(previous); }
    }
}
