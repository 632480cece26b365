using Engine.Diagnostics;
using Engine.Tweening;
using QueltCore.Game.Misc;
using QueltSignals;
using EngineTime = Engine.Core.Time;

namespace QueltCore.Game.Controllers;

/// <summary>
/// Stops game time while any holder pauses and fades it back to 1 over one unscaled second once the last holder
/// resumes. Holders are counted: a holder that paused twice must resume twice. Every tween this controller runs
/// carries it as id, so a pause stops a running fade where it is.
/// </summary>
public class PauseController : CoreController
{
    public const float ResumeDuration = 1f;

    private readonly ActionPermissionAuditor _permissionAuditor;

    public readonly TheSignal onPause;

    public readonly TheSignal onResume;

    public PauseController()
    {
        _permissionAuditor = new ActionPermissionAuditor();
        onPause = new TheSignal();
        onResume = new TheSignal();
    }

    public bool paused => _permissionAuditor.hasBlockers;

    public void Pause(object pauserId)
    {
        _permissionAuditor.Add(pauserId);
        Tween.Kill(this);
        EngineTime.TimeScale = 0f;
        Log.Info("Game Pause");
        onPause.Dispatch();
    }

    /// <summary>
    /// Drops one pause of <paramref name="pauserId"/>. With no holder left the game resumes, also when this id held
    /// no pause.
    /// </summary>
    public void Resume(object pauserId)
    {
        _permissionAuditor.Remove(pauserId);
        if (_permissionAuditor.hasBlockers)
            return;
        Tween.Kill(this);
        Log.Info("Game Resume");
        onResume.Dispatch();
        Tween.To(static () => EngineTime.TimeScale, static v => EngineTime.TimeScale = v, 1f, ResumeDuration)
            .SetEase(Ease.Linear)
            .SetUpdate(true)
            .SetId(this);
    }
}
