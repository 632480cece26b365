namespace Engine.Tweening;

/// <summary>
/// Plays nested tweens on one clock. <see cref="Append"/> places a tween at the current end, <see cref="Join"/>
/// at the start of the last placed tween, <see cref="Insert"/> at a given time, <see cref="Prepend"/> before
/// everything (shifting the rest). A nested tween's delay is folded into its place; an endless nested tween
/// counts as one loop. Nested tweens are driven only by their sequence: kill by id and by target skip them, and
/// their start values are read when the sequence reaches them. Callbacks fire when the clock passes their time
/// going forward. Eases, loops, ids, links and update settings apply to the sequence as a whole.
/// </summary>
public sealed class Sequence : TweenBase
{
    private readonly List<SequenceItem> _items = new();
    private float _lastStart;
    private float _local;

    public int Count => _items.Count;

    /// <summary>Whether this sequence or a tween nested in it carries <paramref name="id"/>.</summary>
    public bool ContainsId(object? id)
    {
        if (id is null) return false;
        if (HasId(id)) return true;
        foreach (var item in _items)
        {
            if (item.Tween is null) continue;
            if (item.Tween.HasId(id)) return true;
            if (item.Tween is Sequence s && s.ContainsId(id)) return true;
        }
        return false;
    }

    public Sequence Append(TweenBase tween)
    {
        float at = _duration;
        if (Add(at, tween)) _lastStart = at;
        return this;
    }

    public Sequence Join(TweenBase tween)
    {
        Add(_lastStart, tween);
        return this;
    }

    public Sequence Insert(float atTime, TweenBase tween)
    {
        if (Add(MathF.Max(atTime, 0f), tween)) _lastStart = MathF.Max(atTime, 0f);
        return this;
    }

    public Sequence Prepend(TweenBase tween)
    {
        if (!CanAdd(tween)) return this;
        float shift = tween._delay + tween.FiniteTotal;
        Shift(shift);
        Add(0f, tween, insertFirst: true);
        _lastStart = 0f;
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (seconds > 0f && CanBuild()) _duration += seconds;
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        if (seconds > 0f && CanBuild()) Shift(seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(_duration, callback);

    public Sequence InsertCallback(float atTime, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!CanBuild()) return this;
        atTime = MathF.Max(atTime, 0f);
        _items.Add(new SequenceItem { Start = atTime, Callback = callback });
        if (atTime > _duration) _duration = atTime;
        return this;
    }

    private bool CanBuild() => !_killed && _runner is not null;

    private bool CanAdd(TweenBase tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!CanBuild()) return false;
        if (ReferenceEquals(tween, this)) throw new ArgumentException("A sequence can't contain itself.", nameof(tween));
        if (tween._killed) return false;
        if (tween._parent is not null) throw new InvalidOperationException("The tween already belongs to a sequence.");
        if (tween._started) throw new InvalidOperationException("A tween that already started can't join a sequence.");
        return true;
    }

    private bool Add(float at, TweenBase tween, bool insertFirst = false)
    {
        if (!CanAdd(tween)) return false;
        tween._parent = this;
        tween._playing = true;
        tween._playPending = false;
        float start = at + tween._delay;
        tween._delay = 0f;
        tween._delayElapsed = 0f;
        if (tween._loops < 0) tween._loops = 1;
        var item = new SequenceItem { Start = start, Tween = tween };
        if (insertFirst) _items.Insert(0, item);
        else _items.Add(item);
        _duration = MathF.Max(_duration, item.End);
        return true;
    }

    private void Shift(float by)
    {
        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            item.Start += by;
            _items[i] = item;
        }
        _lastStart += by;
        _duration += by;
    }

    protected override void Apply(int loop, float eased, float loopTime) => RenderTo(eased * _duration);

    protected override void OnLoopStarted(int loop)
    {
        if (_loopType == LoopType.Yoyo) return;
        // Restart: put every nested tween back to its start, latest first, so the earliest start values win.
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (item.Tween is { } t)
            {
                if (t._started && !t._killed) t.RenderNested(0f);
                if (_killed) return;
            }
            else if (item.Fired)
            {
                item.Fired = false;
                _items[i] = item;
            }
        }
        _local = 0f;
    }

    private void RenderTo(float target)
    {
        if (target >= _local)
        {
            for (int i = 0; i < _items.Count; i++)
            {
                var item = _items[i];
                if (item.Start > target) continue;
                if (item.Tween is { } t)
                {
                    if (t._killed) continue;
                    float pos = MathF.Min(target - item.Start, t.FiniteTotal);
                    if (t._started && t.NestedPosition == pos && (t._completed || pos < t.FiniteTotal)) continue;
                    t.RenderNested(pos);
                }
                else if (!item.Fired)
                {
                    item.Fired = true;
                    _items[i] = item;
                    item.Callback!();
                }
                if (_killed) return;
            }
        }
        else
        {
            for (int i = _items.Count - 1; i >= 0; i--)
            {
                var item = _items[i];
                if (item.Tween is { } t)
                {
                    if (t._killed || !t._started) continue;
                    float pos = Math.Clamp(target - item.Start, 0f, t.FiniteTotal);
                    if (t.NestedPosition == pos) continue;
                    t.RenderNested(pos);
                    if (_killed) return;
                }
                else if (item.Fired && target < item.Start)
                {
                    item.Fired = false;
                    _items[i] = item;
                }
            }
        }
        _local = target;
    }

    protected override void OnKilled()
    {
        // Nested tweens die with their sequence; each gets its OnKill once.
        for (int i = 0; i < _items.Count; i++) _items[i].Tween?.Kill();
    }

    protected override void ResetForPool()
    {
        var runner = _runner;
        foreach (var item in _items)
        {
            if (item.Tween is { } t) runner?.Recycle(t);
        }
        _items.Clear();
        _lastStart = 0f;
        _local = 0f;
    }
}
