namespace Engine.Tweening;

/// <summary>
/// The runner's tweens by target object, so killing or asking by target looks at that target's tweens only, not
/// at every live tween: a crowd's hits each kill their bar's last ease, and a search of all tweens per hit made the
/// frame quadratic in the crowd. A tween is listed from the moment its target is set until the runner takes it
/// back. A target left with no tween keeps its empty list, since the same targets come back all the time (taking
/// entries out and in again allocated on every hit); once more than <see cref="EmptyLimit"/> targets have none,
/// they are all dropped, so the index holds a gone target only that long.
/// </summary>
internal sealed class TweenTargetIndex
{
    public const int EmptyLimit = 256;

    private readonly Dictionary<object, List<TweenBase>> _byTarget = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<List<TweenBase>> _spare = new();
    private readonly List<object> _dropped = new();
    private int _empty;

    /// <summary>The tweens listed for <paramref name="target"/> in the order they got it, or null.</summary>
    public List<TweenBase>? Of(object target) => _byTarget.GetValueOrDefault(target);

    public void Move(TweenBase tween, object? from, object? to)
    {
        if (from is not null && _byTarget.TryGetValue(from, out var old) && old.Remove(tween) && old.Count == 0 && ++_empty > EmptyLimit)
            DropEmpty();
        if (to is null) return;
        if (!_byTarget.TryGetValue(to, out var list))
        {
            // Lists pass from target to target, so each starts roomy.
            list = _spare.Count > 0 ? _spare.Pop() : new List<TweenBase>(8);
            _byTarget[to] = list;
        }
        else if (list.Count == 0) _empty--;
        list.Add(tween);
    }

    private void DropEmpty()
    {
        foreach (var (target, list) in _byTarget)
            if (list.Count == 0) _dropped.Add(target);
        foreach (var target in _dropped)
        {
            _spare.Push(_byTarget[target]);
            _byTarget.Remove(target);
        }
        _dropped.Clear();
        _empty = 0;
    }

    public void Clear()
    {
        foreach (var list in _byTarget.Values)
        {
            list.Clear();
            _spare.Push(list);
        }
        _byTarget.Clear();
        _empty = 0;
    }
}
