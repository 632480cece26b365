using Engine.Mathematics;
using Engine.Tweening;
using EngineTime = Engine.Core.Time;

namespace QueltCore.Game.Controllers;

/// <summary>
/// Scales game time between 0 and 1 with the physics step scaled along (0.02 s at normal speed). Tweens run on
/// unscaled time and carry this controller as id, so a later timed call replaces both a running tween and a
/// pending return to normal speed.
/// </summary>
public class SlowMotionController : CoreController
{
    public const float NormalFixedDeltaTime = 0.02f;

    /// <summary>Sets the time scale at once. A value that is not a number leaves time as it is.</summary>
    public void ScaleTo(float value)
    {
        if (float.IsNaN(value))
            return;
        value = Mathf.Clamp01(value);
        EngineTime.TimeScale = value;
        EngineTime.FixedDeltaTime = value * NormalFixedDeltaTime;
    }

    public Tweener<float> ScaleTo(float value, float duration)
    {
        Tween.Kill(this);
        value = float.IsNaN(value) ? EngineTime.TimeScale : Mathf.Clamp01(value);
        var tween = Tween.Virtual(EngineTime.TimeScale, value, duration, ScaleTo);
        tween.SetEase(Ease.Linear).SetUpdate(true).SetId(this);
        return tween;
    }

    /// <summary>Scales to <paramref name="value"/>, holds it for <paramref name="returnToNormalDelay"/> seconds, then goes back to 1 over the same duration.</summary>
    public Tweener<float> ScaleTo(float value, float duration, float returnToNormalDelay)
    {
        var tween = ScaleTo(value, duration);
        Tween.DelayedCall(duration + returnToNormalDelay, () => ScaleTo(1f, duration), unscaled: true).SetId(this);
        return tween;
    }
}
