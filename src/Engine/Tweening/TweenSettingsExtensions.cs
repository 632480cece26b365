using Engine.Core;
using Engine.Mathematics;

namespace Engine.Tweening;

/// <summary>
/// Fluent settings for every tween kind; each returns the tween itself with its own type. Settings that shape
/// timing (delay, loops, duration) must be made before the tween starts or is placed in a sequence.
/// </summary>
public static class TweenSettingsExtensions
{
    /// <summary>Tags the tween: any object; ints and strings compare by value.</summary>
    public static T SetId<T>(this T t, object? id) where T : TweenBase { t._id = id; return t; }

    /// <summary>The object animated, for kill-by-target.</summary>
    public static T SetTarget<T>(this T t, object? target) where T : TweenBase { t.Retarget(target); return t; }

    public static T SetDelay<T>(this T t, float seconds) where T : TweenBase
    {
        t._delay = MathF.Max(seconds, 0f);
        return t;
    }

    /// <summary>Loop count (any negative: endless; 0 counts as 1). Yoyo 2 is there and back.</summary>
    public static T SetLoops<T>(this T t, int loops, LoopType loopType = LoopType.Restart) where T : TweenBase
    {
        t._loops = loops < 0 ? -1 : Math.Max(loops, 1);
        t._loopType = loopType;
        return t;
    }

    public static T SetEase<T>(this T t, Ease ease) where T : TweenBase
    {
        t._ease = ease == Ease.Unset && t._runner is not null ? t._runner.DefaultEase : ease;
        t._customEase = null;
        t._curve = null;
        return t;
    }

    /// <summary>An ease with an overshoot (back eases).</summary>
    public static T SetEase<T>(this T t, Ease ease, float overshoot) where T : TweenBase
    {
        t.SetEase(ease);
        t._overshoot = overshoot;
        return t;
    }

    /// <summary>An ease with an amplitude and period (elastic eases).</summary>
    public static T SetEase<T>(this T t, Ease ease, float amplitude, float period) where T : TweenBase
    {
        t.SetEase(ease);
        t._amplitude = amplitude;
        t._period = period;
        return t;
    }

    /// <summary>A custom ease: normalised time in [0, 1] to progress.</summary>
    public static T SetEase<T>(this T t, Func<float, float> curve) where T : TweenBase
    {
        ArgumentNullException.ThrowIfNull(curve);
        t._customEase = curve;
        t._curve = null;
        return t;
    }

    /// <summary>An animation curve over normalised time [0, 1].</summary>
    public static T SetEase<T>(this T t, AnimationCurve curve) where T : TweenBase
    {
        ArgumentNullException.ThrowIfNull(curve);
        t._curve = curve;
        t._customEase = null;
        return t;
    }

    /// <summary>Scaled (false) or unscaled (true) time.</summary>
    public static T SetUpdate<T>(this T t, bool unscaled) where T : TweenBase { t._unscaled = unscaled; return t; }

    public static T SetUpdate<T>(this T t, UpdatePhase phase, bool unscaled = false) where T : TweenBase
    {
        t._phase = phase;
        t._unscaled = unscaled;
        return t;
    }

    /// <summary>With false the tween stays alive after completing (restart or rewind it), until killed.</summary>
    public static T SetAutoKill<T>(this T t, bool autoKill) where T : TweenBase { t._autoKill = autoKill; return t; }

    /// <summary>With false the object is never reused, so references stay valid after the kill.</summary>
    public static T SetRecyclable<T>(this T t, bool recyclable) where T : TweenBase { t._recyclable = recyclable; return t; }

    /// <summary>
    /// Ties the tween to <paramref name="gameObject"/>: killed with it; see <see cref="LinkBehaviour"/>. Links act on
    /// top-level tweens; a nested tween lives and dies with its sequence.
    /// </summary>
    public static T SetLink<T>(this T t, GameObject gameObject, LinkBehaviour behaviour = LinkBehaviour.KillOnDestroy) where T : TweenBase
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        t._link = gameObject;
        t._hasLink = true;
        t._linkBehaviour = behaviour;
        return t;
    }

    /// <summary>The end value is an offset from the start value.</summary>
    public static T SetRelative<T>(this T t, bool relative = true) where T : TweenBase { t._relative = relative; return t; }

    /// <summary>The duration given is a speed in units (degrees for rotations) per second.</summary>
    public static T SetSpeedBased<T>(this T t, bool speedBased = true) where T : TweenBase { t._speedBased = speedBased; return t; }

    public static T OnPlay<T>(this T t, Action? callback) where T : TweenBase { t._onPlay = callback; return t; }

    public static T OnStart<T>(this T t, Action? callback) where T : TweenBase { t._onStart = callback; return t; }

    public static T OnUpdate<T>(this T t, Action? callback) where T : TweenBase { t._onUpdate = callback; return t; }

    public static T OnStepComplete<T>(this T t, Action? callback) where T : TweenBase { t._onStepComplete = callback; return t; }

    public static T OnComplete<T>(this T t, Action? callback) where T : TweenBase { t._onComplete = callback; return t; }

    public static T OnKill<T>(this T t, Action? callback) where T : TweenBase { t._onKill = callback; return t; }

    public static T OnPause<T>(this T t, Action? callback) where T : TweenBase { t._onPause = callback; return t; }

    /// <summary>
    /// Makes a "from" tween: the value jumps at once to the given end (or, relative, to the current value plus
    /// it) and tweens back to where it was.
    /// </summary>
    public static Tweener<TValue> From<TValue>(this Tweener<TValue> t, bool relative = false) where TValue : struct
    {
        t.MakeFrom(relative);
        return t;
    }

    /// <summary>Starts from <paramref name="from"/> (set at once) instead of the current value.</summary>
    public static Tweener<TValue> From<TValue>(this Tweener<TValue> t, TValue from, bool relative = false) where TValue : struct
    {
        t.MakeFrom(from, relative);
        return t;
    }
}
