using Engine.Async;
using Engine.Core;
using Engine.Coroutines;
using Engine.Diagnostics;

namespace Engine.Hosting;

/// <summary>
/// One running engine: the frame loop and its per-host state. Frame order:
/// the frame clock (<see cref="FrameClock"/>, when one is set) advances by the frame's real delta, firing its due
/// timers → input → starts → fixed steps (0..n, accumulated on scaled time; each: FixedUpdate, fixed hooks, fixed-update
/// routines, physics hooks) → starts → Update and update hooks → routines → tweens → LateUpdate and late hooks
/// → main-thread pump → render → end-of-frame routines and hooks → deferred destroys and scene loads.
/// No fixed step runs while the time scale or the fixed delta is 0. Decide: one frame runs at most
/// <see cref="MaxFixedStepsPerFrame"/> fixed steps and drops the rest of its leftover, as a stall beyond the maximum
/// delta is dropped; a step so short next to the frame would otherwise run for ever (float subtraction stops
/// shrinking the leftover) or for millions of steps.
/// </summary>
public sealed class EngineLoop
{
    private readonly HookList[] _hooks;
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<(EngineObject Obj, float At)> _delayedDestroys = new();
    private readonly Dictionary<Type, IEngineSystem> _systems = new();
    private readonly List<IEngineSystem> _systemOrder = new();
    private float _fixedAccumulator;

    internal EngineLoop()
    {
        _hooks = new HookList[Enum.GetValues<LoopPhase>().Length];
        for (int i = 0; i < _hooks.Length; i++) _hooks[i] = new HookList();
        Context = new MainThreadContext();
    }

    internal BehaviourRegistry Behaviours { get; } = new();

    internal CoroutineScheduler Coroutines { get; } = new();

    public MainThreadContext Context { get; }

    /// <summary>
    /// A clock the frames move: each frame first advances it by its real delta, so its timers (delays, timeouts)
    /// fire after the same frames every run and what they post runs in that frame's pump. None: nothing is advanced.
    /// </summary>
    public SteppedClock? FrameClock { get; set; }

    /// <summary>True while a frame is being run.</summary>
    public bool InFrame { get; private set; }

    /// <summary>Number of fixed steps run in the last frame.</summary>
    public int LastFixedSteps { get; private set; }

    /// <summary>
    /// Adds a hook to a phase; hooks run in registration order, and one added while its phase runs is called in that
    /// run. Dispose the result to remove it, even from inside a hook.
    /// </summary>
    public IDisposable AddHook(LoopPhase phase, Action hook)
    {
        ArgumentNullException.ThrowIfNull(hook);
        return _hooks[(int)phase].Add(hook);
    }

    /// <summary>The host's instance of an engine system, created and attached on first use.</summary>
    public T GetSystem<T>() where T : class, IEngineSystem, new()
    {
        if (_systems.TryGetValue(typeof(T), out var s)) return (T)s;
        var system = new T();
        _systems[typeof(T)] = system;
        _systemOrder.Add(system);
        system.Attach(this);
        return system;
    }

    public bool TryGetSystem<T>(out T system) where T : class, IEngineSystem
    {
        if (_systems.TryGetValue(typeof(T), out var s)) { system = (T)s; return true; }
        system = null!;
        return false;
    }

    /// <summary>Runs one frame that lasted <paramref name="unscaledDelta"/> real seconds.</summary>
    public void Frame(float unscaledDelta)
    {
        if (InFrame) throw new InvalidOperationException("A frame is already running.");
        if (!float.IsFinite(unscaledDelta) || unscaledDelta < 0f) unscaledDelta = 0f;
        InFrame = true;
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context);
        try
        {
            // Rounded to the tick: a float delta such as 0.02 is a hair short of it, and frames must add up to whole delays.
            FrameClock?.Advance(TimeSpan.FromTicks((long)Math.Round(unscaledDelta * (double)TimeSpan.TicksPerSecond)));
            Time.SetFrameDelta(unscaledDelta * Time.TimeScale, unscaledDelta);
            Input.Input.BeginFrame();
            Run(LoopPhase.Input);
            Behaviours.RunStarts();
            RunFixedSteps();
            Behaviours.RunStarts();
            Behaviours.RunUpdate();
            Run(LoopPhase.Update);
            // Most frames run no routine and destroy nothing: those checks stay here so such frames skip the calls.
            if (Coroutines.Count != 0) Coroutines.ResumeFrame();
            Run(LoopPhase.Tweens);
            Behaviours.RunLateUpdate();
            Run(LoopPhase.LateUpdate);
            // Nothing is queued on most frames; skip the pump's context switch then.
            if (Context.PendingCount > 0) Context.Pump();
            Run(LoopPhase.Render);
            if (Coroutines.Count != 0) Coroutines.ResumeEndOfFrame();
            Run(LoopPhase.EndOfFrame);
            if (_destroyQueue.Count != 0 || _delayedDestroys.Count != 0) ProcessDestroys();
            SceneManager.ProcessPending();
        }
        finally
        {
            InFrame = false;
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    /// <summary>The most fixed steps one frame runs; the leftover beyond them is dropped.</summary>
    public const int MaxFixedStepsPerFrame = 1000;

    private void RunFixedSteps()
    {
        LastFixedSteps = 0;
        float step = Time.FixedDeltaTime;
        if (step <= 0f || Time.TimeScale <= 0f) return;
        // The leftover is under one step unless the step shrank since; replaying an old leftover in much smaller
        // steps (the fixed delta follows the time scale down to nearly 0) would run thousands of steps in one frame.
        _fixedAccumulator = MathF.Min(_fixedAccumulator, step) + MathF.Min(Time.DeltaTime, Time.MaximumDeltaTime);
        // A tiny tolerance, relative to the step, keeps float drift from dropping a step when frame and fixed deltas are equal.
        while (_fixedAccumulator >= step * (1f - 5e-5f))
        {
            _fixedAccumulator -= step;
            Time.InFixedTimeStep = true;
            try
            {
                Behaviours.RunFixedUpdate();
                Run(LoopPhase.FixedUpdate);
                if (Coroutines.Count != 0) Coroutines.ResumeFixed();
                Run(LoopPhase.Physics);
            }
            finally { Time.InFixedTimeStep = false; }
            Time.FixedTime += step;
            LastFixedSteps++;
            step = Time.FixedDeltaTime;
            if (step <= 0f || Time.TimeScale <= 0f) break;
            if (LastFixedSteps >= MaxFixedStepsPerFrame)
            {
                _fixedAccumulator = 0f;
                break;
            }
        }
        if (_fixedAccumulator < 0f) _fixedAccumulator = 0f;
    }

    private void Run(LoopPhase phase) => _hooks[(int)phase].Run();

    internal void QueueDestroy(EngineObject obj) => _destroyQueue.Add(obj);

    internal void DestroyLater(EngineObject obj, float delay) => _delayedDestroys.Add((obj, Time.ScaledTime + delay));

    private void ProcessDestroys()
    {
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (obj, at) = _delayedDestroys[i];
            if (Time.ScaledTime < at) continue;
            _delayedDestroys.RemoveAt(i);
            if (!obj._destroyRequested && !obj._destroyed)
            {
                obj._destroyRequested = true;
                _destroyQueue.Add(obj);
            }
        }
        // Destroy callbacks may queue more destroys; keep going until the queue is empty.
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            try { EngineObject.DestroyImmediate(_destroyQueue[i]); }
            catch (Exception e) { Log.Exception(e); }
        }
        _destroyQueue.Clear();
    }

    internal void NotifyApplicationPause(bool paused)
    {
        foreach (var scene in SceneManager.AllScenes())
            foreach (var root in scene.RootsSnapshot()) root.NotifyApplicationPause(paused);
        Application.RaisePaused(paused);
    }

    internal void Shutdown()
    {
        foreach (var scene in SceneManager.AllScenes())
            foreach (var root in scene.RootsSnapshot()) root.NotifyApplicationQuit();
        SceneManager.UnloadAll();
        Coroutines.StopAll();
        Behaviours.Clear();
        for (int i = _systemOrder.Count - 1; i >= 0; i--)
        {
            try { _systemOrder[i].Detach(); }
            catch (Exception e) { Log.Exception(e); }
        }
        _systems.Clear();
        _systemOrder.Clear();
        foreach (var h in _hooks) h.Clear();
    }
}
