using Engine.Core;
using QueltSignals.Api;

namespace QueltSignals;

public abstract partial class ABaseSignal<T>
{
    /// <summary>
    /// One subscription: the handler and the rules of that one subscription. It belongs to its signal for life;
    /// once removed it keeps its priority, countdown and conditions and can be put back with <see cref="On"/>.
    /// Disposing it is <see cref="Off"/>.
    /// </summary>
    protected class Callback : ISignalCallback, IDisposable
    {
        private readonly ABaseSignal<T> _signal;
        private List<Func<bool>>? _whenPredicate;
        private List<Func<bool>>? _offWhenEarlyPredicate;
        private List<Func<bool>>? _offWhenLatePredicate;
        private int _priority;
        private int _countdown = -1;

        internal Callback(ABaseSignal<T> signal, T handler)
        {
            _signal = signal;
            this.handler = handler;
        }

        public T handler { get; }

        internal ABaseSignal<T> Owner => _signal;

        /// <summary>Whether the record is in its signal's list; only the signal changes it.</summary>
        internal bool Listed { get; set; }

        public virtual int priority => _priority;

        public virtual int countdown => _countdown;

        public virtual bool IsAddedToSignal() => _signal.Has(this);

        public virtual void On() => _signal.Add(this);

        public virtual void Once()
        {
            _signal.Add(this);
            _countdown = 1;
        }

        public virtual void Off() => _signal.Remove(this);

        public virtual ISignalCallback When(Func<bool> condition)
        {
            ArgumentNullException.ThrowIfNull(condition);
            (_whenPredicate ??= new()).Add(condition);
            return this;
        }

        public virtual ISignalCallback OffWhen(Func<bool> condition, bool late = true)
        {
            ArgumentNullException.ThrowIfNull(condition);
            if (late)
                (_offWhenLatePredicate ??= new()).Add(condition);
            else
                (_offWhenEarlyPredicate ??= new()).Add(condition);
            return this;
        }

        public virtual ISignalCallback Priority(int value)
        {
            _priority = value;
            _signal.Sort();
            return this;
        }

        public virtual ISignalCallback Countdown(int value)
        {
            _countdown = value;
            return this;
        }

        void IDisposable.Dispose() => Off();

        internal void BeforeTryEmit()
        {
            if (IsOffWhenEarlyFulfilled())
                Off();
        }

        internal bool CanEmit() =>
            IsAddedToSignal() && !OffIfTargetEnded() && IsWhenFulfilled() && IsCountdownFulfilled();

        // Hubs outlive scenes, so a handler on an object of an unloaded scene must never run. A method of a
        // destroyed engine object drops its record here; a closure cannot be seen through: pair it with OffWhen.
        private bool OffIfTargetEnded()
        {
            if (handler.Target is not EngineObject target || target.IsAlive)
                return false;
            Off();
            return true;
        }

        // The call is counted before the handler runs: a handler that dispatches its own signal must not
        // be called again by the inner pass once it has used up its last call (a Once would run twice).
        internal void EmitStart()
        {
            if (_countdown > 0)
                _countdown--;
        }

        internal void EmitEnd()
        {
        }

        internal void AfterTryEmit()
        {
            if (IsOffWhenLateFulfilled())
                Off();
        }

        internal bool IsWhenFulfilled() => _whenPredicate == null || AllHold(_whenPredicate);

        internal bool IsOffWhenEarlyFulfilled() => _offWhenEarlyPredicate != null && AllHold(_offWhenEarlyPredicate);

        internal bool IsOffWhenLateFulfilled() => _offWhenLatePredicate != null && AllHold(_offWhenLatePredicate);

        internal bool IsCountdownFulfilled() => _countdown != 0;

        private static bool AllHold(List<Func<bool>> conditions)
        {
            for (var i = 0; i < conditions.Count; i++)
            {
                if (!conditions[i]())
                    return false;
            }
            return true;
        }
    }
}
