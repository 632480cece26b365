namespace Engine.Core;

/// <summary>
/// A piece of work that finishes on a later frame: scene loads, asset loads, downloads.
/// A routine can yield it, code can await it; completion callbacks and continuations run on the main thread.
/// </summary>
public class AsyncOperation
{
    private readonly TaskCompletionSource _done = new(TaskCreationOptions.None);

    public float Progress { get; protected set; }

    public bool IsDone { get; private set; }

    /// <summary>Raised on the main thread when the operation finishes; a handler added afterwards runs at once.</summary>
    public event Action<AsyncOperation>? Completed
    {
        add
        {
            if (value is null) return;
            if (IsDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    private Action<AsyncOperation>? _completed;

    public Task Task => _done.Task;

    public System.Runtime.CompilerServices.TaskAwaiter GetAwaiter() => _done.Task.GetAwaiter();

    protected internal void SetProgress(float progress) => Progress = Math.Clamp(progress, 0f, 1f);

    protected internal void Complete()
    {
        if (IsDone) return;
        Progress = 1f;
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        try { handlers?.Invoke(this); }
        catch (Exception e) { Diagnostics.Log.Exception(e); }
        _done.TrySetResult();
    }
}
