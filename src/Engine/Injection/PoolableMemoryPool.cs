namespace Engine.Injection;

/// <summary>
/// A pool whose items handle their own spawn and despawn: the spawn arguments go to the item's OnSpawned, and
/// despawning calls its OnDespawned. A subclass overriding these hooks calls the base.
/// </summary>
public class PoolableMemoryPool<TValue> : MemoryPool<TValue> where TValue : class, IPoolable
{
    protected override void Reinitialize(TValue item) => item.OnSpawned();

    protected override void OnDespawned(TValue item) => item.OnDespawned();
}

/// <summary>A poolable pool spawned with one argument; with <see cref="IMemoryPool"/> as the argument, <c>Spawn(pool)</c> hands items their pool.</summary>
public class PoolableMemoryPool<TParam1, TValue> : MemoryPool<TParam1, TValue> where TValue : class, IPoolable<TParam1>
{
    protected override void Reinitialize(TParam1 param1, TValue item) => item.OnSpawned(param1);

    protected override void OnDespawned(TValue item) => item.OnDespawned();
}

/// <summary>A poolable pool spawned with two arguments.</summary>
public class PoolableMemoryPool<TParam1, TParam2, TValue> : MemoryPool<TParam1, TParam2, TValue> where TValue : class, IPoolable<TParam1, TParam2>
{
    protected override void Reinitialize(TParam1 param1, TParam2 param2, TValue item) => item.OnSpawned(param1, param2);

    protected override void OnDespawned(TValue item) => item.OnDespawned();
}
