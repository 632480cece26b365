namespace Engine.Tweening;

/// <summary>
/// The runner's tweens by target object, so killing or asking by target looks at that target's tweens only, not
/// at every live tween: a crowd's hits each kill their bar's last ease, and a search of all tweens per hit made the
/// frame quadratic in the crowd. A tween is listed from the moment its target is set until the runner takes it
/// back; lists of targets left with no tween are reused, so the index holds no target longer than its tweens.
/// </summary>
internal sealed class TweenTargetIndex
{
    private readonly Dictionary<object, List<TweenBase>> _byTarget = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<List<TweenBase>> _spare = new();

    /// <summary>The tweens listed for <paramref name="target"/> in the order they got it, or null.</summary>
    public List<TweenBase>? Of(object target) => _byTarget.GetValueOrDefault(target);

    public void Move(TweenBase tween, object? from, object? to)
    {
        if (from is not null && _byTarget.TryGetValue(from, out var old))
        {
            old.Remove(tween);
            if (old.Count == 0)
            {
                _byTarget.Remove(from);
                _spare.Push(old);
            }
        }
        if (to is null) return;
        if (!_byTarget.TryGetValue(to, out var list))
        {
            // Lists pass from target to target, so each starts roomy: one grown per new target allocated each hit.
            list = _spare.Count > 0 ? _spare.Pop() : new List<TweenBase>(8);
            _byTarget[to] = list;
        }
        list.Add(tween);
    }

    public void Clear()
    {
        foreach (var list in _byTarget.Values)
        {
            list.Clear();
            _spare.Push(list);
        }
        _byTarget.Clear();
    }
}
