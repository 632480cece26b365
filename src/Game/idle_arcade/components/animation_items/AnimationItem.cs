using Engine.Core;
using Engine.Tweening;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Components.AnimationItems;

/// <summary>
/// One short piece of feedback played as a tween sequence, with one life cycle for every item: prepare, play (or
/// complete at once into the end state), stop. A playing item ignores new plays and completes unless it resets by
/// play; every step first kills the tweens of <see cref="defaultId"/>, so one animation per item runs. An item that
/// stops on complete is idle again when its sequence ends; the others stay playing until <see cref="Stop"/>.
/// Signals are made on first access and dispatched only when made.
/// </summary>
public abstract class AnimationItem : Behaviour
{
    private TheSignal? _onPrepare, _onPlay, _onPlayComplete, _onComplete, _onStop;

    public bool isPlaying { get; private set; }

    public TheSignal onPrepare => _onPrepare ??= new();
    public TheSignal onPlay => _onPlay ??= new();
    public TheSignal onPlayComplete => _onPlayComplete ??= new();
    public TheSignal onComplete => _onComplete ??= new();
    public TheSignal onStop => _onStop ??= new();

    protected virtual bool resetByPlay => false;
    protected virtual object defaultId => this;
    protected virtual bool prepareOnPlayStart => true;
    protected virtual bool stopOnComplete => false;

    protected virtual void PrepareInternal() { }
    protected abstract void PlayInternal(Sequence seq);
    protected virtual void CompleteInternal() => throw new NotImplementedException("Override this method");
    protected virtual void StopInternal() { }

    public void Prepare()
    {
        PrepareInternal();
        _onPrepare?.Dispatch();
    }

    /// <summary>The sequence that plays the item (the caller may append to it), or none when the play is ignored.</summary>
    public Sequence? Play(Sequence? seq = null)
    {
        if (prepareOnPlayStart) Prepare();
        if (isPlaying && !resetByPlay) return null;
        Tween.Kill(defaultId);
        seq ??= Tween.Sequence();
        seq.SetId(defaultId);
        GameObject.SetActive(true);
        isPlaying = true;
        PlayInternal(seq);
        _onPlay?.Dispatch();
        seq.OnComplete(() =>
        {
            _onPlayComplete?.Dispatch();
            if (stopOnComplete) Stop();
        });
        return seq;
    }

    public void Complete()
    {
        if (isPlaying && !resetByPlay) return;
        Tween.Kill(defaultId);
        GameObject.SetActive(true);
        isPlaying = true;
        CompleteInternal();
        _onComplete?.Dispatch();
        if (stopOnComplete) Stop();
    }

    public void Stop()
    {
        if (!isPlaying) return;
        Tween.Kill(defaultId);
        isPlaying = false;
        StopInternal();
        _onStop?.Dispatch();
    }

    protected void StopComplete() => GameObject.SetActive(false);
}
