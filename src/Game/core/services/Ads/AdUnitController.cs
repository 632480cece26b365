using Engine.Injection;
using Engine.Tweening;
using QueltCore.Game.Levels;

namespace QueltCore.Game.Controllers.Ads;

/// <summary>
/// Base of one ad kind's rules. While an ad is on screen the unit holds a pause of the game with itself as
/// holder. It counts the pauses it holds and releases only those: a runner that reports both a failure and a
/// close after one open must not release a pause some other show still needs. <see cref="RequestGameResume"/>
/// releases after 200 ms of unscaled time, which a paused time scale does not stop.
/// </summary>
public abstract class AdUnitController : CoreController
{
    public const float ResumeDelay = 0.2f;

    private int _pausesHeld;

    [Inject] public AdsController adsController { get; private set; } = null!;

    [Inject] public PauseController pauseController { get; private set; } = null!;

    public abstract bool canRun { get; }

    /// <summary>Pauses this unit holds now, resumes already scheduled excluded.</summary>
    public int pausesHeld => _pausesHeld;

    public void Initialize() => InitializeInternal();

    public void Start(Level level) => StartInternal(level);

    public override void Dispose()
    {
        if (disposed) return;
        base.Dispose();
        DisposeInternal();
    }

    public void RequestGamePause()
    {
        _pausesHeld++;
        pauseController.Pause(this);
    }

    public void RequestGameResume()
    {
        if (_pausesHeld == 0) return;
        _pausesHeld--;
        Tween.DelayedCall(ResumeDelay, ResumeNow, unscaled: true);
    }

    /// <summary>Releases one held pause at once.</summary>
    protected void ReleasePause()
    {
        if (_pausesHeld == 0) return;
        _pausesHeld--;
        ResumeNow();
    }

    protected abstract void InitializeInternal();

    protected virtual void DisposeInternal() { }

    protected virtual void StartInternal(Level level) { }

    private void ResumeNow() => pauseController.Resume(this);
}
