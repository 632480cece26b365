using Engine.Core;
using Engine.Coroutines;
using Engine.Mathematics;

namespace Engine.Tweening;

/// <summary>
/// A running animation: a single value tween (<see cref="Tweener{T}"/>), a <see cref="Sequence"/> or a timer.
/// Timing: an optional delay, then <see cref="Loops"/> loops of <see cref="Duration"/> seconds (−1 or any negative
/// count: endless). Callbacks: OnPlay (when it starts playing and on every resume), OnStart (once, when it really
/// starts: after its delay, or at its place inside a sequence), OnUpdate (each step), OnStepComplete (each loop
/// end), OnComplete, OnKill (exactly once per life, whether it completed or was killed).
/// <para>Ownership: tweens are pooled by their runner. Once a tween is killed (by hand, by id, by its link, or
/// automatically after completing) the runner recycles it, and the same object may come back as a new tween.
/// Don't keep a reference past its kill: keep a <see cref="TweenHandle"/> (from <see cref="Handle"/>), whose
/// version check turns stale, or opt out with <c>SetRecyclable(false)</c>. Tweens kept with
/// <c>SetAutoKill(false)</c> stay alive after completing, until killed.</para>
/// </summary>
public abstract class TweenBase
{
    internal TweenRunner? _runner;
    internal Sequence? _parent;

    internal object? _id;
    internal object? _target;
    internal float _delay;
    internal float _duration;
    internal int _loops = 1;
    internal LoopType _loopType;
    internal Ease _ease;
    internal float _overshoot = Easing.DefaultOvershoot;
    internal float _amplitude = Easing.DefaultAmplitude;
    internal float _period = Easing.DefaultPeriod;
    internal Func<float, float>? _customEase;
    internal AnimationCurve? _curve;
    internal bool _unscaled;
    internal UpdatePhase _phase;
    internal bool _autoKill = true;
    internal bool _recyclable = true;
    internal bool _relative;
    internal bool _speedBased;
    internal bool _hasLink;
    internal GameObject? _link;
    internal LinkBehaviour _linkBehaviour;

    internal Action? _onPlay, _onStart, _onUpdate, _onStepComplete, _onComplete, _onKill, _onPause;

    internal bool _killed;
    internal bool _playing = true;
    internal bool _playPending = true;
    internal bool _started;
    internal bool _completed;
    internal float _delayElapsed;
    internal int _loop;
    internal float _time;
    private int _version;
    private TaskCompletionSource? _completion;

    public object? Id => _id;

    /// <summary>What the tween animates (the transform of the shorthands); used by kill-by-target.</summary>
    public object? Target => _target;

    public float Delay => _delay;

    /// <summary>Length of one loop in seconds.</summary>
    public float Duration => _duration;

    /// <summary>Loop count; negative means endless.</summary>
    public int Loops => _loops;

    public LoopType LoopType => _loopType;

    /// <summary>All loops, without the delay; +∞ for endless loops.</summary>
    public float TotalDuration => _loops < 0 ? float.PositiveInfinity : _duration * _loops;

    /// <summary>Seconds played, over all loops, without the delay.</summary>
    public float Elapsed => _loop * _duration + _time;

    public int CompletedLoops => _completed ? Math.Max(_loops, 1) : _loop;

    /// <summary>Not killed (a completed tween kept with auto-kill off is still active).</summary>
    public bool IsActive => !_killed && _runner is not null;

    public bool IsPlaying => IsActive && _playing && !_completed;

    public bool IsComplete => _completed;

    /// <summary>True after its delay, once it began moving.</summary>
    public bool HasStarted => _started;

    /// <summary>True when this tween is driven by a sequence.</summary>
    public bool IsNested => _parent is not null;

    public bool IsUnscaled => _unscaled;

    public UpdatePhase UpdatePhase => _phase;

    /// <summary>Grows each time the object is recycled; handles compare it.</summary>
    public int Version => _version;

    public TweenHandle Handle => new(this);

    /// <summary>Whether the tween's id equals <paramref name="id"/> (ints and strings compare by value).</summary>
    public bool HasId(object? id) => id is not null && Equals(_id, id);

    /// <summary>Resumes a paused tween (OnPlay runs).</summary>
    public void Play()
    {
        if (_killed || _playing) return;
        _playing = true;
        _playPending = false;
        _onPlay?.Invoke();
    }

    public void Pause()
    {
        if (_killed || !_playing) return;
        _playing = false;
        _onPause?.Invoke();
    }

    public void TogglePause()
    {
        if (_playing) Pause();
        else Play();
    }

    /// <summary>Back to the start values, paused; the delay runs again when <paramref name="includeDelay"/>.</summary>
    public void Rewind(bool includeDelay = true)
    {
        if (_killed) return;
        if (_started) MoveTo(0, 0f, silent: true);
        _completed = false;
        _playing = false;
        _delayElapsed = includeDelay ? 0f : _delay;
    }

    /// <summary>Plays again from the start (OnStart does not run again).</summary>
    public void Restart(bool includeDelay = true)
    {
        if (_killed) return;
        Rewind(includeDelay);
        Play();
    }

    /// <summary>Jumps to <paramref name="position"/> seconds (over all loops, without delay) and plays or pauses.</summary>
    public void Goto(float position, bool andPlay = false)
    {
        if (_killed) return;
        _delayElapsed = _delay;
        Split(position, out int loop, out float time);
        if (_completed && (loop < LastLoop || time < _duration)) _completed = false;
        MoveTo(loop, time, silent: false);
        if (_killed) return;
        _playing = andPlay;
        if (_completed) AfterComplete();
    }

    /// <summary>Jumps to the end and completes (OnComplete runs); an endless tween ends its current loop.</summary>
    public void Complete()
    {
        if (_killed || _completed) return;
        _delayElapsed = _delay;
        CompleteNow();
        if (!_killed) AfterComplete();
    }

    /// <summary>
    /// Stops the tween for good. With <paramref name="complete"/> it first jumps to the end (OnComplete runs);
    /// without, OnComplete never runs. OnKill runs once either way.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (_killed || _runner is null) return;
        if (complete && !_completed)
        {
            _delayElapsed = _delay;
            CompleteNow();
            if (_killed) return;
        }
        KillNow();
    }

    /// <summary>
    /// A task that ends when the tween completes or is killed, whichever comes first (a killed tween's await
    /// resumes normally; check <see cref="IsComplete"/> on a handle to tell them apart). Continuations resume on
    /// the main thread when awaited from it.
    /// </summary>
    public Task AwaitCompletion()
    {
        if (_killed || _completed || _runner is null) return Task.CompletedTask;
        _completion ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        return _completion.Task;
    }

    /// <summary>A routine wait that ends when the tween completes or is killed.</summary>
    public CustomYieldInstruction WaitForCompletion() => new TweenCompletionWait(Handle);

    private int LastLoop => _loops < 0 ? _loop : Math.Max(_loops, 1) - 1;

    internal bool IsFinite => _loops >= 0;

    internal float FiniteTotal => _duration * Math.Max(_loops, 1);

    /// <summary>Captures start values; runs once, at the first step after the delay.</summary>
    protected virtual void Begin() { }

    /// <summary>Writes the state at <paramref name="eased"/> progress of loop <paramref name="loop"/>.</summary>
    protected abstract void Apply(int loop, float eased, float loopTime);

    /// <summary>Called when a new loop begins (after the previous one's step-complete).</summary>
    protected virtual void OnLoopStarted(int loop) { }

    protected virtual void OnStepCompleted() { }

    protected virtual void OnKilled() { }

    /// <summary>Clears every setting and state before the object goes back to its pool.</summary>
    protected virtual void ResetForPool() { }

    internal void Advance(float dt)
    {
        if (_killed || !_playing || _completed) return;
        if (_playPending)
        {
            _playPending = false;
            _onPlay?.Invoke();
            if (_killed) return;
        }
        if (_delayElapsed < _delay)
        {
            _delayElapsed += dt;
            if (_delayElapsed < _delay) return;
            dt = _delayElapsed - _delay;
            _delayElapsed = _delay;
        }
        if (!_started)
        {
            EnsureStarted();
            if (_killed) return;
        }
        int loop = _loop;
        float time = _time + dt;
        if (_duration <= 0f)
        {
            loop = IsFinite ? LastLoop : loop;
            time = 0f;
        }
        else if (time >= _duration)
        {
            int extra = (int)MathF.Floor(time / _duration);
            if (IsFinite) extra = Math.Min(extra, LastLoop - loop);
            loop += extra;
            time -= extra * _duration;
            if (IsFinite && loop == LastLoop && time > _duration) time = _duration;
            if (time < 0f) time = 0f;
        }
        MoveTo(loop, time, silent: false);
        if (!_killed && _completed) AfterComplete();
    }

    /// <summary>Drives a nested tween to <paramref name="position"/> seconds of its own time.</summary>
    internal void RenderNested(float position)
    {
        if (_killed) return;
        Split(position, out int loop, out float time);
        if (_completed && (loop < LastLoop || time < _duration)) _completed = false;
        MoveTo(loop, time, silent: false);
    }

    internal float NestedPosition => _loop * _duration + _time;

    private void Split(float position, out int loop, out float time)
    {
        if (position < 0f) position = 0f;
        if (_duration <= 0f)
        {
            loop = position > 0f && IsFinite ? LastLoop : 0;
            time = 0f;
            return;
        }
        loop = (int)MathF.Floor(position / _duration);
        time = position - loop * _duration;
        if (IsFinite && loop > LastLoop)
        {
            loop = LastLoop;
            time = _duration;
        }
    }

    private void EnsureStarted()
    {
        if (_started) return;
        _started = true;
        Begin();
        if (_killed) return;
        _onStart?.Invoke();
    }

    private void MoveTo(int loop, float time, bool silent)
    {
        EnsureStarted();
        if (_killed) return;
        while (_loop < loop)
        {
            Render(_loop, _duration);
            if (_killed) return;
            _loop++;
            _time = 0f;
            OnStepCompleted();
            if (_killed) return;
            _onStepComplete?.Invoke();
            if (_killed) return;
            OnLoopStarted(_loop);
            if (_killed) return;
        }
        if (loop < _loop)
        {
            _loop = loop;
            OnLoopStarted(loop);
            if (_killed) return;
        }
        _time = time;
        Render(_loop, _time);
        if (_killed) return;
        if (!silent)
        {
            _onUpdate?.Invoke();
            if (_killed) return;
        }
        if (!silent && IsFinite && !_completed && _loop == LastLoop && (_time >= _duration || _duration <= 0f))
            FinishCallbacks();
    }

    private void Render(int loop, float time)
    {
        float local = time;
        bool backwards = _loopType == LoopType.Yoyo && (loop & 1) == 1;
        if (backwards) local = _duration - time;
        float eased = _duration > 0f ? EaseValue(local / _duration) : (backwards ? 0f : 1f);
        Apply(loop, eased, local);
    }

    private float EaseValue(float t)
    {
        if (_curve is not null) return _curve.Evaluate(Math.Clamp(t, 0f, 1f));
        if (_customEase is not null) return _customEase(Math.Clamp(t, 0f, 1f));
        return Easing.Evaluate(_ease, t, _overshoot, _amplitude, _period);
    }

    private void CompleteNow()
    {
        if (IsFinite)
        {
            MoveTo(LastLoop, _duration, silent: false);
            return;
        }
        MoveTo(_loop, _duration, silent: false);
        if (!_killed && !_completed) FinishCallbacks();
    }

    private void FinishCallbacks()
    {
        _completed = true;
        OnStepCompleted();
        if (_killed) return;
        _onStepComplete?.Invoke();
        if (_killed) return;
        _onComplete?.Invoke();
        if (_killed) return;
        _completion?.TrySetResult();
    }

    private void AfterComplete()
    {
        _playing = false;
        if (_autoKill && _parent is null) KillNow();
    }

    private void KillNow()
    {
        if (_killed) return;
        _killed = true;
        _playing = false;
        OnKilled();
        try { _onKill?.Invoke(); }
        finally { _completion?.TrySetResult(); }
    }

    /// <summary>Sets the target and keeps the runner's index by target current.</summary>
    internal void Retarget(object? target)
    {
        if (ReferenceEquals(_target, target)) return;
        _runner?.Targets.Move(this, _target, target);
        _target = target;
    }

    internal void InitFrom(TweenRunner runner)
    {
        _runner = runner;
        _ease = runner.DefaultEase;
        _unscaled = runner.DefaultUnscaled;
        _autoKill = runner.DefaultAutoKill;
    }

    internal void Recycle()
    {
        ResetForPool();
        _version++;
        _runner = null;
        _parent = null;
        _id = _target = null;
        _delay = _duration = 0f;
        _loops = 1;
        _loopType = LoopType.Restart;
        _ease = Ease.Unset;
        _overshoot = Easing.DefaultOvershoot;
        _amplitude = Easing.DefaultAmplitude;
        _period = Easing.DefaultPeriod;
        _customEase = null;
        _curve = null;
        _unscaled = false;
        _phase = UpdatePhase.Normal;
        _autoKill = true;
        _recyclable = true;
        _relative = _speedBased = false;
        _hasLink = false;
        _link = null;
        _linkBehaviour = LinkBehaviour.KillOnDestroy;
        _onPlay = _onStart = _onUpdate = _onStepComplete = _onComplete = _onKill = _onPause = null;
        _killed = false;
        _playing = true;
        _playPending = true;
        _started = _completed = false;
        _delayElapsed = 0f;
        _loop = 0;
        _time = 0f;
        _completion = null;
    }
}
