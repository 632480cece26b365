using Engine.Coroutines;

namespace QueltSignals;

// The four argument counts of one signal family live together: they differ only in their argument lists.

/// <summary>A signal without arguments. A coroutine can wait for its next dispatch by yielding it.</summary>
public abstract class ASignal : ABaseSignal<Action>, IYieldEvent
{
    /// <summary>Calls the subscribers, then forwards to the same signal class in the parent hub and the sub-hubs.</summary>
    public void Dispatch()
    {
        DispatchInternal(new Invoker());
        creatingHub?.Forward(this);
    }

    public SignalYieldInstruction Wait() => SignalYieldInstruction.Wait(this);

    public static implicit operator SignalYieldInstruction(ASignal signal) => SignalYieldInstruction.Wait(signal);

    /// <summary>Calls <paramref name="onFired"/> at the next dispatch; disposing the result cancels.</summary>
    public IDisposable WaitOnce(Action onFired)
    {
        ArgumentNullException.ThrowIfNull(onFired);
        return (Callback)Once(onFired);
    }

    private readonly struct Invoker : IInvoker
    {
        public void Invoke(Action handler) => handler();
    }
}

/// <summary>A signal carrying one argument.</summary>
public abstract class ASignal<T1> : ABaseSignal<Action<T1>>, IYieldEvent
{
    public void Dispatch(T1 arg1)
    {
        DispatchInternal(new Invoker(arg1));
        creatingHub?.Forward(this, arg1);
    }

    public SignalYieldInstruction Wait() => SignalYieldInstruction.Wait(this);

    public static implicit operator SignalYieldInstruction(ASignal<T1> signal) => SignalYieldInstruction.Wait(signal);

    public IDisposable WaitOnce(Action onFired)
    {
        ArgumentNullException.ThrowIfNull(onFired);
        return (Callback)Once(_ => onFired());
    }

    private readonly struct Invoker(T1 arg1) : IInvoker
    {
        public void Invoke(Action<T1> handler) => handler(arg1);
    }
}

/// <summary>A signal carrying two arguments.</summary>
public abstract class ASignal<T1, T2> : ABaseSignal<Action<T1, T2>>, IYieldEvent
{
    public void Dispatch(T1 arg1, T2 arg2)
    {
        DispatchInternal(new Invoker(arg1, arg2));
        creatingHub?.Forward(this, arg1, arg2);
    }

    public SignalYieldInstruction Wait() => SignalYieldInstruction.Wait(this);

    public static implicit operator SignalYieldInstruction(ASignal<T1, T2> signal) => SignalYieldInstruction.Wait(signal);

    public IDisposable WaitOnce(Action onFired)
    {
        ArgumentNullException.ThrowIfNull(onFired);
        return (Callback)Once((_, _) => onFired());
    }

    private readonly struct Invoker(T1 arg1, T2 arg2) : IInvoker
    {
        public void Invoke(Action<T1, T2> handler) => handler(arg1, arg2);
    }
}

/// <summary>A signal carrying three arguments.</summary>
public abstract class ASignal<T1, T2, T3> : ABaseSignal<Action<T1, T2, T3>>, IYieldEvent
{
    public void Dispatch(T1 arg1, T2 arg2, T3 arg3)
    {
        DispatchInternal(new Invoker(arg1, arg2, arg3));
        creatingHub?.Forward(this, arg1, arg2, arg3);
    }

    public SignalYieldInstruction Wait() => SignalYieldInstruction.Wait(this);

    public static implicit operator SignalYieldInstruction(ASignal<T1, T2, T3> signal) => SignalYieldInstruction.Wait(signal);

    public IDisposable WaitOnce(Action onFired)
    {
        ArgumentNullException.ThrowIfNull(onFired);
        return (Callback)Once((_, _, _) => onFired());
    }

    private readonly struct Invoker(T1 arg1, T2 arg2, T3 arg3) : IInvoker
    {
        public void Invoke(Action<T1, T2, T3> handler) => handler(arg1, arg2, arg3);
    }
}
