using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Hosting;

/// <summary>
/// The per-frame call lists. A behaviour is listed only for the methods its type overrides, while it is enabled and
/// live. Removal leaves a hole that is compacted after the pass, so lists may change while they are walked;
/// behaviours added during a pass are called from the next pass on, and never before their Start.
/// </summary>
internal sealed class BehaviourRegistry
{
    private readonly SlotList _update = new(static b => ref b._updateSlot);
    private readonly SlotList _late = new(static b => ref b._lateSlot);
    private readonly SlotList _fixed = new(static b => ref b._fixedSlot);
    private readonly List<Behaviour> _starts = new();
    private readonly List<Behaviour> _startsRunning = new();

    public void Register(Behaviour b)
    {
        var o = Behaviour.Overrides.For(b.GetType());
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
    public void RunStarts()
    {
        while (_starts.Count > 0)
        {
            _startsRunning.AddRange(_starts);
            _starts.Clear();
            foreach (var b in _startsRunning) b.InvokeStart();
            _startsRunning.Clear();
        }
    }

    public void RunUpdate() => _update.Run(static b => b.InvokeUpdate());

    public void RunLateUpdate() => _late.Run(static b => b.InvokeLateUpdate());

    public void RunFixedUpdate() => _fixed.Run(static b => b.InvokeFixedUpdate());

    public void Clear()
    {
        _update.Clear();
        _late.Clear();
        _fixed.Clear();
        _starts.Clear();
    }

    private delegate ref int SlotOf(Behaviour b);

    private sealed class SlotList(SlotOf slot)
    {
        private readonly List<Behaviour?> _items = new(64);
        private bool _holes;

        public void Add(Behaviour b)
        {
            ref int s = ref slot(b);
            if (s >= 0) return;
            s = _items.Count;
            _items.Add(b);
        }

        public void Remove(Behaviour b)
        {
            ref int s = ref slot(b);
            if (s < 0) return;
            _items[s] = null;
            s = -1;
            _holes = true;
        }

        public void Run(Action<Behaviour> call)
        {
            int count = _items.Count;
            for (int i = 0; i < count; i++)
            {
                var b = _items[i];
                if (b is null || b._destroyed || !b._started) continue;
                try { call(b); }
                catch (Exception e) { Log.Exception(e); }
            }
            if (_holes) Compact();
        }

        public void Clear()
        {
            foreach (var b in _items)
                if (b is not null) slot(b) = -1;
            _items.Clear();
            _holes = false;
        }

        private void Compact()
        {
            int w = 0;
            for (int r = 0; r < _items.Count; r++)
            {
                var b = _items[r];
                if (b is null) continue;
                _items[w] = b;
                slot(b) = w;
                w++;
            }
            _items.RemoveRange(w, _items.Count - w);
            _holes = false;
        }
    }
}
