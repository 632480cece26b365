using Engine.Coroutines;

namespace QueltSignals;

/// <summary>
/// A coroutine wait that completes at the signal's next dispatch. The subscription is made by <see cref="Wait(ASignal)"/>,
/// not when the routine starts waiting, so a dispatch in between already completes it; the subscription removes
/// itself right after that dispatch. Completes once and is never reset.
/// </summary>
public sealed class SignalYieldInstruction : IYieldEvent
{
    private bool _dispatched;
    private List<Waiter>? _waiters;

    private SignalYieldInstruction()
    {
    }

    /// <summary>Whether the awaited dispatch has happened.</summary>
    public bool IsCompleted => _dispatched;

    public static SignalYieldInstruction Wait(ASignal signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        var instruction = new SignalYieldInstruction();
        signal.On(instruction.Fire).OffWhen(instruction.HasFired, late: true);
        return instruction;
    }

    public static SignalYieldInstruction Wait<T1>(ASignal<T1> signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        var instruction = new SignalYieldInstruction();
        signal.On(instruction.Fire).OffWhen(instruction.HasFired, late: true);
        return instruction;
    }

    public static SignalYieldInstruction Wait<T1, T2>(ASignal<T1, T2> signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        var instruction = new SignalYieldInstruction();
        signal.On(instruction.Fire).OffWhen(instruction.HasFired, late: true);
        return instruction;
    }

    public static SignalYieldInstruction Wait<T1, T2, T3>(ASignal<T1, T2, T3> signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        var instruction = new SignalYieldInstruction();
        signal.On(instruction.Fire).OffWhen(instruction.HasFired, late: true);
        return instruction;
    }

    /// <summary>
    /// Calls <paramref name="onFired"/> once when the instruction completes; at once, inside this call, when it
    /// already has. Disposing the result cancels the call (the signal subscription stays until the next dispatch).
    /// </summary>
    public IDisposable WaitOnce(Action onFired)
    {
        ArgumentNullException.ThrowIfNull(onFired);
        var waiter = new Waiter(onFired);
        if (_dispatched)
            waiter.Fire();
        else
            (_waiters ??= new()).Add(waiter);
        return waiter;
    }

    private bool HasFired() => _dispatched;

    private void Fire<T1>(T1 arg1) => Fire();

    private void Fire<T1, T2>(T1 arg1, T2 arg2) => Fire();

    private void Fire<T1, T2, T3>(T1 arg1, T2 arg2, T3 arg3) => Fire();

    private void Fire()
    {
        if (_dispatched)
            return;
        _dispatched = true;
        var waiters = _waiters;
        _waiters = null;
        if (waiters == null)
            return;
        for (var i = 0; i < waiters.Count; i++)
            waiters[i].Fire();
    }

    private sealed class Waiter(Action onFired) : IDisposable
    {
        private Action? _onFired = onFired;

        public void Fire()
        {
            var onFired = _onFired;
            _onFired = null;
            onFired?.Invoke();
        }

        public void Dispose() => _onFired = null;
    }
}
