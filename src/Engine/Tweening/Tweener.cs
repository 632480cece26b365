namespace Engine.Tweening;

/// <summary>
/// Tweens one value of type <typeparamref name="T"/> from its start (read when the tween starts, or given with
/// <c>From</c>) to its end, writing it through a setter every step. The getter/setter pair is either plain
/// delegates or delegates over a target object, so shorthands can pass cached static lambdas and allocate nothing.
/// Relative: the end is an offset from the start. Speed-based: the duration given is units per second, and the
/// real duration is worked out when the tween starts (not inside sequences, whose timing is fixed when built).
/// </summary>
public class Tweener<T> : TweenBase where T : struct
{
    private static readonly ValueOps<T> s_ops = ValueOps<T>.Instance;

    private Func<T>? _getter;
    private Action<T>? _setter;
    private Func<object, T>? _targetGetter;
    private Action<object, T>? _targetSetter;
    private object? _valueOwner;
    private bool _startFixed;
    private T _start;
    private T _end;

    public T StartValue => _start;

    public T EndValue => _end;

    protected static ValueOps<T> Ops => s_ops;

    internal void Setup(Func<T>? getter, Action<T> setter, T end, float duration)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
        _duration = duration;
    }

    internal void Setup(object owner, Func<object, T> getter, Action<object, T> setter, T end, float duration)
    {
        _valueOwner = owner;
        _targetGetter = getter;
        _targetSetter = setter;
        _end = end;
        _duration = duration;
        Retarget(owner);
    }

    /// <summary>For kinds that read and write the value themselves (overriding <see cref="Read"/> and <see cref="Write"/>).</summary>
    internal void SetupSelfWritten(object target, T end, float duration)
    {
        _end = end;
        _duration = duration;
        Retarget(target);
    }

    /// <summary>Fixes the start value instead of reading it when the tween starts.</summary>
    internal void SetStart(T start)
    {
        _start = start;
        _startFixed = true;
    }

    internal void SetEnd(T end) => _end = end;

    /// <summary>
    /// Turns this into a "from" tween: the current value becomes the end, and the value jumps at once to the
    /// given end (or, when <paramref name="relative"/>, to the current value plus it).
    /// </summary>
    internal void MakeFrom(bool relative)
    {
        T current = Read();
        T from = relative ? s_ops.Add(current, _end) : _end;
        _start = from;
        _end = current;
        _startFixed = true;
        _relative = false;
        Write(from);
    }

    internal void MakeFrom(T from, bool relative)
    {
        T current = Read();
        if (relative) from = s_ops.Add(current, from);
        _start = from;
        _end = _relative ? s_ops.Add(from, _end) : _end;
        _startFixed = true;
        _relative = false;
        Write(from);
    }

    /// <summary>The current value of the animated property.</summary>
    protected virtual T Read()
    {
        if (_targetGetter is not null) return _targetGetter(_valueOwner!);
        if (_getter is not null) return _getter();
        return _start;
    }

    protected virtual void Write(T value)
    {
        if (_targetSetter is not null) _targetSetter(_valueOwner!, value);
        else _setter?.Invoke(value);
    }

    protected override void Begin()
    {
        if (!_startFixed) _start = Read();
        if (_relative)
        {
            _end = s_ops.Add(_start, _end);
            _relative = false;
        }
        if (_speedBased && _parent is null)
        {
            float speed = _duration;
            _duration = speed > 0f ? s_ops.Distance(_start, _end) / speed : 0f;
        }
    }

    protected override void Apply(int loop, float eased, float loopTime) => Write(Evaluate(loop, eased, loopTime));

    /// <summary>The value at <paramref name="eased"/> progress of loop <paramref name="loop"/>.</summary>
    protected virtual T Evaluate(int loop, float eased, float loopTime)
    {
        T v = s_ops.Lerp(_start, _end, eased);
        if (_loopType == LoopType.Incremental && loop > 0)
            v = s_ops.Add(v, s_ops.Repeat(s_ops.Difference(_start, _end), loop));
        return v;
    }

    protected override void ResetForPool()
    {
        _getter = null;
        _setter = null;
        _targetGetter = null;
        _targetSetter = null;
        _valueOwner = null;
        _startFixed = false;
        _start = default;
        _end = default;
    }
}
