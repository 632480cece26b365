using Engine.Hosting;

namespace Engine.Tweening;

/// <summary>
/// The running host's tweens: factories, defaults and bulk control. Everything goes to the host's
/// <see cref="TweenRunner"/>. Factories allocate nothing in steady state (tweens are pooled); delegates the
/// caller creates (closures) are the caller's cost, so hot paths use the target overloads with static lambdas.
/// <code>
/// Tween.To(() => volume, v => volume = v, 0f, 0.5f).SetEase(Ease.InQuad).SetLink(gameObject);
/// Tween.To(group, static g => ((Fader)g).Alpha, static (g, a) => ((Fader)g).Alpha = a, 1f, 0.3f);
/// </code>
/// </summary>
public static class Tween
{
    public static TweenRunner Runner => EngineRuntime.RequireLoop().GetSystem<TweenRunner>();

    /// <summary>Ease of new tweens made without one (out-quad until changed).</summary>
    public static Ease DefaultEase
    {
        get => Runner.DefaultEase;
        set => Runner.DefaultEase = value == Ease.Unset ? Ease.OutQuad : value;
    }

    /// <summary>Whether new tweens run on unscaled time; set it around code that builds time-scale-free tweens.</summary>
    public static bool DefaultUnscaled
    {
        get => Runner.DefaultUnscaled;
        set => Runner.DefaultUnscaled = value;
    }

    public static bool DefaultAutoKill
    {
        get => Runner.DefaultAutoKill;
        set => Runner.DefaultAutoKill = value;
    }

    /// <summary>Tweens a value read and written through plain delegates.</summary>
    public static Tweener<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration) where T : struct
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var t = Runner.Rent<Tweener<T>>();
        t.Setup(getter, setter, end, duration);
        return t;
    }

    /// <summary>
    /// Tweens a value of <paramref name="target"/> through delegates that take it (pass static lambdas to stay
    /// allocation-free). The target becomes the tween's target, for kill-by-target.
    /// </summary>
    public static Tweener<T> To<T>(object target, Func<object, T> getter, Action<object, T> setter, T end, float duration) where T : struct
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var t = Runner.Rent<Tweener<T>>();
        t.Setup(target, getter, setter, end, duration);
        return t;
    }

    /// <summary>A float that runs from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onUpdate"/> each step.</summary>
    public static Tweener<float> Virtual(float from, float to, float duration, Action<float> onUpdate)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        var t = Runner.Rent<Tweener<float>>();
        t.Setup(null, onUpdate, to, duration);
        t.SetStart(from);
        return t;
    }

    /// <summary>A new sequence; its own ease is linear (the default ease applies to the steps, not to the clock).</summary>
    public static Sequence Sequence()
    {
        var s = Runner.Rent<Sequence>();
        s._ease = Ease.Linear;
        return s;
    }

    /// <summary>Calls <paramref name="callback"/> once after <paramref name="delay"/> seconds; cancel it with Kill (by id or handle).</summary>
    public static TimerTween DelayedCall(float delay, Action callback, bool unscaled = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var t = Runner.Rent<TimerTween>();
        t.Setup(delay, callback);
        t._unscaled = unscaled;
        return t;
    }

    /// <summary>Calls <paramref name="callback"/> every <paramref name="interval"/> seconds, <paramref name="repeats"/> times (negative: for ever).</summary>
    public static TimerTween Timer(float interval, Action callback, int repeats = -1, bool unscaled = false) =>
        DelayedCall(interval, callback, unscaled).SetLoops(repeats);

    /// <summary>Kills top-level tweens and sequences with this id (nested tweens are left to their sequence).</summary>
    public static int Kill(object id, bool complete = false) => Runner.Kill(id, complete);

    public static int KillTarget(object target, bool complete = false) => Runner.KillTarget(target, complete);

    public static int KillAll(bool complete = false) => Runner.KillAll(complete);

    public static int Complete(object id) => Runner.Complete(id);

    public static int Pause(object id) => Runner.Pause(id);

    public static int Play(object id) => Runner.Play(id);

    public static int Restart(object id) => Runner.Restart(id);

    public static bool IsTweening(object id) => Runner.IsTweening(id);

    public static bool IsTweeningTarget(object target) => Runner.IsTweeningTarget(target);

    /// <summary>Pre-allocates pooled single tweens (per common value type) and sequences.</summary>
    public static void SetCapacity(int tweeners, int sequences)
    {
        var r = Runner;
        r.Reserve<Tweener<float>>(tweeners);
        r.Reserve<Tweener<System.Numerics.Vector3>>(tweeners);
        r.Reserve<Sequence>(sequences);
    }
}
