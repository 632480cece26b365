using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Hosting;

/// <summary>
/// The per-frame call lists: one dense array per phase. A behaviour is listed only for the methods its type
/// overrides, and only while it is started, enabled and live, so a pass calls every entry it meets without asking
/// the behaviour anything. Behaviours are called in the order they joined: a new one after its Start, a started
/// one again on each enable. Removal leaves a hole, skipped by passes and compacted between them, so lists may change
/// while they are walked; behaviours added during a pass are called from the next pass on.
/// </summary>
internal sealed class BehaviourRegistry
{
    private readonly SlotList<UpdateCall> _update = new();
    private readonly SlotList<LateUpdateCall> _late = new();
    private readonly SlotList<FixedUpdateCall> _fixed = new();
    private readonly List<Behaviour> _starts = new();
    private readonly List<Behaviour> _startsRunning = new();

    public void Register(Behaviour b)
    {
        var o = b.PerFrameOverrides;
        if (o.Update) _update.Add(b);
        if (o.LateUpdate) _late.Add(b);
        if (o.FixedUpdate) _fixed.Add(b);
    }

    public void Unregister(Behaviour b)
    {
        _update.Remove(b);
        _late.Remove(b);
        _fixed.Remove(b);
    }

    public void QueueStart(Behaviour b) => _starts.Add(b);

    /// <summary>Runs Start for every behaviour queued so far, including ones queued by those Starts.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void RunStarts()
    {
        // Checked inline: on most frames nothing waits for its Start.
        if (_starts.Count != 0) RunQueuedStarts();
    }

    private void RunQueuedStarts()
    {
        while (_starts.Count > 0)
        {
            _startsRunning.AddRange(_starts);
            _starts.Clear();
            foreach (var b in _startsRunning) b.InvokeStart();
            _startsRunning.Clear();
        }
    }

    public void RunUpdate() => _update.Run();

    public void RunLateUpdate() => _late.Run();

    public void RunFixedUpdate() => _fixed.Run();

    /// <summary>Slots taken across the per-phase lists, holes included.</summary>
    internal int Slots => _update.Slots + _late.Slots + _fixed.Slots;

    public void Clear()
    {
        _update.Clear();
        _late.Clear();
        _fixed.Clear();
        _starts.Clear();
    }

    /// <summary>One phase's call and the behaviour's slot in that phase's list.</summary>
    private interface IPhase
    {
        static abstract ref int Slot(Behaviour b);

        static abstract void Call(Behaviour b);
    }

    // Structs, so each list is compiled for its phase and the call is direct: no delegate per behaviour.
    private readonly struct UpdateCall : IPhase
    {
        public static ref int Slot(Behaviour b) => ref b._updateSlot;

        public static void Call(Behaviour b) => b.InvokeUpdate();
    }

    private readonly struct LateUpdateCall : IPhase
    {
        public static ref int Slot(Behaviour b) => ref b._lateSlot;

        public static void Call(Behaviour b) => b.InvokeLateUpdate();
    }

    private readonly struct FixedUpdateCall : IPhase
    {
        public static ref int Slot(Behaviour b) => ref b._fixedSlot;

        public static void Call(Behaviour b) => b.InvokeFixedUpdate();
    }

    /// <summary>
    /// A dense array of behaviours with null holes. Each behaviour keeps its index, so add and remove are O(1).
    /// Holes are squeezed out, keeping order, once they are an eighth of the list (after a pass, or when a full list
    /// would grow), and never during a pass.
    /// </summary>
    private sealed class SlotList<TPhase> where TPhase : struct, IPhase
    {
        private Behaviour?[] _items = new Behaviour?[64];
        private int _count;
        private int _holes;
        private int _firstHole = int.MaxValue;
        private int _calling;
        private bool _running;

        /// <summary>Slots taken, holes included.</summary>
        public int Slots => _count;

        public void Add(Behaviour b)
        {
            ref int s = ref TPhase.Slot(b);
            if (s >= 0) return;
            if (_count == _items.Length)
            {
                // Squeezing a full list first keeps one that no pass walks (no fixed steps while time stands still)
                // bounded however often behaviours come and go.
                if (!_running && _holes * 8 >= _count) Compact();
                // Growing swaps the array; a pass re-reads the field, so it never walks a stale copy.
                else Array.Resize(ref _items, _count * 2);
            }
            s = _count;
            _items[_count++] = b;
        }

        public void Remove(Behaviour b)
        {
            ref int s = ref TPhase.Slot(b);
            if (s < 0) return;
            _items[s] = null;
            if (s < _firstHole) _firstHole = s;
            s = -1;
            _holes++;
        }

        /// <summary>Calls every listed behaviour once. Not re-entrant: the loop runs one frame at a time.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Run()
        {
            // Checked inline: phases no behaviour overrides cost no call.
            if (_count != 0) RunAll();
        }

        private void RunAll()
        {
            // The count is fixed first: behaviours added by this pass wait for the next one.
            int count = _count;
            int next = 0;
            _running = true;
            try
            {
                while (next < count)
                {
                    try { next = CallRange(next, count); }
                    catch (Exception e)
                    {
                        Log.Exception(e);
                        next = _calling + 1;
                    }
                }
            }
            finally { _running = false; }
            if (_holes > 0 && _holes * 8 >= _count) Compact();
        }

        // Kept apart from the catch: a loop inside a protected region keeps its index on the stack, a dependency
        // through memory on every step. The index of the call in progress is stored for the catch instead.
        [MethodImpl(MethodImplOptions.NoInlining)]
        private int CallRange(int from, int count)
        {
            for (int i = from; i < count; i++)
            {
                // Read the field each time: a call may have grown the array.
                var b = _items[i];
                if (b is null) continue;
                _calling = i;
                TPhase.Call(b);
            }
            return count;
        }

        public void Clear()
        {
            for (int i = 0; i < _count; i++)
                if (_items[i] is { } b) TPhase.Slot(b) = -1;
            Array.Clear(_items, 0, _count);
            _count = 0;
            _holes = 0;
            _firstHole = int.MaxValue;
        }

        private void Compact()
        {
            var items = _items;
            int w = _firstHole;
            for (int r = _firstHole; r < _count; r++)
            {
                var b = items[r];
                if (b is null) continue;
                items[w] = b;
                TPhase.Slot(b) = w;
                w++;
            }
            Array.Clear(items, w, _count - w);
            _count = w;
            _holes = 0;
            _firstHole = int.MaxValue;
        }
    }
}
