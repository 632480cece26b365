using System.Collections;
using System.Reflection;
using Engine.Coroutines;
using Engine.Hosting;
using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>
/// A component with an enabled flag and the life cycle:
/// Awake (once, when its object is first live) → OnEnable → Start (once, before the first Update)
/// → Update / LateUpdate / FixedUpdate → OnDisable → OnDestroy.
/// Awake runs even while disabled. OnDisable runs before OnDestroy. Only overridden per-frame methods are called.
/// Decide: each per-frame phase calls behaviours in the order they joined it, a new one after its Start and a started
/// one again on each enable; one that joins while its phase runs is first called on that phase's next run.
/// Routines hosted here end when the object leaves the live hierarchy or is destroyed; disabling the behaviour alone does not stop them.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    [NonSerialized] internal bool _awoken;
    [NonSerialized] internal bool _started;
    [NonSerialized] internal bool _startQueued;
    [NonSerialized] internal bool _enabledLive;
    [NonSerialized] private bool _destroying;
    [NonSerialized] internal int _updateSlot = -1;
    [NonSerialized] internal int _lateSlot = -1;
    [NonSerialized] internal int _fixedSlot = -1;
    [NonSerialized] internal List<Coroutine>? _routines;
    [NonSerialized] private Overrides? _overrides;

    /// <summary>Toggling runs OnEnable/OnDisable when the object is live.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            // Before its Awake the behaviour is still to be woken by its object's activation, which reads the flag.
            if (_destroyed || _destroying || !_awoken || !GameObject.IsLive) return;
            if (value) { if (!_enabledLive) DoEnable(); }
            else if (_enabledLive) DoDisable();
        }
    }

    /// <summary>Enabled and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && GameObject.ActiveInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeFixedUpdate() => FixedUpdate();

    /// <summary>Which per-frame methods this behaviour's type overrides.</summary>
    internal Overrides PerFrameOverrides => _overrides ??= Overrides.For(GetType());

    internal void InvokeStart()
    {
        _startQueued = false;
        if (_started || _destroyed || !_enabledLive) return;
        _started = true;
        Safe(LifeCall.Start);
        // Listed only once started, so the per-frame passes need not ask; Start may have disabled or destroyed it.
        if (_enabledLive && !_destroying) EngineRuntime.Loop?.Behaviours.Register(this);
    }

    internal override void HandleBecameLive()
    {
        if (!_awoken)
        {
            _awoken = true;
            Safe(LifeCall.Awake);
            if (_destroyed || !GameObject.IsLive) return;
        }
        if (_enabled && !_enabledLive && !_destroying) DoEnable();
    }

    internal override void HandleBecameDormant()
    {
        StopAllCoroutines();
        if (_enabledLive) DoDisable();
    }

    internal override void HandleDestroy()
    {
        _destroying = true;
        StopAllCoroutines();
        // Enabled again while its tree is torn down (another's OnDestroy reactivated it): leave the lists first.
        if (_enabledLive) DoDisable();
        if (_awoken) Safe(LifeCall.OnDestroy);
    }

    private void DoEnable()
    {
        _enabledLive = true;
        var loop = EngineRuntime.Loop;
        if (_started) loop?.Behaviours.Register(this);
        Safe(LifeCall.OnEnable);
        if (!_started && !_startQueued && _enabledLive && loop is not null)
        {
            _startQueued = true;
            loop.Behaviours.QueueStart(this);
        }
    }

    private void DoDisable()
    {
        _enabledLive = false;
        EngineRuntime.Loop?.Behaviours.Unregister(this);
        Safe(LifeCall.OnDisable);
    }

    // Called by kind rather than through a delegate: a method group made into an Action allocates on every call,
    // and pooled objects are enabled and disabled all the time.
    private enum LifeCall { Awake, Start, OnEnable, OnDisable, OnDestroy }

    private void Safe(LifeCall call)
    {
        try
        {
            switch (call)
            {
                case LifeCall.Awake: Awake(); break;
                case LifeCall.Start: Start(); break;
                case LifeCall.OnEnable: OnEnable(); break;
                case LifeCall.OnDisable: OnDisable(); break;
                case LifeCall.OnDestroy: OnDestroy(); break;
            }
        }
        catch (Exception e) { Log.Exception(e); }
    }

    /// <summary>Starts a routine hosted by this behaviour; its first step runs now, up to its first yield.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => StartCoroutine(routine, null);

    /// <summary>
    /// As <see cref="StartCoroutine(IEnumerator)"/>, run on <paramref name="reuse"/> when that handle of this
    /// behaviour has ended and the scheduler let go of it; otherwise on a new handle. Only for a caller that owns the
    /// old handle outright: anyone still holding it sees the new run.
    /// </summary>
    internal Coroutine StartCoroutine(IEnumerator routine, Coroutine? reuse)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var loop = EngineRuntime.Loop ?? throw new InvalidOperationException("Coroutines need a running engine host.");
        if (_destroyed || _destroying || !GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Coroutine couldn't be started because the game object '{Name}' is inactive!");
            return Coroutine.Finished(this);
        }
        return loop.Coroutines.Start(this, routine, reuse);
    }

    public void StopCoroutine(Coroutine? handle)
    {
        if (handle is null) return;
        EngineRuntime.Loop?.Coroutines.Stop(handle);
    }

    public void StopCoroutine(IEnumerator? routine)
    {
        if (routine is null || _routines is null) return;
        for (int i = _routines.Count - 1; i >= 0; i--)
            if (ReferenceEquals(_routines[i].Routine, routine)) EngineRuntime.Loop?.Coroutines.Stop(_routines[i]);
    }

    public void StopAllCoroutines()
    {
        if (_routines is null || _routines.Count == 0) return;
        var loop = EngineRuntime.Loop;
        for (int i = _routines.Count - 1; i >= 0; i--)
        {
            if (i >= _routines.Count) continue;
            var r = _routines[i];
            if (loop is not null) loop.Coroutines.Stop(r);
            else r.MarkStopped();
        }
        _routines.Clear();
    }

    /// <summary>Which per-frame methods a type overrides; read once per type.</summary>
    internal sealed class Overrides
    {
        private static readonly Dictionary<Type, Overrides> Cache = new();
        public bool Update, LateUpdate, FixedUpdate;

        public static Overrides For(Type type)
        {
            lock (Cache)
            {
                if (Cache.TryGetValue(type, out var o)) return o;
                o = new Overrides
                {
                    Update = Overridden(type, nameof(Update)),
                    LateUpdate = Overridden(type, nameof(LateUpdate)),
                    FixedUpdate = Overridden(type, nameof(FixedUpdate)),
                };
                Cache[type] = o;
                return o;
            }
        }

        private static bool Overridden(Type type, string name)
        {
            var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
            return m is not null && m.DeclaringType != typeof(Behaviour);
        }
    }
}
