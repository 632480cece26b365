using System.Runtime.CompilerServices;

namespace QueltSignals;

// The awaiters of every argument count, and the extension that makes signals awaitable, live together.
// Continuations run synchronously inside the dispatch, at the awaiter's turn among the subscribers:
// INotifyCompletion makes the await machinery call OnCompleted without capturing a synchronization context.

/// <summary>Makes signals awaitable: <c>await signal</c> continues at the signal's next dispatch.</summary>
public static class ASignalsAsync
{
    public static ASignalAwaiter GetAwaiter(this ASignal signal) => new(signal);

    public static SignalAwaiter<T1> GetAwaiter<T1>(this ASignal<T1> signal) => new(signal);

    public static SignalAwaiter<T1, T2> GetAwaiter<T1, T2>(this ASignal<T1, T2> signal) => new(signal);

    public static SignalAwaiter<T1, T2, T3> GetAwaiter<T1, T2, T3>(this ASignal<T1, T2, T3> signal) => new(signal);
}

/// <summary>Awaits the next dispatch of a signal without arguments.</summary>
public class ASignalAwaiter : INotifyCompletion
{
    private readonly ASignal _signal;
    private bool _completed;

    public ASignalAwaiter(ASignal signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        _signal = signal;
    }

    public bool IsCompleted => _completed;

    public virtual void OnCompleted(Action continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        _signal.Once(() =>
        {
            _completed = true;
            continuation();
        });
    }

    public void GetResult()
    {
    }
}

/// <summary>Awaits the next dispatch of a one-argument signal; the result is the dispatched value.</summary>
public class SignalAwaiter<T1> : INotifyCompletion
{
    private readonly ASignal<T1> _signal;
    private T1 _result = default!;
    private bool _completed;

    public SignalAwaiter(ASignal<T1> signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        _signal = signal;
    }

    public bool IsCompleted => _completed;

    public virtual void OnCompleted(Action continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        _signal.Once(arg1 =>
        {
            _result = arg1;
            _completed = true;
            continuation();
        });
    }

    public T1 GetResult() => _result;
}

/// <summary>Awaits the next dispatch of a two-argument signal; the result is the pair of dispatched values.</summary>
public class SignalAwaiter<T1, T2> : INotifyCompletion
{
    private readonly ASignal<T1, T2> _signal;
    private (T1, T2) _result;
    private bool _completed;

    public SignalAwaiter(ASignal<T1, T2> signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        _signal = signal;
    }

    public bool IsCompleted => _completed;

    public virtual void OnCompleted(Action continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        _signal.Once((arg1, arg2) =>
        {
            _completed = true;
            _result = (arg1, arg2);
            continuation();
        });
    }

    public (T1, T2) GetResult() => _result;
}

/// <summary>Awaits the next dispatch of a three-argument signal; the result is the triple of dispatched values.</summary>
public class SignalAwaiter<T1, T2, T3> : INotifyCompletion
{
    private readonly ASignal<T1, T2, T3> _signal;
    private (T1, T2, T3) _result;
    private bool _completed;

    public SignalAwaiter(ASignal<T1, T2, T3> signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        _signal = signal;
    }

    public bool IsCompleted => _completed;

    public virtual void OnCompleted(Action continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        _signal.Once((arg1, arg2, arg3) =>
        {
            _completed = true;
            _result = (arg1, arg2, arg3);
            continuation();
        });
    }

    public (T1, T2, T3) GetResult() => _result;
}
