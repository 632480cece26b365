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
        // Rule bits: a record with none of them is listed and plain, and a pass only calls it.
        internal const int UnlistedRule = 1;
        internal const int CountedRule = 2;
        internal const int ConditionalRule = 4;
        internal const int OwnedRule = 8;

        private readonly ABaseSignal<T> _signal;
        private readonly EngineObject? _owner;
        private List<Func<bool>>? _whenPredicate;
        private List<Func<bool>>? _offWhenEarlyPredicate;
        private List<Func<bool>>? _offWhenLatePredicate;
        private int _priority;
        private int _countdown = -1;
        private int _rules = UnlistedRule;

        internal Callback(ABaseSignal<T> signal, T handler)
        {
            _signal = signal;
            this.handler = handler;
            // Hubs outlive scenes, so a handler on an object of an unloaded scene must never run. A closure cannot
            // be seen through: pair it with OffWhen.
            _owner = handler.Target as EngineObject;
            if (_owner is not null)
                _rules |= OwnedRule;
        }

        public T handler { get; }

        internal ABaseSignal<T> Owner => _signal;

        /// <summary>The rule bits a pass tests; 0 for a listed record without countdown, conditions or engine-object target.</summary>
        internal int Rules => _rules;

        internal bool OwnerAlive => _owner!.IsAlive;

        /// <summary>Whether the record is in its signal's list; only the signal changes it.</summary>
        internal bool Listed
        {
            get => (_rules & UnlistedRule) == 0;
            set => _rules = value ? _rules & ~UnlistedRule : _rules | UnlistedRule;
        }

        public virtual int priority => _priority;

        public virtual int countdown => _countdown;

        public virtual bool IsAddedToSignal() => _signal.Has(this);

        public virtual void On() => _signal.Add(this);

        public virtual void Once()
        {
            _signal.Add(this);
            SetCountdown(1);
        }

        public virtual void Off() => _signal.Remove(this);

        public virtual ISignalCallback When(Func<bool> condition)
        {
            ArgumentNullException.ThrowIfNull(condition);
            (_whenPredicate ??= new()).Add(condition);
            _rules |= ConditionalRule;
            return this;
        }

        public virtual ISignalCallback OffWhen(Func<bool> condition, bool late = true)
        {
            ArgumentNullException.ThrowIfNull(condition);
            if (late)
                (_offWhenLatePredicate ??= new()).Add(condition);
            else
                (_offWhenEarlyPredicate ??= new()).Add(condition);
            _rules |= ConditionalRule;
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
            SetCountdown(value);
            return this;
        }

        void IDisposable.Dispose() => Off();

        private void SetCountdown(int value)
        {
            _countdown = value;
            _rules = value < 0 ? _rules & ~CountedRule : _rules | CountedRule;
        }

        /// <summary>
        /// One turn of a record that has rules, in this order: early unsubscribe conditions, the destroyed-target
        /// check, run conditions and countdown, the call, late unsubscribe conditions. Returns whether the record
        /// is left listed and exhausted, so the pass sweeps it at its end.
        /// </summary>
        internal bool EmitRuled<TInvoker>(ref TInvoker invoker) where TInvoker : struct, IInvoker
        {
            // Removed earlier in this pass (or by an inner pass): skipped.
            if ((_rules & UnlistedRule) != 0)
                return false;
            if (_offWhenEarlyPredicate != null && AllHold(_offWhenEarlyPredicate))
            {
                Off();
                return false;
            }
            if (_owner is not null && !_owner.IsAlive)
            {
                Off();
                return false;
            }
            if (_countdown != 0 && (_whenPredicate == null || AllHold(_whenPredicate)))
            {
                // The call is counted before the handler runs: a handler that dispatches its own signal must not
                // be called again by the inner pass once it has used up its last call (a Once would run twice).
                if (_countdown > 0)
                    _countdown--;
                invoker.Invoke(handler);
            }
            if (_offWhenLatePredicate != null && AllHold(_offWhenLatePredicate))
                Off();
            return _countdown == 0 && Listed;
        }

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
