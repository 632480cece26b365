using Engine.Core;
using Engine.Hosting;

namespace Engine.Tweening;

/// <summary>
/// The per-host tween system: it owns every tween, pools them and advances them. Normal tweens advance in the
/// loop's tween phase (after Update and routines), late ones after LateUpdate, fixed ones in each fixed step.
/// Within a phase tweens advance in creation order. A tween created before the tween phase of a frame advances
/// in that frame; one created during the tween phase (in a callback) first advances in the next frame.
/// Scaled tweens use <see cref="Time.DeltaTime"/> (so they stand still at time scale 0), unscaled ones
/// <see cref="Time.UnscaledDeltaTime"/>.
/// Links are checked before each step: a tween whose object was destroyed is killed before it writes again
/// (destruction is deferred to the end of a frame, so no step sees a destroyed object). Polling keeps links
/// free of event subscriptions and allocations.
/// Killed tweens go back to their pool when the runner next sweeps its lists (at the end of each tween phase).
/// </summary>
public sealed class TweenRunner : IEngineSystem
{
    private readonly List<TweenBase> _pending = new();
    private readonly List<TweenBase>[] _lists = [new(), new(), new()];
    private readonly Dictionary<Type, Stack<TweenBase>> _pools = new();
    private readonly List<IDisposable> _hooks = new();
    private readonly bool[] _running = new bool[3];

    internal TweenTargetIndex Targets { get; } = new();

    /// <summary>The ease of tweens created without one. Out-quad: quick to react, soft to land.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Whether new tweens run on unscaled time. Switched on while building tweens that must run at time scale 0.</summary>
    public bool DefaultUnscaled { get; set; }

    public bool DefaultAutoKill { get; set; } = true;

    /// <summary>Tweens registered with the runner (top-level, not yet swept after a kill).</summary>
    public int Count => _pending.Count + _lists[0].Count + _lists[1].Count + _lists[2].Count;

    public void Attach(EngineLoop loop)
    {
        _hooks.Add(loop.AddHook(LoopPhase.Tweens, () => Run(UpdatePhase.Normal)));
        _hooks.Add(loop.AddHook(LoopPhase.LateUpdate, () => Run(UpdatePhase.Late)));
        _hooks.Add(loop.AddHook(LoopPhase.FixedUpdate, () => Run(UpdatePhase.Fixed)));
    }

    public void Detach()
    {
        foreach (var h in _hooks) h.Dispose();
        _hooks.Clear();
        _pending.Clear();
        foreach (var l in _lists) l.Clear();
        _pools.Clear();
        Targets.Clear();
    }

    /// <summary>Pre-fills the pools (500 tweeners of each value type in use and 250 sequences is typical).</summary>
    public void Reserve<T>(int count) where T : TweenBase, new()
    {
        var pool = PoolOf(typeof(T));
        while (pool.Count < count) pool.Push(new T());
    }

    internal T Rent<T>() where T : TweenBase, new()
    {
        var pool = PoolOf(typeof(T));
        var t = pool.Count > 0 ? (T)pool.Pop() : new T();
        t.InitFrom(this);
        _pending.Add(t);
        return t;
    }

    internal void Recycle(TweenBase t)
    {
        t.Retarget(null);
        if (!t._recyclable)
        {
            t._runner = null;
            return;
        }
        t.Recycle();
        PoolOf(t.GetType()).Push(t);
    }

    private Stack<TweenBase> PoolOf(Type type)
    {
        if (!_pools.TryGetValue(type, out var pool)) _pools[type] = pool = new Stack<TweenBase>();
        return pool;
    }

    /// <summary>Kills the top-level tweens whose id equals <paramref name="id"/>; nested ones are left alone.</summary>
    public int Kill(object id, bool complete = false) => ForEachTopLevel(id, null, complete ? Op.KillComplete : Op.Kill);

    public int KillTarget(object target, bool complete = false) => ForEachTopLevel(null, target, complete ? Op.KillComplete : Op.Kill);

    public int KillAll(bool complete = false) => ForEachTopLevel(null, null, complete ? Op.KillComplete : Op.Kill, all: true);

    public int Complete(object id) => ForEachTopLevel(id, null, Op.Complete);

    public int Pause(object id) => ForEachTopLevel(id, null, Op.Pause);

    public int Play(object id) => ForEachTopLevel(id, null, Op.Play);

    public int Restart(object id) => ForEachTopLevel(id, null, Op.Restart);

    /// <summary>Whether a top-level tween with this id is alive and not yet complete.</summary>
    public bool IsTweening(object id) => ForEachTopLevel(id, null, Op.Count) > 0;

    public bool IsTweeningTarget(object target) => ForEachTopLevel(null, target, Op.Count) > 0;

    private enum Op { Kill, KillComplete, Complete, Pause, Play, Restart, Count }

    private int ForEachTopLevel(object? id, object? target, Op op, bool all = false)
    {
        // By target alone: only that target's tweens, from the index.
        if (id is null && target is not null && !all)
        {
            var listed = Targets.Of(target);
            return listed is null ? 0 : Apply(listed, null, target, op, false);
        }
        int n = 0;
        n += Apply(_pending, id, target, op, all);
        foreach (var list in _lists) n += Apply(list, id, target, op, all);
        return n;
    }

    private static int Apply(List<TweenBase> list, object? id, object? target, Op op, bool all)
    {
        int n = 0;
        // Callbacks may add tweens while this runs; the ones added are not visited.
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            var t = list[i];
            if (t._killed || t._parent is not null) continue;
            if (!all)
            {
                if (id is not null && !t.HasId(id)) continue;
                if (target is not null && !ReferenceEquals(t._target, target)) continue;
            }
            switch (op)
            {
                case Op.Kill: t.Kill(); break;
                case Op.KillComplete: t.Kill(complete: true); break;
                case Op.Complete: t.Complete(); break;
                case Op.Pause: t.Pause(); break;
                case Op.Play: t.Play(); break;
                case Op.Restart: t.Restart(); break;
                case Op.Count: if (t._completed) continue; break;
            }
            n++;
        }
        return n;
    }

    internal void Run(UpdatePhase phase)
    {
        FlushPending();
        var list = _lists[(int)phase];
        bool fixedStep = phase == UpdatePhase.Fixed;
        float scaled = Time.DeltaTime;
        float unscaled = fixedStep ? Time.FixedUnscaledDeltaTime : Time.UnscaledDeltaTime;
        _running[(int)phase] = true;
        try
        {
            int count = list.Count;
            for (int i = 0; i < count; i++)
            {
                var t = list[i];
                if (t._killed || t._parent is not null || t._phase != phase) continue;
                if (t._hasLink && !LinkAllowsStep(t)) continue;
                try { t.Advance(t._unscaled ? unscaled : scaled); }
                catch (Exception e) { Diagnostics.Log.Exception(e); }
            }
        }
        finally { _running[(int)phase] = false; }
        if (phase == UpdatePhase.Normal)
        {
            for (int p = 0; p < _lists.Length; p++) Sweep(p);
        }
        else Sweep((int)phase);
    }

    private static bool LinkAllowsStep(TweenBase t)
    {
        var go = t._link!;
        if (!go.IsAlive)
        {
            t.Kill();
            return false;
        }
        if (go.ActiveInHierarchy) return true;
        switch (t._linkBehaviour)
        {
            case LinkBehaviour.PauseOnDisable: return false;
            case LinkBehaviour.KillOnDisable: t.Kill(); return false;
            default: return true;
        }
    }

    private void FlushPending()
    {
        if (_pending.Count == 0) return;
        for (int i = 0; i < _pending.Count; i++)
        {
            var t = _pending[i];
            if (t._parent is not null) continue;
            _lists[(int)t._phase].Add(t);
        }
        _pending.Clear();
    }

    private void Sweep(int phase)
    {
        if (_running[phase]) return;
        var list = _lists[phase];
        int w = 0;
        for (int r = 0; r < list.Count; r++)
        {
            var t = list[r];
            if (t._parent is not null) continue;
            // Catches linked tweens of phases that did not step this frame (fixed steps stop at time scale 0).
            if (!t._killed && t._hasLink && !t._link!.IsAlive) t.Kill();
            if (t._killed)
            {
                Recycle(t);
                continue;
            }
            if ((int)t._phase != phase)
            {
                _pending.Add(t);
                continue;
            }
            list[w++] = t;
        }
        if (w < list.Count) list.RemoveRange(w, list.Count - w);
    }
}
