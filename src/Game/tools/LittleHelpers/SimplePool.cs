using Engine.Diagnostics;

namespace QueltCore.Plugins.Tools.QueltTools.LittleHelpers;

/// <summary>
/// Container-free pool: idle items come back out oldest first; new ones come from the creation function. It never
/// limits, discards or touches its items.
/// </summary>
public class SimplePool<T>
{
    private readonly List<T> _pool = new();
    private readonly Func<T> _create;

    public SimplePool(Func<T> create) => _create = create;

    public T Spawn()
    {
        if (_pool.Count == 0) return _create();
        var item = _pool[0];
        _pool.RemoveAt(0);
        return item;
    }

    public void Despawn(T item)
    {
        if (_pool.Contains(item))
        {
            Log.Error("Already in pool!");
            return;
        }
        _pool.Add(item);
    }
}
