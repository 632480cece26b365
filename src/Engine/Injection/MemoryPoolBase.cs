using Engine.Core;

namespace Engine.Injection;

/// <summary>
/// Reusable items made by the pool's binding. Spawning takes an idle item (creating one when none is idle, which
/// calls <see cref="OnCreated"/>), calls <see cref="OnSpawned"/>, then the spawn's Reinitialize. Despawning puts the
/// item back and calls <see cref="OnDespawned"/>; despawning an item that is already idle is an error.
/// </summary>
public abstract class MemoryPoolBase<TValue> : IMemoryPool where TValue : class
{
    private readonly Stack<TValue> _inactive = new();
    private readonly HashSet<object> _inactiveSet = new(ReferenceEqualityComparer.Instance);
    private Func<TValue>? _create;

    public int NumTotal => NumActive + NumInactive;
    public int NumActive { get; private set; }
    public int NumInactive => _inactive.Count;
    public Type ItemType => typeof(TValue);

    internal void Setup(Func<TValue> create, int initialSize)
    {
        _create = create;
        if (initialSize > 0) Resize(initialSize);
    }

    /// <summary>Creates or drops idle items until <paramref name="desiredInactive"/> are idle.</summary>
    public void Resize(int desiredInactive)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(desiredInactive);
        while (_inactive.Count > desiredInactive)
        {
            var item = _inactive.Pop();
            _inactiveSet.Remove(item);
            OnDestroyed(item);
        }
        while (_inactive.Count < desiredInactive)
        {
            var item = CreateItem();
            _inactive.Push(item);
            _inactiveSet.Add(item);
        }
    }

    public void Despawn(TValue item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (_inactiveSet.Contains(item))
            throw new InvalidOperationException($"Tried to despawn an item that is already idle in pool '{TypeNames.Of(GetType())}'.");
        if (NumActive == 0)
            throw new InvalidOperationException($"Tried to despawn an item pool '{TypeNames.Of(GetType())}' didn't spawn.");
        NumActive--;
        _inactive.Push(item);
        _inactiveSet.Add(item);
        OnDespawned(item);
    }

    void IMemoryPool.Despawn(object item) => Despawn((TValue)item);

    protected TValue GetInternal()
    {
        TValue item;
        if (_inactive.Count > 0)
        {
            item = _inactive.Pop();
            _inactiveSet.Remove(item);
        }
        else item = CreateItem();
        NumActive++;
        OnSpawned(item);
        return item;
    }

    private TValue CreateItem()
    {
        var create = _create ?? throw new InjectionException($"The pool '{TypeNames.Of(GetType())}' was not bound with BindMemoryPool.");
        var item = create();
        OnCreated(item);
        return item;
    }

    protected virtual void OnCreated(TValue item) { }
    protected virtual void OnDestroyed(TValue item)
    {
        if (item is Component c) EngineObject.Destroy(c.GameObject);
    }
    protected virtual void OnSpawned(TValue item) { }
    protected virtual void OnDespawned(TValue item) { }
}
